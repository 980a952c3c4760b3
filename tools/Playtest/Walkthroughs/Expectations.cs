/*
 * Checks what a walkthrough case expects of the running game and throws a PlaytestException when
 * it is not so. Most checks let the game run until a condition holds or time is up, so they also
 * pass time for the case. Meanwhile Watch gathers the ending dialogs after each step, and Ending
 * judges them. Dispose must be called to stop the watching.
 */
using UIMaplet;

namespace Quorel.Playtest;

/// <summary>The "expect" lines of one case.</summary>
sealed class Expectations : IDisposable
{
    public static readonly string[] Pages = ["left", "middle", "right"];

    const double PlayingSeconds = 5, EndingSeconds = 30, AftermathSeconds = 15;

    readonly GameDriver game;
    readonly HashSet<UiObject> endingDialogs = []; // all that have opened in the level
    LevelController? level; // the one entered last; it is remembered after it has been left

    public Expectations(GameDriver game)
    {
        this.game = game;
        game.Stepped += Watch;
        // Takes in the level that was entered before this object subscribed.
        Watch();
    }

    static (string, string) StoredEndings => (Prefs.AchievementsState, Prefs.AchievementsIsNew);

    public void Dispose() => game.Stepped -= Watch;

    public void NoErrors()
    {
        if (game.Errors is [var error, ..]) throw new PlaytestException("no error in the log", error);
    }

    public void Backpack(string[] items)
    {
        // Sorting makes the order of items irrelevant while duplicates still count, and
        // underscores let a name with spaces be written as one word.
        static string Listed(IEnumerable<string> names) => $"[{string.Join(' ', names.Select(name => name.Replace(' ', '_')).Order(StringComparer.Ordinal))}]";

        if (!game.WaitUntil(() => game.InputIsFree && Listed(game.Backpack) == Listed(items)))
            throw new PlaytestException($"the backpack {Listed(items)}", $"{Listed(game.Backpack)} and {game.Busy ?? "free input"}");
    }

    public void Unreachable(string path)
    {
        // A busy game is waited out first, so that a passing block does not count as unreachable.
        if (!game.WaitUntil(() => game.BusyFor(path) is null)) throw new PlaytestException($"free input for {path}", game.BusyFor(path)!);
        if (game.IsReachable(path)) throw new PlaytestException($"{path} to be unreachable", "it reachable");
    }

    public void Page(string page)
    {
        static string Described(string page, bool left, bool right) => $"the {page} page with " + (left, right) switch
        {
            (true, true) => "both arrows",
            (true, false) => "the left arrow",
            (false, true) => "the right arrow",
            _ => "no arrow",
        };

        // An outer page has only the arrow that leads inwards: "left" wants the right arrow alone.
        // With the arrows hidden, every page wants none.
        string Wanted() => game.Level is { ArrowsHidden: true } ? Described(page, false, false) : Described(page, page != "left", page != "right");
        string Shown() => game.Level switch
        {
            null => "no level on view",
            { m_Content.IsSliding: true } => "the page sliding",
            var now => Described(Pages[now.m_sceneChange.Page], now.m_UI.m_BtnLeft.IsOnView, now.m_UI.m_BtnRight.IsOnView),
        };

        if (!game.WaitUntil(() => Shown() == Wanted())) throw new PlaytestException(Wanted(), Shown());
    }

    public void Playing()
    {
        var stored = StoredEndings;
        int? Recorded() => game.Level?.RecordedEnding;
        // Here a wait that succeeds is the failure: passing takes the full time without an ending,
        // either in the level or in the stored progress.
        if (game.WaitUntil(() => Recorded() is not null || StoredEndings != stored, PlayingSeconds))
            throw new PlaytestException("no ending", $"ending {Recorded()}");
    }

    public void Ending(int index)
    {
        string wanted = $"ending {index}";
        if (!game.WaitUntil(() => game.Level?.RecordedEnding is not null, EndingSeconds))
            throw new PlaytestException(wanted, $"none in {EndingSeconds} s, and {game.Busy ?? "free input"}");
        if (game.Level!.RecordedEnding != index) throw new PlaytestException(wanted, $"ending {game.Level.RecordedEnding}");
        string key = EndingKeys.Of(GameController.ActiveLevelKey, index);
        if (!DataController.inst.getAchievementsState(key)) throw new PlaytestException($"'{key}' in the stored progress", "it missing");

        // Taken once the expected ending is known to be stored, so that any later change means a
        // further ending.
        var stored = StoredEndings;
        game.Wait(AftermathSeconds);
        if (StoredEndings != stored) throw new PlaytestException($"nothing recorded after {wanted}", "another ending");
        if (endingDialogs.Count != 1) throw new PlaytestException("one ending dialog", $"{endingDialogs.Count}");
        // An index above 0 needs the win dialog; 0 or less needs the lose dialog.
        if (endingDialogs.Single() is UI_UIWin != index > 0) throw new PlaytestException($"the dialog of {wanted}", "the other one");
    }

    void Watch()
    {
        // Having no level on view changes nothing, so the dialogs gathered survive leaving the
        // level; only entering a different one clears them.
        if (game.Level is { } now && now != level)
        {
            level = now;
            endingDialogs.Clear();
        }
        endingDialogs.UnionWith(UiRoot.Instance.Children.Where(dialog => dialog is UI_UIWin or UI_UILose));
    }
}
