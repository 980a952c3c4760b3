/*
 * Exercises the dialogs around a level: pause, restart, hints, skipping and the panel of more
 * games. Restarting or leaving replaces the level, so the tests also check what the old one leaves
 * behind. OpenHints opens the hint dialog and reports which of its three buttons can be reached,
 * and ReadHint takes one hint through to its closed text.
 */
using Quorel.Modules;
using UIMaplet;

namespace Quorel.Tests.Frame;

public sealed class LevelMenuTests : Bench
{
    /// <summary>
    /// A restart costs 5: with 4 the stamina dialog comes up and declining it leads back to the
    /// same pause dialog, with 5 a new level loads and 0 is left.
    /// </summary>
    [Fact]
    public void ThePauseDialogStopsNoTimeAndARestartCostsStamina()
    {
        bool ran = false;
        Prefs.TiLiNum = 4;
        Game.Tap("hud.BtnPause");
        Timer.Schedule(Level, 0.1, () => ran = true);
        Game.Wait(0.5);
        var pause = Game.WaitFor<UI_UIPause>();
        Assert.Equal((true, "1", false), (ran, pause.m_lblTitle.Text, Game.IsReachable("bench.a")));

        Game.Tap("top.btnRestart");
        Game.WaitFor<UI_UITiLi>();
        Game.Tap("top.btnNo");
        Assert.Same(pause, Game.Top);

        Prefs.TiLiNum = 5;
        Game.Tap("top.btnRestart");
        Assert.NotSame(Level, Game.WaitForLevel());
        Assert.Equal(0, Prefs.TiLiNum);
    }

    /// <summary>
    /// Everything that could outlive a level is set going before the restart: two delayed calls, an
    /// icon in flight, an ending, a note and the pause dialog.
    /// </summary>
    [Fact]
    public void ALevelThatWasLeftDoesNothingMoreAndTakesItsDialogsAndIconsAlong()
    {
        Game.Tap("hud.BtnPause");
        Game.Wait(0.5);
        // The button is kept because the note becomes the top dialog later, and a path from the
        // top would no longer lead here.
        var restart = Game.WaitFor<UI_UIPause>().m_btnRestart;
        Scenes.Find<level1>()!.After(0.3, () => Assert.Fail("a delayed call of the script"));
        Timer.Schedule(Level, 0.3, () => Assert.Fail("a delayed call of the frame"));
        Props.Child("gift")!.Tapped.Add(Level.onClickedCanPickedUp);
        Props.Child("gift")!.Tapped.Raise();
        Level.PlayEnding(-1, Lose);
        GameController.inst.showTips(1);
        var note = Game.Top!;
        UiRoot.Instance.InsertChild(1, note); // under the pause dialog

        Game.Tap(restart);
        Level.GameOverCallback();
        Assert.IsType<UI_UIWhichDay>(Game.Top);
        Assert.DoesNotContain(UiRoot.Instance.Children, left => left == note || left is UI_UIPause || left.SortingOrder == int.MaxValue);
        Game.WaitForLevel();
        // Three seconds outlast both delayed calls at 0.3 s and the lose hook at 1 s.
        Game.Wait(3);
        Assert.False(DataController.inst.getAchievementsState("level1_-1"));
        Assert.True(Game.InputIsFree);
    }

    /// <summary>
    /// Reading hint 1 brings hint 2 within reach, and reading 2 does the same for 3. A video comes
    /// before the first reading alone. Stamina still at 95 shows that the leftover reward flag did
    /// not turn a hint's video into a payment.
    /// </summary>
    [Fact]
    public void HintsUnlockInTurnByVideoAndAreThenFree()
    {
        GameController.inst.isTiliReward = true; // left over from a video that did not pay
        Assert.Equal((true, false, false), OpenHints());
        ReadHint(1, behindVideo: true);
        Assert.Equal((true, true, false), OpenHints());
        ReadHint(1, behindVideo: false);
        OpenHints();
        ReadHint(2, behindVideo: true);
        Assert.Equal((true, true, true), OpenHints());
        Assert.Equal(95, Prefs.TiLiNum);
    }

    /// <summary>
    /// The hint is chosen and the level left within the same frame, so its text would come up after
    /// the menu does.
    /// </summary>
    [Fact]
    public void AHintChosenAsTheLevelIsLeftDoesNotOpenOverTheMenu()
    {
        DataController.inst.setLevelTipsState("level1", 1);
        Game.Tap("hud.BtnPause");
        var pause = Game.WaitFor<UI_UIPause>();
        Level.clickTips(1);
        pause.m_btnBack.Tapped.Raise();
        Game.Wait(2);
        Assert.IsType<UI_UIMain>(Game.Top);
    }

    /// <summary>
    /// The third button skips the level. Level 2 opens and the milestone is logged, but no stamina
    /// is taken and the win is not booked as an achievement.
    /// </summary>
    [Fact]
    public void ASkipFromTheLoseDialogOpensTheNextLevelForNothing()
    {
        DataController.inst.setLevelTipsState("level1", 2);
        Level.PlayEnding(-1, Lose);
        Game.Tap("top.btnShowTips");
        Game.Tap("top.btnTip03");

        Assert.Equal("2", Game.WaitFor<UI_UIWhichDay>().m_lblTitle.Text);
        Assert.DoesNotContain(UiRoot.Instance.Children, left => left is UI_UILose or UI_UIQuestion);
        Assert.Equal((DataController.Open, 95, false), (DataController.inst.getLevelState(2), Prefs.TiLiNum, DataController.inst.getAchievementsState("level1_1")));
        Assert.Contains("事件统计：stage1", Game.Log);
    }

    [Fact]
    public void TheMoreGamesPanelCoversTheRoomUntilItIsClosed()
    {
        Game.Tap("hud.btnMoreGames");
        Assert.False(Game.IsReachable("bench.far"));
        Game.Tap("hud.moreGames.btnClose");
        Assert.True(Game.IsReachable("bench.far"));
    }

    (bool, bool, bool) OpenHints()
    {
        Game.Tap("hud.BtnQuestion");
        Game.Wait(0.5);
        return (Game.IsReachable("top.btnTip01"), Game.IsReachable("top.btnTip02"), Game.IsReachable("top.btnTip03"));
    }

    void ReadHint(int hint, bool behindVideo)
    {
        Game.Tap($"top.btnTip0{hint}");
        // Checked right after the tap, before the wait for the text, which comes with or without a
        // video.
        Assert.Equal(behindVideo, PhoneModules.FullScreenAd == AdKind.Video);
        Assert.Equal(DataController.inst.getLevelTip("level1", hint), Game.WaitFor<UI_UIYes>().m_lblContent.Text);
        Game.Tap("top.btnClose");
    }
}
