namespace Quorel.Ui;

/// <summary>Turns a component into a tap target, a switch or a drop target. Every call adds listeners of its own.</summary>
public class ComponentEx : UiComponent
{
    public static void stateBangdingClicked(UiComponent comp, Action? onClicked) => comp.Tapped.Add(() => onClicked?.Invoke());

    /// <summary>The state is the page of the component's controller "c1": 0 off, 1 on.</summary>
    public static void stateBangdingSwitched(UiComponent comp, Action<bool>? onSwitch) => comp.Tapped.Add(() =>
    {
        var state = comp.Controller("c1")!;
        bool on = state.Page != 1;
        onSwitch?.Invoke(on);
        state.Page = on ? 1 : 0;
    });

    /// <summary>The component loops its timeline "selected" while an item is held over it.</summary>
    public static void stateBangdingSelected(UiComponent comp, Action<string, string>? onDropOn)
    {
        UiTransition? Hover()
        {
            var hover = comp.Timeline("selected");
            EngineLog.Info(hover is null ? "True" : "False");
            return hover;
        }

        comp.DragMoved.Add(() =>
        {
            if (Hover() is { IsPlaying: false } hover) hover.Loop();
        });
        comp.DragEnded.Add(() => Hover()?.Stop());
        comp.Dropped.Add(drop => onDropOn?.Invoke(((UiObject)drop.Data!).Name, comp.Name));
    }
}
