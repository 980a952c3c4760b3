using UIMaplet;

namespace Quorel.Playtest;

// Playing as a patient player does: waiting until something can be done, and turning the pages to get to it.
public sealed partial class GameDriver
{
    const int FramesBetweenSearches = 3, MostPageTurns = 12;

    /// <summary>Goes from any page of the menu to a level, and waits until its title card has gone.</summary>
    public void EnterLevel(int level)
    {
        if (level is < 1 or > GameController.LastLevel) throw new PlaytestException($"there is no level {level}");
        bool second = level >= GameController.FirstOfChapter2;
        var menu = WaitFor<UI_UIMain>();
        if (menu.m_c1.Page == 0) TapInMenu(menu.m_btnStart, menu);
        if (menu.m_c1.Page == 2 && menu.m_listLevels2.Visible != second) TapInMenu(menu.m_btnReturn2, menu);
        if (menu.m_c1.Page == 1) TapInMenu(second ? menu.m_btnStartChapter2 : menu.m_btnStartChapter1, menu);
        TapInMenu(second ? menu.m_listLevels2.Children[level - GameController.FirstOfChapter2] : menu.m_listLevels.Children[level - 1], menu);
        WaitForLevel();
    }

    /// <summary>Waits until a level is the topmost screen.</summary>
    public LevelController WaitForLevel() => WaitUntil(() => Level is { } level && Top == level.m_UI_LevelCurrentView)
        ? Level!
        : throw new PlaytestException("a level", TopName);

    /// <summary>Waits until the topmost screen or dialog is of that class.</summary>
    public T WaitFor<T>(double seconds = Patience) where T : UiComponent =>
        WaitUntil(() => Top is T, seconds) ? (T)Top! : throw new PlaytestException(typeof(T).Name, TopName);

    /// <summary>Waits until input is free and the element is reachable, turns to its page and taps it.</summary>
    public void Tap(string path)
    {
        var target = Approach(path, null);
        Tap(PointOn(target), target, () => HoldThroughStep(path));
    }

    /// <summary>Waits and turns pages as for a tap, then drags an item of the backpack onto the element.</summary>
    public void Drag(string item, string path)
    {
        var target = Approach(path, item);
        Drag(PointOn(Item(item)!), PointOn(target), target, () => HoldThroughStep(path));
    }

    /// <summary>Waits until the element can be acted on from some page.</summary>
    public void WaitUntilReachable(string path) => WaitForPage(path, null, Patience);

    /// <summary>What keeps a player from acting on a path now. The blocker of a level does not hold for what lies above the level.</summary>
    internal string? BusyFor(string path) =>
        path.StartsWith("top.", StringComparison.Ordinal) && Top != Level?.m_UI_LevelCurrentView ? null : Busy;

    string TopName => Top is { } top ? $"'{top.ResourceName}' on top" : "an empty screen";

    /// <summary>A delayed step may raise the blocker in the middle of a gesture. The hand then holds on until input is free again.</summary>
    void HoldThroughStep(string path) => WaitUntil(() => BusyFor(path) is null || Level is not { HasEnded: false, m_block.Shows: true });

    void TapInMenu(UiObject button, UI_UIMain menu)
    {
        WaitUntil(() => !menu.Children.Any(part => part.IsSliding) && Aim.At(button) is not null);
        Tap(button);
    }

    UiObject Approach(string path, string? item)
    {
        double patience = Patience;
        for (int turns = 0; turns <= MostPageTurns; turns++)
        {
            double began = Clock.Time;
            int page = WaitForPage(path, item, patience);
            if (Level is not { } level || page == level.m_sceneChange.Page) return Find(path)!;
            patience -= Clock.Time - began;
            Tap(page < level.m_sceneChange.Page ? level.m_UI.m_BtnLeft : level.m_UI.m_BtnRight);
            WaitUntil(() => !level.m_Content.IsSliding);
        }
        throw new PlaytestException($"{path} to stay on one page", "it elsewhere after every turn");
    }

    int WaitForPage(string path, string? item, double seconds)
    {
        int? page = null;
        int searches = 0;
        bool HasItem() => item is null || (Item(item) is { } held && Aim.At(held) is not null);
        bool Ready()
        {
            var element = Find(path);
            return BusyFor(path) is null && HasItem() && searches++ % FramesBetweenSearches == 0 && (page = PageWith(element)) is not null;
        }

        if (WaitUntil(Ready, seconds)) return page!.Value;
        if (BusyFor(path) is { } busy) throw new PlaytestException($"free input for {path}", busy);
        if (!HasItem()) throw new PlaytestException($"{item} at hand in the backpack", Item(item!) is { } held ? Aim.Obstacle(held) : $"[{string.Join(' ', Backpack)}]");
        throw new PlaytestException($"{path} to be reachable", Find(path) is { } element ? Aim.Obstacle(element) : $"it gone, with {TopName}");
    }
}
