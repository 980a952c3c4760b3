/*
 * Forwards ad calls to the QXADSDK instance, which owns the bridge to the phone and keeps the
 * callbacks until the module answers. The request methods are empty because nothing has to be
 * asked for before showing. The pause and live messages switch the game's pause on and off around
 * an ad.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The plugin over the phone's ad module, which loads its ads by itself.</summary>
public sealed class NimbraQXADSDKAndroid : NimbraAdTemplate
{
    bool m_bInitialized;

    public override void Init()
    {
        // NimbraAdMgr.Init comes here once for each kind served by this plugin; only the first
        // call goes through.
        if (m_bInitialized) return;
        m_bInitialized = true;
        QXADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(INimbraAdBannerListener listener) { }

    /// <summary>
    /// Only the edge reaches the module; width and height are dropped. A gravity other than TOP
    /// counts as BOTTOM.
    /// </summary>
    public override void SetBannerLayout(NimbraAdBannerGravity gravity, int width, int height)
    {
        var edge = gravity == NimbraAdBannerGravity.TOP ? QXADSDK.QXADBannerGravity.TOP : QXADSDK.QXADBannerGravity.BOTTOM;
        QXADSDK.Instance.SetBannerLayoutGravity((int)edge);
    }

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    /// <summary>
    /// The module is not asked; a video that cannot be shown is reported through failCallback
    /// instead.
    /// </summary>
    public override bool IsVideoAdAvaliable() => true;

    /// <summary>
    /// The success callback runs when the ad closes, not when it starts. While an interstitial is
    /// unanswered, QXADSDK holds the request back.
    /// </summary>
    public override void ShowRewardAd(Action? successCallback, Action? failCallback) =>
        QXADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    public override void ShowBanner() => QXADSDK.Instance.ShowBannerAd();

    public override void HideBanner() => QXADSDK.Instance.HideBannerAd();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) =>
        QXADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    public override void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap) =>
        QXADSDK.Instance.ReportCustomEvent(eventId, valueMap);

    /// <summary>The module's message that an ad covers the game.</summary>
    public void SEND_GAME_PAUSE() => NimbraSystem.SetGamePauseActive(true);

    /// <summary>The module's message that the ad has gone.</summary>
    public void SEND_GAME_LIVE() => NimbraSystem.SetGamePauseActive(false);
}
