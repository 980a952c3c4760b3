using Quorel.Modules;
using UIMaplet;

namespace Quorel.Playtest;

/// <summary>Checks what must always hold, after every frame and every move of the pointer, and throws at the first breach.</summary>
sealed class Referee
{
    const double LongestBlock = 40, LongestEffect = 5, AftermathSeconds = 2;

    readonly GameDriver game;
    readonly Dictionary<UiObject, int> bornInScene = [];
    readonly HashSet<object> endingDialogs = [], endingTimelines = []; // of the level on view
    LevelController? level;
    ItemLedger? items;
    int scene, framesBlocked;
    double sceneBegan;

    public Referee(GameDriver game)
    {
        this.game = game;
        Scenes.Loaded += () => (scene, sceneBegan) = (scene + 1, Clock.Time);
        game.Stepped += () =>
        {
            Check();
            CheckInput();
        };
        Check();
    }

    public void Press(SKPoint point)
    {
        game.Press(point);
        items?.Pressed();
        Check();
    }

    public void MoveTo(SKPoint point)
    {
        game.MoveTo(point);
        Check();
    }

    public void Release(SKPoint point)
    {
        MoveTo(point);
        items?.Releasing();
        game.Release(point);
        if (game.Level == level) items?.Released(); // the tap may have left the level
        Check();
    }

    /// <summary>Lets what the last gestures began run its course. The player must then have something to tap.</summary>
    public void Settle()
    {
        game.Wait(AftermathSeconds);
        bool CanAct() => Obstacle() is null && Targets.ToTap(UiRoot.Instance).Exists(target => Aim.At(target) is not null);
        if (!game.WaitUntil(CanAct, LongestBlock)) throw new PlaytestException("something to tap", Obstacle() ?? "nothing in reach");
    }

    static bool IsCover(UiObject? screen) => screen is UI_UILogo or UI_UIWhichDay or UI_UILoadingWithBack or UI_UILoading;

    void Check()
    {
        if (game.Errors is [var error, ..]) throw new PlaytestException("no error in the log", error);
        if (game.Level is var now && now != level)
        {
            level = now;
            items = now is null ? null : new ItemLedger(now);
            endingDialogs.Clear();
            endingTimelines.Clear();
        }
        foreach (var screen in UiRoot.Instance.Children) CheckScreen(screen);
        CheckEndings();
        items?.Check();
    }

    /// <summary>Covers, toasts and effects outlive their scene for a moment. Ads and their alert belong to no scene.</summary>
    void CheckScreen(UiObject screen)
    {
        if (bornInScene.TryAdd(screen, scene) || bornInScene[screen] == scene || screen is UiComponent { PackageName: "Ads" }) return;
        bool passes = IsCover(screen) || screen is UI_TiliTip or { Touchable: false };
        if (!passes || Clock.Time - sceneBegan > LongestEffect) throw new PlaytestException("nothing left of another scene", screen.GetType().Name);
    }

    void CheckEndings()
    {
        if (level is null) return;
        foreach (var screen in UiRoot.Instance.Children)
            if (screen is UI_UIWin or UI_UILose) endingDialogs.Add(screen);
        foreach (var timeline in level.EndingTimelines)
            if (timeline.IsPlaying) endingTimelines.Add(timeline.Name);
        if (endingDialogs.Count > 1) throw new PlaytestException("one ending", "two dialogs");
        if (endingTimelines.Count > 1) throw new PlaytestException("one ending", string.Join(" and ", endingTimelines));
    }

    void CheckInput()
    {
        string? obstacle = Obstacle();
        framesBlocked = obstacle is null ? 0 : framesBlocked + 1;
        if (framesBlocked * GameDriver.FrameSeconds > LongestBlock) throw new PlaytestException($"free input within {LongestBlock} s", obstacle!);
    }

    /// <summary>What the player has to wait for; null when there is nothing.</summary>
    string? Obstacle()
    {
        if (PhoneModules.FullScreenAd is not null) return "an ad";
        if (Clock.Delta == 0) return "the game standing still";
        if (level is not null) return endingDialogs.Count > 0 ? null : game.Busy;
        return game.Top is var top && (top is null || IsCover(top)) ? "no screen that takes input" : null;
    }
}
