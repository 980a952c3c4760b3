/*
 * Plays the game from an empty start to the last level and checks that all 80 endings can be
 * collected. For each level, Complete plays the losses not yet seen and then a win, and
 * PayAndEnter goes on through the win dialog, with a video when stamina is short. After one level
 * ComeBackTo goes by way of the menu and a restart instead, to see that progress is kept. Complete
 * expects the game to be in its level already.
 */
using Quorel.Game;
using Quorel.Playtest;
using Quorel.Tests.Shell;
using UIMaplet;

namespace Quorel.Tests;

/// <summary>One player's way from the first run to the last door, by pointer, with nothing unlocked or given.</summary>
public sealed class WholeGameTests : ShellTest
{
    const int LevelBeforeTheRestart = 25;
    const double EndingSeconds = 30;

    int videos;

    /// <summary>
    /// Evaluated afresh at each use, so it follows the game's state, restarts included.
    /// </summary>
    static IEnumerable<string> Uncollected => GameController.inst.Endings.Select(row => row.Index).Where(key => !Data.getAchievementsState(key));

    [Fact]
    public void ANewPlayerCanPassEveryLevelAndCollectEveryEnding()
    {
        Start();
        Assert.Equal(80, Uncollected.Count());
        Game.EnterLevel(1);
        for (int level = 1; level < GameController.LastLevel; level++)
        {
            var win = Complete(level);
            if (level == LevelBeforeTheRestart) ComeBackTo(level + 1, win);
            else PayAndEnter(win.m_btnNext);
        }
        // There is no next level to enter here, so the last win is left by its other button.
        Open<UI_UILoadingWithBack>(Complete(GameController.LastLevel).m_btnReplay);

        Restart();
        Assert.Empty(Uncollected);
        Assert.Equal("80", Menu.m_RedPointTip.m_lblNum.Text);
        // Without a video, the offer in PayAndEnter would have gone untried.
        Assert.True(videos > 0, "Stamina never ran out.");
    }

    /// <summary>Loses the level in every way that is new, then wins it.</summary>
    UI_UIWin Complete(int level)
    {
        Assert.Equal(level, GameController.inst.getCurrentLevelIndex());
        var cases = Walkthrough.OfLevel(level);
        // Negative endings are losses and positive ones wins; a walkthrough without an ending
        // matches neither test.
        foreach (var loss in cases.Where(each => each.Ending < 0))
        {
            // Read again before each loss, so an ending that has been recorded meanwhile is not
            // played and paid for twice.
            if (Data.getAchievementsState(EndingKeys.Of(GameController.ActiveLevelKey, loss.Ending!.Value))) continue;
            PayAndEnter(Play<UI_UILose>(loss).m_btnReplay);
        }
        return Play<UI_UIWin>(cases.First(each => each.Ending > 0));
    }

    T Play<T>(Walkthrough walkthrough) where T : UiComponent
    {
        try
        {
            WalkthroughRunner.Act(walkthrough, Game);
            var dialog = Game.WaitFor<T>(EndingSeconds);
            // The right kind of dialog is not enough: the ending recorded must be the one the
            // walkthrough names.
            Assert.Equal(walkthrough.Ending, Game.Level!.RecordedEnding);
            Game.Wait(1);
            return dialog;
        }
        catch (PlaytestException failure)
        {
            // Adds the level and title, without which a failure in so long a test could not be
            // placed; the first exception is kept inside.
            throw new InvalidOperationException($"Level {walkthrough.Level}, '{walkthrough.Title}': {failure.Message}", failure);
        }
    }

    /// <summary>Taps a button that leads into a level, and watches a video first when stamina is short.</summary>
    void PayAndEnter(UiObject button)
    {
        // Read before the tap, which may spend the stamina. The offer must then appear exactly
        // when the stock was below the price.
        bool isShort = Data.getTiLi() < DataController.EntryCost;
        Tap(button);
        Assert.Equal(isShort, Game.Top is UI_UITiLi);
        if (Game.Top is UI_UITiLi offer)
        {
            Watch(offer);
            // The video only tops up the stamina, so the button has to be tapped again to enter.
            Tap(button);
        }
        Game.WaitForLevel();
    }

    void Watch(UI_UITiLi offer)
    {
        Tap(offer.m_btnYes);
        videos++;
    }

    void ComeBackTo(int level, UI_UIWin win)
    {
        Tap(win.m_btnReplay);
        Game.WaitFor<UI_UIMain>();
        var before = (Data.getTiLi(), Uncollected.Count());
        Restart();
        Assert.Equal(before, (Data.getTiLi(), Uncollected.Count()));
        // The level after the last win is open, and the one beyond it still locked.
        Assert.Equal((DataController.Open, DataController.Locked), (Data.getLevelState(level), Data.getLevelState(level + 1)));

        // Nothing here answers an offer at the door, as PayAndEnter does, so stamina is topped up
        // first.
        Watch(Open<UI_UITiLi>(Menu.m_n155));
        Game.EnterLevel(level);
    }
}
