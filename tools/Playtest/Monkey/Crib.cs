namespace Quorel.Playtest;

/// <summary>The taps and drags that a walkthrough has yet to make in one level, for the monkey to mix with its own.</summary>
sealed class Crib(LevelController level, IEnumerable<Command> commands)
{
    readonly Queue<(string? Item, string Path)> steps = new(commands.SelectMany(StepsOf));

    public LevelController Level => level;

    /// <summary>
    /// What to drag, if anything, and where to aim; an arrow while the target is on another page. A step that cannot
    /// count yet is given again. Null when no step is left.
    /// </summary>
    public (UiObject? Item, UiObject Target)? Next(GameDriver game)
    {
        for (; steps.TryPeek(out var step); steps.Dequeue())
        {
            var item = step.Item is null ? null : game.Item(step.Item);
            if (game.Find(step.Path) is not { } target || (step.Item is not null && item is null)) continue;
            if (Targets.AreaOf(target).IsEmpty)
                return (null, target.ToRootMatrix.MapRect(target.TargetArea).MidX < 0 ? level.m_UI.m_BtnLeft : level.m_UI.m_BtnRight);
            if (game.InputIsFree && target.IsOnView) steps.Dequeue();
            return (item, target);
        }
        return null;
    }

    static IEnumerable<(string?, string)> StepsOf(Command command) => command.Words switch
    {
        ["tap", var path] => [(null, path)],
        ["tap", var path, var times] => Enumerable.Repeat<(string?, string)>((null, path), int.Parse(times)),
        ["drag", var item, var path] => [(item, path)],
        _ => [],
    };
}
