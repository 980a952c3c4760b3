namespace Quorel.Playtest;

/// <summary>What a player might aim at. A target may lie under the blocker or a dialog: aiming at it then is part of the trial.</summary>
static class Targets
{
    public static List<UiObject> ToTap(UiObject within) =>
        Collect(within, element => element is UiButton or UiSlider || element.Tapped.HasListeners || element.Parent is UiList, []);

    public static List<UiObject> ToDropOn(UiObject within) => Collect(within, element => element is UiComponent { Dropped.HasListeners: true }, []);

    /// <summary>The part of the frame in which the element may take the pointer.</summary>
    public static SKRect AreaOf(UiObject element) => SKRect.Intersect(element.ToRootMatrix.MapRect(element.TargetArea), UiRoot.Frame);

    static List<UiObject> Collect(UiObject element, Func<UiObject, bool> isTarget, List<UiObject> found)
    {
        if (!element.Shows || !element.Touchable) return found;
        if (element is not UiRoot && isTarget(element) && !AreaOf(element).IsEmpty) found.Add(element);
        foreach (var child in (element as UiComponent)?.Children ?? []) Collect(child, isTarget, found);
        return found;
    }
}
