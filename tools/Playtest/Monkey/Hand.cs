namespace Quorel.Playtest;

/// <summary>The monkey's gestures. None waits for the game, and many follow the one before within the same frame.</summary>
sealed class Hand(GameDriver game, Random random, Referee referee, Action<string> note)
{
    const int TriesToHit = 8, OffFrame = 40;

    /// <summary>Frames after a gesture, and frames for which a press or an item is held. Each entry is as likely as the next.</summary>
    static readonly int[] Gaps = [0, 0, 0, 1, 1, 2, 4, 8, 16, 31], Holds = [0, 0, 0, 0, 1, 1, 1, 2, 2, 3, 3, 5, 8, 15, 40, 120];

    /// <summary>The share of the gestures in a room that follow a walkthrough.</summary>
    readonly double cribShare = random.Pick([0, 0.6, 0.9, 0.97]);

    SKPoint at;

    public Crib? Crib { get; set; }

    public void Gesture()
    {
        var level = game.Level is { } shown && game.Top == shown.m_UI_LevelCurrentView ? shown : null;
        if (level is null || random.NextDouble() >= cribShare || CribOf(level).Next(game) is not var (item, target)) Improvise(level);
        else if (item is null) Tap(target, times: 1);
        else Drag(item, target);
        game.Step(random.Pick(Gaps));
    }

    /// <summary>Ends a press that the last gesture left open.</summary>
    public void LetGo() => referee.Release(at);

    Crib CribOf(LevelController level)
    {
        if (Crib?.Level == level) return Crib;
        var cases = Walkthrough.OfLevel(GameController.inst.getCurrentLevelIndex());
        return Crib = new(level, cases is [] ? [] : random.Pick(cases).Commands);
    }

    /// <param name="level">The level, when its room is the topmost screen.</param>
    void Improvise(LevelController? level)
    {
        var items = level?.m_UI.m_BackPack.Children;
        switch (random.Next(100))
        {
            case < 8:
                Wait();
                break;
            case < 13:
                Tap(null);
                break;
            case < 16:
                Tap(AnyOf(Targets.ToTap(UiRoot.Instance)));
                break;
            case < 20:
                Drag(AnyOf(Targets.ToTap(UiRoot.Instance)), null);
                break;
            case < 34 when level is not null:
                Tap(random.Next(2) == 0 ? level.m_UI.m_BtnLeft : level.m_UI.m_BtnRight);
                break;
            case < 40 when items is [_, ..]:
                Drag(random.Pick(items), random.Next(3) == 0 ? level!.m_UI.m_comTrash : null);
                break;
            case < 65 when items is [_, ..]:
                Drag(random.Pick(items), AnyOf(Targets.ToDropOn(level!.m_Content)));
                break;
            default:
                Tap(AnyOf(Targets.ToTap(level?.m_Content ?? game.Top ?? UiRoot.Instance)));
                break;
        }
    }

    UiObject? AnyOf(List<UiObject> targets) => targets is [] ? null : random.Pick(targets);

    void Wait()
    {
        int frames = random.Next(random.Next(20) == 0 ? 600 : 90);
        Note($"wait {frames} frames");
        game.Step(frames);
    }

    void Tap(UiObject? target) => Tap(target, random.Next(6) == 0 ? random.Next(2, 5) : 1);

    void Tap(UiObject? target, int times)
    {
        at = PointFor(target);
        Note($"tap {Described(target, at)}" + (times > 1 ? $" {times} times" : ""));
        for (int i = 0; i < times; i++)
        {
            referee.Press(at);
            game.Step(times > 1 ? random.Next(2) : random.Pick(Holds));
            LetGo();
        }
    }

    /// <summary>Now and then the release is lost, as it is when the window loses the pointer, and the next press meets an open drag.</summary>
    void Drag(UiObject? source, UiObject? target)
    {
        var from = PointFor(source);
        at = PointFor(target);
        bool isLeftOpen = random.Next(15) == 0;
        Note($"drag {Described(source, from)} to {Described(target, at)}" + (isLeftOpen ? " and keep hold" : ""));
        referee.Press(from);
        game.Step(random.Pick(Holds));
        for (int move = 1, moves = random.Next(1, 5); move <= moves; move++)
        {
            referee.MoveTo(from.Towards(at, (float)move / moves));
            game.Step(random.Next(2));
        }
        game.Step(random.Pick(Holds));
        if (!isLeftOpen) LetGo();
    }

    /// <summary>Without a target it is any point, in the frame or just outside it.</summary>
    SKPoint PointFor(UiObject? target)
    {
        var area = target is null ? SKRect.Inflate(UiRoot.Frame, OffFrame, OffFrame) : Targets.AreaOf(target);
        var point = random.PointIn(area);
        for (int tries = 1; target is not null && tries < TriesToHit && !Aim.Hits(target, point); tries++) point = random.PointIn(area);
        return point;
    }

    static string Described(UiObject? target, SKPoint point) =>
        (target is null ? "nothing" : $"{target.Parent?.Name}.{target.Name}".TrimStart('.')) + $" at {point.X:0},{point.Y:0}";

    void Note(string gesture) => note($"{Clock.Time:0.00} s: {gesture}");
}
