using UIMaplet;

namespace Quorel.Playtest;

// What the driver reads of the game. None of it takes time or changes anything.
public sealed partial class GameDriver
{
    (UiComponent? Of, UiComponent? Copy) pristine; // a component as its package has it

    /// <summary>The frame of the level that is being played, if any.</summary>
    public LevelController? Level => Scenes.Find<LevelController>() is { m_UI_LevelCurrentView.Parent: not null } level ? level : null;

    /// <summary>The topmost screen or dialog. Effects and toasts, which take no input, do not count.</summary>
    public UiComponent? Top => UiRoot.Instance.Children.OfType<UiComponent>()
        .Where(screen => screen is { Shows: true, Touchable: true } and not UI_TiliTip)
        .OrderBy(screen => screen.SortingOrder)
        .LastOrDefault();

    /// <summary>The names of the items, in the order of their slots.</summary>
    public IReadOnlyList<string> Backpack => [.. Level?.m_UI.m_BackPack.Children.Select(item => item.Name) ?? []];

    /// <summary>A level is on view, its blocker is down, no item is in flight and the page is not sliding.</summary>
    public bool InputIsFree => Busy is null;

    /// <summary>Why input is not free; null when it is.</summary>
    public string? Busy => Level switch
    {
        null => "no level on view",
        _ when UiRoot.Instance.Children.Any(screen => screen is UI_UIWhichDay) => "the title card",
        { HasEnded: true } => "input blocked by an ending",
        { m_block.Shows: true } => "input blocked",
        { HasItemInFlight: true } => "an item in flight",
        { m_Content.IsSliding: true } => "the page sliding",
        _ => null,
    };

    /// <summary>
    /// The element at a path of names from the level's content; from the in-level bar after "hud.", and from
    /// <see cref="Top"/> after "top.". Null when it is not there now; a name that the package lacks is an error.
    /// </summary>
    public UiObject? Find(string path)
    {
        string[] names = path.Split('.');
        var (start, rest) = names switch
        {
            ["top", _, ..] => (Top, names[1..]),
            ["hud", _, ..] => (Level?.m_UI, names[1..]),
            _ => (Level?.m_Content, names),
        };
        if (start is null) return null;
        if (Descend(start, rest) is { } found) return found;
        return CouldExist(names, start, rest) ? null : throw new PlaytestException($"an element '{path}'", "none in the package");
    }

    /// <summary>The backpack's item of that name.</summary>
    public UiObject? Item(string name) => Level?.m_UI.m_BackPack.Children.FirstOrDefault(item => SameName(item.Name, name));

    /// <summary>Whether the element is in reach on some page to which the arrows lead.</summary>
    public bool IsReachable(string path) => PageWith(Find(path)) is not null;

    /// <summary>A field has "_" where its element's name has a blank; either may be written.</summary>
    internal static bool SameName(string one, string other) => one.Replace(' ', '_') == other.Replace(' ', '_');

    static UiObject? Descend(UiObject? start, string[] names) =>
        names.Aggregate(start, (at, name) => (at as UiComponent)?.Children.FirstOrDefault(child => name != "" && SameName(child.Name, name)));

    /// <summary>A dialog or an item may be yet to come, and a prop may have been picked up.</summary>
    bool CouldExist(string[] names, UiComponent start, string[] rest)
    {
        if (names is ["top", var member, ..]) return typeof(UIMapletBinder).Assembly.GetTypes().Any(type => type.Namespace == nameof(UIMaplet) && type.GetField("m_" + member) is not null);
        if (names is ["hud", "BackPack", .. var item]) return CouldExist([], Level!.m_Content, item[..1]);
        if (pristine.Of != start) pristine = (start, start.MakeAnother());
        return Descend(pristine.Copy, rest) is not null;
    }

    /// <summary>The nearest page on which the element is in reach; outside a level, 0 stands for the screen as it is.</summary>
    int? PageWith(UiObject? element)
    {
        if (element is null) return null;
        if (Aim.At(element) is not null) return Level?.m_sceneChange.Page ?? 0;
        return Level is { } level && element.IsWithin(level.m_Content) ? OtherPages.Nearest(level, element) : null;
    }
}
