/*
 * Gives ad plugins a common base that is also a scene component, so NimbraAdMgr can add one to its
 * own object. The ad operations are left to the subclasses; the base keeps only two availability
 * flags.
 */
namespace com.brisel.nimbra;

/// <summary>An ad plugin: one way to show banners, interstitials and rewarded videos.</summary>
public abstract class NimbraAdTemplate : Behaviour, INimbraAdTemplate
{
    /// <summary>
    /// Both change only through the setters below, and nothing in this class acts on them.
    /// </summary>
    bool couldShowBanner = true, couldShowInterstitial = true;

    public bool CouldShowBanner => couldShowBanner;

    public bool CouldShowInterstitial => couldShowInterstitial;

    public void SetBannerAvaliable(bool available) => couldShowBanner = available;

    public void SetInterstitialAvaliable(bool available) => couldShowInterstitial = available;

    public abstract void Init();

    public abstract void SetBannerListener(INimbraAdBannerListener listener);

    public abstract void SetBannerLayout(NimbraAdBannerGravity gravity, int width, int height);

    public abstract void RequestBanner();

    public abstract void RequestInterstitial();

    public abstract void RequestReward();

    public abstract bool IsVideoAdAvaliable();

    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);

    /// <summary>
    /// Optional for a plugin: the stub inherits this and drops custom events, while
    /// NimbraQXADSDKAndroid sends them to the module.
    /// </summary>
    public virtual void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap) { }
}
