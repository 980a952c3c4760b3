/*
 * Takes the ad module's place once Install has registered it under the module's class name.
 * Requests are written to the shared Calls list, and Close and Fail play the module's part by
 * sending its callback messages to the scene object "QXADStagioMgr".
 */
using com.brisel.nimbra.plugin;

namespace Quorel.Tests.Services;

/// <summary>An ad module that notes what it is asked, and answers only when the test says so.</summary>
sealed class FakeAdModule
{
    static readonly PerRun<List<string>> calls = new(() => []);

    public static List<string> Calls => calls.Value;

    public static void Install() => PhoneClass.Install(QXADSDK.MGR_CLASS_NAME, typeof(FakeAdModule));

    public static void Close() => Scenes.Send("QXADStagioMgr", "onADCloseCallback");

    public static void Fail() => Scenes.Send("QXADStagioMgr", "onShowFailedCallback");

    /// <summary>
    /// Each call gives a new object, so what has to last between calls is kept in the static list.
    /// </summary>
    public static FakeAdModule GetInstance() => new();

    public void initialize() => Calls.Add("initialize");

    public void setBannerLayoutGravity(int gravity) => Calls.Add($"gravity {gravity}");

    public void showBannerAd() => Calls.Add("banner");

    public void hideBannerAd() => Calls.Add("hide");

    public void showInterstitialAd() => Calls.Add("interstitial");

    public void showVideoAd() => Calls.Add("video");
}
