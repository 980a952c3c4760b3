/*
 * Splits the ad module's messages in two: QXADSDK implements the first contract itself and
 * forwards banner show, close and error messages to a listener of the second.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The ad module's messages about an interstitial or a video.</summary>
public interface IQXADSDKCallback
{
    void onShowSuccessCallback(string pStr);

    void onShowFailedCallback(string pStr);

    void onADCompleteCallback(string pStr);

    void onADClickCallback(string pStr);

    void onADCloseCallback(string pStr);
}

public interface IQXADSDKBannerCallback
{
    void onBannerLoaded(string pStr);

    void onBannerShow(string pStr);

    void onBannerClose(string pStr);

    void onBannerError(string pStr);
}
