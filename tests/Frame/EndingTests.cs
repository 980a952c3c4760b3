/*
 * Follows a level's endings from the first call to the booked achievement, the stamina paid and
 * the dialog shown. PlayEnding starts a timeline, whose hook, wired by Bench, calls the win or
 * lose callback; the result is booked there and the dialog follows later. Waits are therefore set
 * against the hooks, 2 s for the win and 1 s for the loss.
 */
using Quorel.Game;
using Quorel.Modules;
using Quorel.Playtest;
using UIMaplet;

namespace Quorel.Tests.Frame;

public sealed class EndingTests : Bench
{
    /// <summary>
    /// With a chance of zero no interstitial gets in between an ending and its dialog. The test
    /// about interstitials sets its own chance.
    /// </summary>
    public EndingTests() => Language.Instance.adProbability = 0;

    static DataController Data => DataController.inst;

    /// <summary>
    /// The win is settled by an index that is set after its step has started and read by the next
    /// frame. After that, another index, a step, PlayEnding and even the lose callback change
    /// nothing.
    /// </summary>
    [Fact]
    public void TheFirstEndingIsTheOnlyOne()
    {
        Level.playTransIndex(Step, false); // its release must not free the input
        Level.playTransIndex(Win, false);
        GameController.inst.currentAchievementIndex = 1; // just after the step: it counts
        Game.Step();
        GameController.inst.currentAchievementIndex = -1;
        Level.playTransIndex(Lose, true);
        Assert.False(Level.PlayEnding(-1, Lose));
        Assert.False(Lose.IsPlaying);
        Lose.Play(); // its hook comes first

        // The blocker must stay up for the full 5 s, so the expected result of the wait is false.
        Assert.False(Game.WaitUntil(() => !Level.m_block.Visible, 5));
        Level.GameOverCallback();
        Game.Wait(2);
        Assert.Equal((true, false), (Data.getAchievementsState("level1_1"), Data.getAchievementsState("level1_-1")));
        Assert.IsType<UI_UIWin>(Assert.Single(UiRoot.Instance.Children, dialog => dialog is UI_UIWin or UI_UILose));
    }

    /// <summary>
    /// Without the first move the item is merely pressed, and the move after the ending must not
    /// turn that press into a drag. With it, the running drag is broken off and the lock's hover
    /// stops.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndingTakesTheItemOutOfTheHand(bool alreadyDragging)
    {
        OnDrop(() => Assert.Fail("dropped"));
        Take("a");
        var target = GameDriver.PointOn(Lock);
        Game.Press(GameDriver.PointOn(Game.Item("a")!));
        if (alreadyDragging) Game.MoveTo(target);

        Level.PlayEnding(1, Win);
        Game.MoveTo(target);
        Assert.Equal((false, false), (DragAndDropManager.inst.dragging, Lock.Timeline("selected")!.IsPlaying));
        Game.Release(target);
        AssertBackpack("a");
    }

    /// <summary>
    /// Stamina goes from 50 to 55, except at level 20, where it stays at 50. The milestone names
    /// the level that opens, so winning 19 logs stage20. Level 40 is the last: nothing opens and
    /// there is no next button.
    /// </summary>
    [Theory]
    [InlineData(1, 55, "stage1")]
    [InlineData(19, 55, "stage20")]
    [InlineData(20, 50, null)]
    [InlineData(39, 55, "stage40")]
    [InlineData(40, 55, null)]
    public void AWinIsBookedAtItsHookAndPaidWithItsDialog(int level, int stamina, string? milestone)
    {
        // This changes the level number but not the running scene, so the achievement key below
        // stays level1_1 in every row.
        CountAsLevel(level);
        Prefs.TiLiNum = 50;
        Level.PlayEnding(1, Win);
        // At 2.9 s the hook at 2 s has booked the win, but the dialog is not yet up, so stamina
        // must still be 50.
        Game.Wait(2.9);
        Assert.Equal((true, 1, 50), (Data.getAchievementsState("level1_1"), Data.getAchievementsIsNew("level1_1"), Prefs.TiLiNum));
        Assert.Equal(level < 40 ? DataController.Open : 0, Data.getLevelState(level + 1));
        Assert.Contains($"埋点分析stage{level}", Game.Log);
        Assert.Equal(milestone, Game.Log.SingleOrDefault(line => line.StartsWith("事件统计：stage"))?.Split('：')[1]);

        var dialog = Game.WaitFor<UI_UIWin>(0.2);
        Game.Wait(1);
        Assert.Equal((stamina, true, level < 40), (Prefs.TiLiNum, dialog.m_imgIsNew.Visible, Game.IsReachable("top.btnNext")));
    }

    /// <summary>
    /// The replay costs 5 and leaves 0, so the second one is met by the stamina dialog, and
    /// declining that returns to the same lose dialog. Resetting the new mark to 0 stands for the
    /// player having seen the ending.
    /// </summary>
    [Fact]
    public void ALossIsNewOnlyOnceAndAReplayIsPaidFor()
    {
        Prefs.TiLiNum = 5;
        Level.PlayEnding(-1, Lose);
        var first = Game.WaitFor<UI_UILose>();
        Assert.Equal((true, GameController.inst.getAchievementsInfo("level1_-1")!.Content_english), (first.m_imgIsNew.Visible, first.m_txtLoseContent.Text));
        Data.setAchievementsIsNew("level1_-1", 0);
        Game.Tap("top.btnReplay");

        Game.Tap("n57");
        var second = Game.WaitFor<UI_UILose>();
        Assert.Equal((false, -1, 0), (second.m_imgIsNew.Visible, Data.getAchievementsIsNew("level1_-1"), Prefs.TiLiNum));
        Assert.Equal(DataController.Locked, Data.getLevelState(2));
        Game.Tap("top.btnReplay");
        Game.WaitFor<UI_UITiLi>();
        Game.Tap("top.btnNo");
        Assert.Same(second, Game.Top);

        Game.Tap("top.btnBack");
        Assert.Equal(2, Game.WaitFor<UI_UIMain>().m_c1.Page);
    }

    [Theory]
    [InlineData(2, 100, false)]
    [InlineData(3, 100, true)]
    [InlineData(3, 0, false)]
    public void AnInterstitialComesByChanceFromTheThirdLevelOn(int level, int chance, bool comes)
    {
        CountAsLevel(level);
        Language.Instance.adProbability = chance;
        // The driver would otherwise close the ad, and the wait below might miss it.
        Game.ClosesInterstitials = false;
        Level.PlayEnding(-1, Lose);
        Assert.Equal(comes, Game.WaitUntil(() => PhoneModules.FullScreenAd == AdKind.Interstitial, 3));
        Game.WaitFor<UI_UILose>();
    }

    /// <summary>
    /// Some endings share a row with another level: level19 with -4 is found under level2_-1. The
    /// capital in Level31_-2 belongs to the key, and level13 with -2 keeps its own.
    /// </summary>
    [Theory]
    [InlineData("level19", -4, "level2_-1")]
    [InlineData("level13", -1, "level11_-1")]
    [InlineData("level32", -1, "Level31_-2")]
    [InlineData("level13", -2, "level13_-2")]
    public void SharedEndingsHaveOneKeyWithARow(string level, int index, string key) =>
        Assert.Equal(key, GameController.inst.getAchievementsInfo(EndingKeys.Of(level, index))?.Index);
}
