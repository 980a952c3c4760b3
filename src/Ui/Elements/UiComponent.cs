namespace Quorel.Ui;

/// <summary>An element that holds others, with its controllers and timelines.</summary>
public partial class UiComponent : UiObject
{
    readonly List<UiObject> children = [];
    readonly List<UiController> controllers = [];
    readonly List<UiTransition> timelines = [];
    readonly List<UiTransition> playing = []; // in the order they were started: a later one has the last word
    readonly List<UiTransition> round = [];
    UiObject[]? drawingOrder;
    UiEvent? dropped;

    public string PackageName { get; internal set; } = "";

    public string ResourceName { get; internal set; } = "";

    /// <summary>The "ui://" address from which another of its kind can be made.</summary>
    public string ResourceUrl { get; internal set; } = "";

    public IReadOnlyList<UiObject> Children => children;

    public IReadOnlyList<UiController> Controllers => controllers;

    public IReadOnlyList<UiTransition> Timelines => timelines;

    /// <summary>Something was let go over the component; the event's data is what was dragged.</summary>
    public UiEvent Dropped => dropped ??= new(this);

    /// <summary>Nothing outside <see cref="UiObject.Size"/> is drawn or hit.</summary>
    public bool Crops { get; set; }

    /// <summary>The radius of the corners when the component crops.</summary>
    public float Radius { get; set; }

    /// <summary>The component fills its parent and is opaque, so the siblings below it are not drawn and their motion costs nothing.</summary>
    public bool Covers { get; set; }

    public override SKRect Bounds => Crops ? base.Bounds : Inner.MapRect(Around(child => child.Bounds));

    public override SKRect Reach => (HitArea ?? default).Join(Inner.MapRect(Around(child => child.Touchable ? child.Reach : default)));

    /// <summary>From the children's coordinates to the component's own: a list's scrolling, an item's fit to its slot.</summary>
    internal SKMatrix Inner { get; set => Change(ref field, value); } = SKMatrix.Identity;

    /// <summary>On an outermost component, every picture that it may come to show.</summary>
    internal HashSet<Picture>? Pictures { get; set; }

    /// <summary>Builds the component afresh from its markup.</summary>
    internal Func<UiComponent>? Rebuild { get; set; }

    UiObject[] DrawingOrder => drawingOrder ??= [.. children.OrderBy(child => child.SortingOrder)];

    int LowestDrawn => Math.Max(0, Array.FindLastIndex(DrawingOrder, child => child is UiComponent { Covers: true, Shows: true }));

    public UiObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The element at a path of names joined by dots.</summary>
    public UiObject? Find(string path) => path.Split('.').Aggregate<string, UiObject?>(this, (at, name) => (at as UiComponent)?.Child(name));

    public UiController? Controller(string name) => controllers.Find(controller => controller.Name == name);

    public UiTransition? Timeline(string name) => timelines.Find(timeline => timeline.Name == name);

    /// <summary>Everything inside the component, at any depth, the content of loaders included.</summary>
    public IEnumerable<UiObject> Descendants() => children.SelectMany(child =>
        (child is UiLoader { Content: UiComponent loaded } ? loaded : child as UiComponent)?.Descendants().Prepend(child) ?? [child]);

    /// <summary>Another of its kind as the package has it, with the colours and variations of this one.</summary>
    public UiComponent MakeAnother() => Rebuild?.Invoke() ?? throw new InvalidOperationException($"'{Name}' is not an instance of a component.");

    public int IndexOf(UiObject child) => children.IndexOf(child);

    public void AddChild(UiObject child) => InsertChild(int.MaxValue, child);

    public void InsertChild(int index, UiObject child)
    {
        ObjectDisposedException.ThrowIf(child.IsDisposed, child);
        child.RemoveFromParent();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        OnChildrenChanged();
    }

    /// <summary>Takes a child off without disposing it.</summary>
    public void RemoveChild(UiObject child)
    {
        if (!children.Remove(child)) return;
        child.Parent = null;
        OnChildrenChanged();
    }

    /// <summary>
    /// Centres what the component draws on its origin and scales it to fit a square, which then takes the pointer.
    /// <see cref="UiObject.Scale"/> stays as it is; the factor applied is returned.
    /// </summary>
    public float FitInto(float side)
    {
        var square = SKRect.Create(-side / 2, -side / 2, side, side);
        Inner = Transform.Fit(Around(child => child.Bounds), square, most: 1.3f);
        HitArea = square;
        return Inner.ScaleX;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        base.Dispose();
        dropped = null;
        playing.Clear();
        foreach (var child in children.ToArray()) child.Dispose();
    }

    /// <summary>Called when the content has been built from the package.</summary>
    protected internal virtual void ConstructFromPackage() { }

    internal UiController Add(UiController controller)
    {
        controllers.Add(controller);
        return controller;
    }

    internal UiTransition Add(UiTransition timeline)
    {
        timelines.Add(timeline);
        return timeline;
    }

    internal void SetPlaying(UiTransition timeline, bool plays)
    {
        playing.Remove(timeline);
        if (plays) playing.Add(timeline);
    }

    internal void Reorder()
    {
        drawingOrder = null;
        Redraw();
    }

    internal override void Advance(float seconds, bool showing)
    {
        base.Advance(seconds, showing);
        round.Clear();
        round.AddRange(playing);
        foreach (var timeline in round) timeline.Advance(seconds, showing);

        // The order is an array that is replaced, never changed, so a hook may add and remove children.
        foreach (var child in DrawingOrder)
        {
            if (child.Parent != this) continue;
            if (child.StillAt is { } time) child.Freeze(time);
            else child.Advance(child.RealTime ? Clock.RealDelta : seconds, showing && child.Shows);
        }
    }

    internal override void Freeze(float time)
    {
        foreach (var child in DrawingOrder) child.Freeze(child.StillAt ?? time);
    }

    internal bool Draws(UiObject child) => Array.IndexOf(DrawingOrder, child, 0, LowestDrawn) < 0;

    private protected virtual void OnChildrenChanged() => Reorder();

    private protected override void Draw(Pen pen)
    {
        if (Crops && !pen.Sees(base.Bounds)) return;
        if (Crops) pen.Crop(base.Bounds, Radius);
        pen.Matrix = pen.Matrix.Times(Inner);
        foreach (var child in DrawingOrder.AsSpan(LowestDrawn)) child.Render(pen);
        if (Crops) pen.Canvas.Restore();
    }

    private protected override UiObject? HitOwn(SKPoint point)
    {
        if (Crops && !base.Bounds.Contains(point)) return null;
        var inside = Inner.Invert().MapPoint(point);
        var order = DrawingOrder;
        for (int i = order.Length - 1; i >= 0; i--)
            if ((HitArea is null || order[i] is UiComponent) && order[i].Hit(inside) is { } hit) return hit;
        return HitArea?.Contains(point) == true ? this : null;
    }

    SKRect Around(Func<UiObject, SKRect> areaOf)
    {
        var all = SKRect.Empty;
        foreach (var child in children)
            if (child.Shows && areaOf(child) is { IsEmpty: false } area) all = all.Join(child.Placement.MapRect(area));
        return all;
    }
}
