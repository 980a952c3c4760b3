/*
 * Plays whole games in which a video or banner ad interrupts, and checks stamina, music, the wait
 * pane and the game clock afterwards. Some tests use the ads the game starts with, others install
 * FakeAdModule, whose recorded calls and forced failure they control. Ad settings are changed
 * between Launch and the wait for the menu, before the first frame runs.
 */
using com.brisel.nimbra;
using com.brisel.nimbra.plugin;
using Quorel.Modules;
using Quorel.Playtest;
using Quorel.Tests.Services;
using SkiaSharp;
using UIMaplet;

namespace Quorel.Tests.Shell;

/// <summary>What ads do to the game around them: its music, its wait pane and its time.</summary>
public sealed class AdsInPlayTests : ShellTest
{
    static bool MusicPlays => soundController.instance.bgmSound.IsPlaying;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AfterAVideoTheMusicIsAsItsSwitchSays(bool videosAreOn, bool musicIsOn)
    {
        Launch();
        if (!videosAreOn) NimbraAdMgr.GetConfig()!.AndroidVideoPlatform = ScriptableQXADConfig.E_AndroidAdPlatform.NONE;
        Game.WaitFor<UI_UIMain>();
        if (!musicIsOn) SwitchMusicOff();

        AskForStamina();
        // While a video is up the music is silent whatever its switch says. With videos off there
        // is no ad, and the music simply follows the switch.
        Assert.Equal(videosAreOn ? (AdKind.Video, false) : (null, musicIsOn), (PhoneModules.FullScreenAd, MusicPlays));
        Game.Wait(0.1);
        // AskForStamina sets 40, so 50 means that the reward of 10 was granted, with or without a
        // video.
        Assert.Equal((50, musicIsOn, Menu), (Data.getTiLi(), MusicPlays, Game.Top));
    }

    [Fact]
    public void AfterAFailedVideoTheWaitPaneGoesAndTheMusicResumes()
    {
        StartWithFakeAds();
        AskForStamina();
        Assert.IsType<UI_UILoading>(Game.Top);
        Assert.False(MusicPlays);

        FakeAdModule.Fail();
        Game.Wait(0.1);
        // Stamina stays at the 40 it was set to: a failed video earns nothing.
        Assert.Equal((40, true, Menu), (Data.getTiLi(), MusicPlays, Game.Top));
    }

    [Fact]
    public void TheBannerComesBackThirtySecondsAfterItWasLastAskedFor()
    {
        StartWithFakeAds();
        Game.EnterLevel(1);
        Game.Wait(10);
        Game.Tap("hud.BtnPause");
        // Pausing is the moment the interval counts from, not the hide that follows when the pause
        // card closes.
        double asked = Clock.Time;
        Game.Tap("top.btnClose");
        Assert.Equal("hide", FakeAdModule.Calls[^1]);

        foreach (int seconds in new[] { 30, 60 })
        {
            // Cleared on each pass, or the banner call of the first pass would satisfy the second
            // at once. Both passes measure from the same moment, hence 30 and then 60, rounded to
            // whole seconds.
            FakeAdModule.Calls.Clear();
            Assert.True(Game.WaitUntil(() => FakeAdModule.Calls.Contains("banner"), 31));
            Assert.Equal(seconds, Clock.Time - asked, 0);
        }
    }

    [Fact]
    public void AHintsVideoCoversTheWaitPaneAndCostsATimedLevelNoTime()
    {
        // Each call plays level 11 in a fresh game, once idle and once with a hint. Equal times to
        // the loss show that the video took nothing from the level's time.
        Assert.Equal(SecondsToTheLoss(() => { }), SecondsToTheLoss(WatchAHint), tolerance: 0.1);

        void WatchAHint()
        {
            Game.Tap("hud.BtnQuestion");
            Game.Tap("top.btnTip01");
            var pane = Assert.Single(OnRoot<UI_UILoading>());
            // The game clock must read the same after 200 more frames, because the video holds it
            // still.
            double stopped = Clock.Time;
            Game.Step(200);
            Assert.Equal((AdKind.Video, stopped), (PhoneModules.FullScreenAd, Clock.Time));

            // Hiding the pane must not alter a single pixel, which is the proof that the video is
            // drawn over it.
            byte[] withPane = Picture();
            pane.Visible = false;
            Assert.True(withPane.SequenceEqual(Picture()), "The wait pane shows over the video.");
            Game.WaitFor<UI_UIYes>();
            Game.Tap("top.btnClose");
        }
    }

    static byte[] Picture()
    {
        using var frame = UiRoot.Instance.Capture();
        using var pixels = SKBitmap.FromImage(frame);
        return pixels.Bytes;
    }

    /// <summary>The game time after which level 11 is lost to a player who does only that.</summary>
    double SecondsToTheLoss(Action play)
    {
        // A first run has just levels 1 and 21 open, so level 11 needs the setting that opens them
        // all.
        Start(GameDriver.OpenAll);
        Game.EnterLevel(11);
        double began = Clock.Time;
        play();
        Assert.True(Game.WaitUntil(() => Game.Level!.HasEnded, 60));
        return Clock.Time - began;
    }

    void StartWithFakeAds()
    {
        Launch();
        FakeAdModule.Install();
        Game.WaitFor<UI_UIMain>();
    }

    void SwitchMusicOff()
    {
        var settings = Open<UI_UISeting>(Menu.m_btnSetting);
        Tap(settings.m_n88);
        Tap(settings.m_btnClose);
    }

    void AskForStamina()
    {
        // The amount is fixed before the panel opens, so that callers can tell 50 (rewarded) from
        // 40 (not rewarded).
        Prefs.TiLiNum = 40;
        Game.Tap(Open<UI_UITiLi>(Menu.m_n155).m_btnYes);
    }
}
