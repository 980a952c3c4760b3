/*
 * Tests the layer between the game and the phone's ad module, with FakeAdModule in the module's
 * place. The fake answers nothing by itself: a test asks for an ad, then calls Close or Fail, and
 * compares the fake's Calls with the outcomes its callbacks noted. The remaining tests cover the
 * start-up object, the pause between interstitials and the rating prompt, which depend on the
 * phone's clock and stored preferences.
 */
using com.brisel.nimbra;
using com.brisel.nimbra.plugin;
using Quorel.Tests.Framework;

namespace Quorel.Tests.Services;

public sealed class AdLayerTests : IDisposable
{
    readonly Phone phone = new();
    readonly List<string> outcomes = [];

    public AdLayerTests() => FakeAdModule.Install();

    public void Dispose() => phone.Dispose();

    void AskForVideo() => QXADSDK.Instance.ShowVideoAd(() => outcomes.Add("paid"), () => outcomes.Add("failed"));

    void AskForInterstitial() => QXADSDK.Instance.ShowInterstitialAd(() => outcomes.Add("seen"), null);

    [Fact]
    public void StartUpInitialisesTheModuleOnceAndWithoutAHostLogsNoError()
    {
        new SceneObject("Services").Add<TavroRec>();
        // The second object with the same component has to remove itself without initialising the
        // module again, hence one "initialize" below.
        new SceneObject("Copy").Add<TavroRec>();
        phone.Run(1);
        Assert.Equal(["initialize", "gravity 87"], FakeAdModule.Calls);
        Assert.Null(Scenes.FindObject("Copy"));
        Assert.All(phone.Log, line => Assert.Equal(LogLevel.Info, line.Level));
    }

    [Fact]
    public void AnAdIsAnsweredAtMostOnce()
    {
        AskForVideo();
        FakeAdModule.Close();
        // The second Close finds no ad waiting and must not pay again. The same holds for the
        // Close that follows Fail.
        FakeAdModule.Close();
        AskForVideo();
        FakeAdModule.Fail();
        FakeAdModule.Close();
        Assert.Equal(["paid", "failed"], outcomes);
    }

    [Fact]
    public void AdsOfTwoKindsTakeTurnsAndEachGetsItsOwnAnswer()
    {
        AskForInterstitial();
        AskForVideo();
        // The video is already asked for, but it reaches the module after the interstitial has
        // closed.
        Assert.Equal(["interstitial"], FakeAdModule.Calls);
        FakeAdModule.Close();
        Assert.Equal(["seen"], outcomes);

        AskForInterstitial();
        FakeAdModule.Close();
        // The first Close answers the video and lets the waiting interstitial start; the second
        // answers that interstitial. This gives "seen", "paid", "seen" in the order of asking.
        FakeAdModule.Close();
        Assert.Equal(["interstitial", "video", "interstitial"], FakeAdModule.Calls);
        Assert.Equal(["seen", "paid", "seen"], outcomes);
    }

    [Fact]
    public void AKindSetToNoneShowsNothingWhileTheOthersDo()
    {
        NimbraAdMgr.GetConfig()!.AndroidBannerPlatform = ScriptableQXADConfig.E_AndroidAdPlatform.NONE;
        // This call comes before Init and shows nothing, so of the two interstitials asked for,
        // the module hears of one. The banner's platform is NONE, and it is left out although Init
        // has run.
        GameAdManager.Instance.ShowInterstitial();
        GameAdManager.Instance.Init();
        GameAdManager.Instance.ShowBanner();
        GameAdManager.Instance.ShowInterstitial();
        FakeAdModule.Close();
        Assert.Equal(["initialize", "interstitial"], FakeAdModule.Calls);
        Assert.Equal(["event adevent inst {\"ad_inst_show_success\":1}"], phone.Events);
    }

    [Fact]
    public void InterstitialSlotsAreAMinuteApart()
    {
        phone.Run(59);
        Assert.False(GameAdManager.Instance.CheckInterstitialTime());
        phone.Run(2);
        Assert.True(GameAdManager.Instance.CheckInterstitialTime());
        // The successful check at 61 seconds uses up the slot, so asking again at once is refused.
        Assert.False(GameAdManager.Instance.CheckInterstitialTime());
    }

    /// <summary>
    /// An online start raises the count, and going from 5 to 6 brings up the prompt. Offline, 5
    /// stays 5 and nothing is shown. At 100 the count stops rising, and there is no prompt either.
    /// </summary>
    [Theory]
    [InlineData(4, true, 5, false)]
    [InlineData(5, true, 6, true)]
    [InlineData(5, false, 5, false)]
    [InlineData(100, true, 100, false)]
    public void TheRatePromptCountsOnlineStarts(int before, bool online, int after, bool prompts)
    {
        phone.Online = online;
        XPlayerPrefs.SetInt("APPSTART_TIMES", before);
        var services = new SceneObject("Services").Add<TavroRec>();
        services.StartRoutine(services.TryRateStars());
        // The routine needs time to get its result, so the count and the log are read after 2.1
        // seconds.
        phone.Run(2.1);
        Assert.Equal((after, prompts), (XPlayerPrefs.GetInt("APPSTART_TIMES"), phone.Lines.Contains("Show RateApp")));
    }
}
