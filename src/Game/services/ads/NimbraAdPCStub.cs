/*
 * Serves where NimbraAdMgr finds the editor, no configuration, or a platform other than QXADSDK.
 * Banner calls and requests do nothing, while a video or interstitial runs its success callback
 * before the call returns, and never the failure callback.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The plugin of an ad kind that is switched off: it shows nothing and reports success at once.</summary>
public sealed class NimbraAdPCStub : NimbraAdTemplate
{
    public override void Init() => EngineLog.Warning("[NimbraAdPCStub::Init] Init NimbraAdPCStub");

    public override void SetBannerListener(INimbraAdBannerListener listener) { }

    public override void SetBannerLayout(NimbraAdBannerGravity gravity, int width, int height) { }

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    /// <summary>
    /// Being true, it lets GameAdManager.ShowVideo go on to ShowRewardAd instead of its error
    /// dialog.
    /// </summary>
    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

    public override void ShowBanner() { }

    public override void HideBanner() { }

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
