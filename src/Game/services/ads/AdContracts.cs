/*
 * Declares what can be asked of an ad plugin and what a banner listener is told. NimbraAdTemplate
 * implements the plugin interface and adds interstitial display and custom events, which therefore
 * need a reference of that class.
 */
namespace com.brisel.nimbra;

/// <summary>Where the banner stands. The values are the phone's layout flags.</summary>
public enum NimbraAdBannerGravity { TOP = 48, BOTTOM = 87 }

public interface INimbraAdTemplate
{
    void Init();

    void SetBannerListener(INimbraAdBannerListener listener);

    void SetBannerLayout(NimbraAdBannerGravity gravity, int width, int height);

    void RequestBanner();

    void RequestInterstitial();

    void RequestReward();

    bool IsVideoAdAvaliable();

    void ShowRewardAd(Action? successCallback, Action? failCallback);

    void ShowBanner();

    void HideBanner();
}

public interface INimbraAdBannerListener
{
    void OnBannerLoaded(string result);

    void OnBannerFailed(string result);

    void OnBannerClosed(string result);

    void OnBannerClicked(string result);
}
