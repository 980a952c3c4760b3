/*
 * Plays the comic scenes: the two chapter stories, the help and the end. GameController switches
 * to a scene, the tests let game time pass, and they read the countdown, the skip button, the
 * stored "seen" flags and the screen that follows. One more test adds a camera component to the
 * help scene and checks the viewport it computes.
 */
using SkiaSharp;
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class ComicTests : ShellTest
{
    static manhuaController Comic => Scenes.Find<manhuaController>()!;

    [Theory]
    [InlineData(1, "1")]
    [InlineData(2, "21")]
    public void AStoryCountsDownIntoItsChapter(int story, string level)
    {
        Start();
        GameController.inst.ChangeSceneToStory(story);
        // After 2.5 seconds the board reads 8 and the skip button is still hidden, but the story
        // already counts as played.
        Game.Wait(2.5);
        Assert.Equal((Comic.canvas, "8", false), (Game.Top, Comic.timeBoard.Text, Comic.btnSkip.Visible));
        Assert.Equal((story == 1, story == 2), (Prefs.IsStory01Played, Prefs.IsStory02Played));

        Assert.Equal(level, Game.WaitFor<UI_UIWhichDay>().m_lblTitle.Text);
    }

    [Fact]
    public void ASkipInTheLastSecondLeavesOnlyOnce()
    {
        Start();
        GameController.inst.ChangeSceneToStory(1);
        // The skip comes just before the countdown would leave by itself. The further 1.5 seconds
        // let both exits happen, and a second one would put a second card on the root.
        Game.Wait(9.2);
        Game.Tap(Comic.btnSkip);
        Game.Wait(1.5);
        Assert.Single(OnRoot<UI_UIWhichDay>());
    }

    [Fact]
    public void TheStoryListReplaysWhatHasBeenSeenAndLeadsBackToTheMenu()
    {
        Start();
        Prefs.IsStory02Played = true;
        MenuScene.OnBtnStoryCallback();
        var covers = Game.WaitFor<UI_UIStorys>().m_n53.Children;
        // Story 1 has not been played, so its cover must do nothing. Story 2 was marked above, and
        // its cover works.
        Tap(covers[0]);
        Assert.Equal("Main", Scenes.Active);

        Tap(covers[1]);
        Game.Wait(3);
        Assert.Equal("ManHua02", Scenes.Active);
        Open<UI_UIMain>(Comic.btnSkip);
        Assert.Equal([Menu], UiRoot.Instance.Children.Where(screen => screen.Touchable));
    }

    [Fact]
    public void HelpIsMarkedAsSeenAndOnlyTheEndSilencesTheMusic()
    {
        Start();
        var music = soundController.instance.bgmSound;
        GameController.inst.ChangeSceneToHelp();
        Game.Step();
        Assert.Equal((true, true), (Prefs.IsHelpPlayed, music.IsPlaying));

        GameController.inst.ChangeSceneToEnd();
        Game.Step();
        Assert.False(music.IsPlaying);
        Game.WaitFor<UI_UIMain>(15);
        Assert.True(music.IsPlaying);
    }

    /// <summary>
    /// The fitted shape is 720 by 1280. For 1080 by 2340 the height share is (1080/2340) /
    /// (720/1280), about 0.82, with 0.09 left below and above, and the size is 320 × 2340 / 1080 =
    /// 693.33. For 1536 by 2048 the width share is 0.5625 / 0.75 = 0.75, and the size stays 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0, 0.09f, 1, 0.82f, 693.33f)]
    [InlineData(1536, 2048, 0.12f, 0, 0.75f, 1, 5)]
    [InlineData(720, 1280, 0, 0, 1, 1, 5)]
    public void TheCameraIsFittedToTheScreen(int screenWidth, int screenHeight, float x, float y, float width, float height, float size)
    {
        Start();
        var before = App.Screen;
        App.Screen = (screenWidth, screenHeight);
        GameController.inst.ChangeSceneToHelp();
        Game.Step();
        var camera = Scenes.Find<Camera>()!;
        camera.Owner.Add<CameraAspectComponents2>();
        // Put back before the assertions, so that a failed one does not leave the altered screen
        // size behind.
        App.Screen = before;

        Assert.Equal(SKRect.Create(x, y, width, height), camera.Viewport);
        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        Assert.Null(camera.Owner.Get<CameraAspectComponents>());
    }
}
