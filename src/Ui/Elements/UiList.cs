namespace Quorel.Ui;

/// <summary>Lays its children out in rows of equal cells. One that scrolls also crops.</summary>
public class UiList : UiComponent
{
    UiEvent? itemTapped;
    float coasting, pulled;
    bool held;

    /// <summary>The step from one item to the next, across and down.</summary>
    public SKPoint Cell { get; set { field = value; Arrange(); } }

    /// <summary>Where the first item's origin lies.</summary>
    public SKPoint Inset { get; set { field = value; Arrange(); } }

    public int Columns { get; set { field = value; Arrange(); } } = 1;

    public bool Scrolls { get; set => field = Crops = value; }

    /// <summary>How far the items have been moved up.</summary>
    public float Scrolled => -Inner.TransY;

    public bool CanScroll => Scrolls && Furthest > 0;

    /// <summary>The number of items; setting it makes or disposes items of the list's own kind.</summary>
    public int Count
    {
        get => Children.Count;
        set
        {
            while (Count > value) Children[^1].Dispose();
            while (Count < value) AddChild(MakeItem?.Invoke() ?? throw new InvalidOperationException($"The list '{Name}' names no item."));
        }
    }

    /// <summary>An item was tapped; the event's data is the item.</summary>
    public UiEvent ItemTapped => itemTapped ??= new(this);

    internal Func<UiObject>? MakeItem { get; set; }

    float Furthest => MathF.Max(0, (Count + Columns - 1) / Columns * Cell.Y + Inset.Y - Height);

    public void ScrollBy(float distance) => Inner = SKMatrix.CreateTranslation(0, -Math.Clamp(Scrolled + distance, 0, Furthest));

    internal override void OnPress(SKPoint at) => (held, coasting) = (true, 0);

    internal override void OnPressMove(SKPoint at, SKPoint step)
    {
        if (!Scrolls) return;
        ScrollBy(-step.Y);
        pulled -= step.Y;
    }

    internal override void OnRelease() => held = false;

    internal override void Advance(float seconds, bool showing)
    {
        base.Advance(seconds, showing);
        if (held && seconds > 0)
        {
            coasting = float.Lerp(coasting, pulled / seconds, 0.4f);
            pulled = 0;
        }
        else if (MathF.Abs(coasting) > 20)
        {
            ScrollBy(coasting * seconds);
            coasting *= MathF.Pow(0.02f, seconds);
        }
    }

    internal override void Tap(List<UiObject> lineage)
    {
        if (lineage.Find(element => element.Parent == this) is { } item) itemTapped?.Raise(item);
        base.Tap(lineage);
    }

    private protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        Arrange();
    }

    private protected override UiObject? HitOwn(SKPoint point) => base.HitOwn(point) ?? (Scrolls && Bounds.Contains(point) ? this : null);

    void Arrange()
    {
        for (int i = 0; i < Count; i++) Children[i].Position = Inset + new SKPoint(i % Columns * Cell.X, i / Columns * Cell.Y);
        if (Scrolls) ScrollBy(0);
    }
}
