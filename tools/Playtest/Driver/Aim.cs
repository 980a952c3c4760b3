namespace Quorel.Playtest;

/// <summary>Finds a point at which the game's own hit test gives an element, or something inside it.</summary>
static class Aim
{
    const float GridStep = 16, Thinnest = 0.2f;

    /// <summary>
    /// The point nearest to the element's middle, or null when it is out of reach. A part with listeners of its own
    /// (a cabinet's door, an item on a shelf) is aimed at only when nothing else of the element can be hit.
    /// </summary>
    public static SKPoint? At(UiObject element)
    {
        if (!TakesInput(element)) return null;
        var area = SKRect.Intersect(Areas(element).Aggregate(SKRect.Empty, Transform.Join), UiRoot.Frame);
        if (area.IsEmpty) return null;

        SKPoint? fallback = null;
        foreach (var point in Candidates(area))
        {
            if (UiRoot.Instance.ElementAt(point) is not { } hit || !hit.IsWithin(element)) continue;
            if (!ListensBelow(element, hit)) return point;
            fallback ??= point;
        }
        return fallback;
    }

    public static bool Hits(UiObject element, SKPoint point) => UiRoot.Instance.ElementAt(point)?.IsWithin(element) == true;

    /// <summary>Says why an element is out of reach.</summary>
    public static string Obstacle(UiObject element)
    {
        if (element.IsDisposed) return "it gone";
        if (!element.IsOnView) return "it hidden";
        var area = Areas(element).Aggregate(SKRect.Empty, Transform.Join);
        if (!TakesInput(element) || area.IsEmpty) return "nothing of it that takes the pointer";
        area.Intersect(UiRoot.Frame);
        if (area.IsEmpty) return "it off this page, and covered or off the picture on the others";

        var names = new List<string>();
        for (var cover = UiRoot.Instance.ElementAt(new(area.MidX, area.MidY)); cover is not (null or UiRoot); cover = cover.Parent)
            names.Insert(0, cover is UiComponent { Name: "" } unnamed ? unnamed.ResourceName : cover.Name);
        return $"it covered by {string.Join('.', names)}";
    }

    static bool TakesInput(UiObject element) => element is { Shows: true, Touchable: true } && (element.Parent is { } parent ? TakesInput(parent) : element is UiRoot);

    static bool ListensBelow(UiObject element, UiObject hit) =>
        hit != element && (hit.Tapped.HasListeners || hit is UiComponent { Dropped.HasListeners: true } || ListensBelow(element, hit.Parent!));

    /// <summary>The boxes, on the root, at whose edges the hit test can change its answer.</summary>
    static IEnumerable<SKRect> Areas(UiObject element)
    {
        if (!element.Shows || !element.Touchable) return [];
        if (element is not UiComponent component) return [element.ToRootMatrix.MapRect(element.TargetArea)];
        var inside = component.Children.SelectMany(Areas);
        if (component.HitArea is { } own) inside = inside.Append(component.ToRootMatrix.MapRect(own));
        return component.Crops ? inside.Append(component.ToRootMatrix.MapRect(component.Bounds)) : inside;
    }

    /// <summary>
    /// The middle, then one point in every cell into which the edges of all boxes cut the area, so that even a sliver
    /// is found. An even grid is laid over that for what is turned.
    /// </summary>
    static IEnumerable<SKPoint> Candidates(SKRect area)
    {
        var middle = new SKPoint(area.MidX, area.MidY);
        yield return middle;

        var boxes = Areas(UiRoot.Instance).Where(area.IntersectsWith).ToList();
        var across = Between(area.Left, area.Right, boxes.SelectMany(box => new[] { box.Left, box.Right }));
        var down = Between(area.Top, area.Bottom, boxes.SelectMany(box => new[] { box.Top, box.Bottom }));
        foreach (var point in across.SelectMany(x => down.Select(y => new SKPoint(x, y))).OrderBy(point => SKPoint.DistanceSquared(point, middle)))
            yield return point;
    }

    static List<float> Between(float from, float to, IEnumerable<float> edges)
    {
        var grid = Enumerable.Range(0, (int)((to - from) / GridStep) + 1).Select(line => from + line * GridStep);
        var cuts = edges.Where(edge => edge > from && edge < to).Concat(grid).Append(to).Order().ToList();
        return [.. cuts.Zip(cuts.Skip(1)).Where(cell => cell.Second - cell.First >= Thinnest).Select(cell => (cell.First + cell.Second) / 2)];
    }
}
