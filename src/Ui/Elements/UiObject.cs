namespace Quorel.Ui;

/// <summary>
/// An element. <see cref="Position"/> is where its own origin lies in its parent: for a picture the 0,0 of the drawing,
/// for anything with a <see cref="Size"/> the top left corner.
/// </summary>
public abstract class UiObject
{
    /// <summary>What is smaller than this to the eye is still this large to the pointer.</summary>
    const float SmallestTarget = 64;

    UiEvent? tapped, rolledOver, rolledOut, dragStarted, dragMoved, dragEnded;
    (SKPoint From, SKPoint To, float Length, float Passed) slide;
    Flourish idling;
    long drawnIn = -1;

    /// <summary>Called after each change of visibility.</summary>
    public Action<bool>? EventVisableChange;

    /// <summary>What a shake, a pulse or a flash of a timeline is doing to the element just now.</summary>
    internal Flourish Flourish;

    public string Name { get; set; } = "";

    public UiComponent? Parent { get; internal set; }

    /// <summary>The sibling that moves, fades and hides this element along with its other members.</summary>
    public UiObject? Group { get; internal set; }

    public bool IsDisposed { get; private set; }

    public SKPoint Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = new(value, Y); }

    public float Y { get => Position.Y; set => Position = new(X, value); }

    public SKSize Size { get; set => Change(ref field, value); }

    public float Width => Size.Width;

    public float Height => Size.Height;

    public SKPoint Scale { get; set => Change(ref field, value); } = new(1, 1);

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The point of the element about which it turns and scales.</summary>
    public SKPoint Pivot { get; set => Change(ref field, value); }

    /// <summary>Mirrored from left to right.</summary>
    public bool Flipped { get; set => Change(ref field, value); }

    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>A colour mixed into the element, as strongly as its alpha says.</summary>
    public SKColor Tint { get; set => Change(ref field, value); }

    public bool Greyed { get; set => Change(ref field, value); }

    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Parent?.Redraw();
            EventVisableChange?.Invoke(Shows);
        }
    } = true;

    /// <summary>Whether the element and what is inside it can be hit by the pointer.</summary>
    public bool Touchable { get; set; } = true;

    public bool Draggable { get; set; }

    /// <summary>The area that takes the pointer, in place of what the element draws.</summary>
    public SKRect? HitArea { get; set; }

    /// <summary>Siblings are drawn from the lowest order up, and in list order where they are equal.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Parent?.Reorder();
        }
    }

    /// <summary>The element and what is inside it go on moving while game time stands still.</summary>
    public bool RealTime { get; set; }

    /// <summary>Visible, on its controller's page, and not in a hidden group.</summary>
    public bool Shows => Visible && OnPage && Group is null or { Shows: true, IsDisposed: false };

    /// <summary>On the root, and showing with all its parents.</summary>
    public bool IsOnView => Shows && (Parent?.IsOnView ?? this is UiRoot);

    /// <summary>The element, or something that it is in, lies below a sibling that <see cref="UiComponent.Covers"/>.</summary>
    bool IsCovered => Parent is { } parent && (!parent.Draws(this) || parent.IsCovered);

    /// <summary>True while a controller is moving the element to its place on another page.</summary>
    public bool IsSliding => slide.Passed < slide.Length;

    /// <summary>The box around what the element draws, in its own coordinates.</summary>
    public virtual SKRect Bounds => SKRect.Create(Size);

    /// <summary>The box around all that can take the pointer, in the element's own coordinates.</summary>
    public virtual SKRect Reach => HitArea ?? Bounds;

    /// <summary><see cref="Reach"/>, grown to the size of a fingertip unless the area was set by hand.</summary>
    public SKRect TargetArea
    {
        get
        {
            var area = Reach;
            if (HitArea is null && !area.IsEmpty)
                area.Inflate(MathF.Max(0, SmallestTarget / MathF.Abs(Scale.X) - area.Width) / 2, MathF.Max(0, SmallestTarget / MathF.Abs(Scale.Y) - area.Height) / 2);
            return area;
        }
    }

    /// <summary>A tap on the element or on something inside it.</summary>
    public UiEvent Tapped => tapped ??= new(this);

    public UiEvent RolledOver => rolledOver ??= new(this);

    public UiEvent RolledOut => rolledOut ??= new(this);

    public UiEvent DragStarted => dragStarted ??= new(this);

    public UiEvent DragMoved => dragMoved ??= new(this);

    public UiEvent DragEnded => dragEnded ??= new(this);

    internal Colours Colours { get; set; } = Colours.Palette;

    internal bool OnPage
    {
        get;
        set
        {
            field = value;
            Parent?.Redraw();
        }
    } = true;

    internal Idle? Idle { get; set; }

    /// <summary>When set, the element and what is inside it stand still, as they are at that time of their motion.</summary>
    internal float? StillAt { get; set; }

    /// <summary>Seconds for which the element has been showing.</summary>
    private protected float Age { get; set; }

    /// <summary>From the element's own coordinates to its parent's.</summary>
    internal SKMatrix Placement
    {
        get
        {
            float swell = (1 + Flourish.Swell) * (1 + idling.Swell);
            var scale = new SKPoint(Scale.X * swell * (1 + Flourish.Squash) * (Flipped ? -1 : 1), Scale.Y * swell * (1 - Flourish.Squash));
            var own = Transform.Of(Position + Pivot + Flourish.Offset + idling.Offset, Rotation + Flourish.Tilt + idling.Tilt, scale);
            if (!Pivot.IsEmpty) own = own.Times(SKMatrix.CreateTranslation(-Pivot.X, -Pivot.Y));
            return Group is null ? own : Group.Placement.Times(own);
        }
    }

    /// <summary>From the element's own coordinates to the root's.</summary>
    public SKMatrix ToRootMatrix => Parent is null ? Placement : Parent.ToRootMatrix.Times(Parent.Inner).Times(Placement);

    float Opacity => Alpha * (1 - Flourish.Fade) * (1 - idling.Fade) * (Group?.Opacity ?? 1);

    /// <summary>A point of the element's own coordinates, in the root's.</summary>
    public SKPoint ToRoot(SKPoint point = default) => ToRootMatrix.MapPoint(point);

    public SKPoint FromRoot(SKPoint point) => ToRootMatrix.Invert().MapPoint(point);

    /// <summary>True for <paramref name="other"/> itself and for everything inside it.</summary>
    public bool IsWithin(UiObject other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Makes the element follow the pointer until it is released.</summary>
    public void StartDrag() => UiRoot.Instance.Pointer.StartDrag(this);

    /// <summary>Ends a drag without raising <see cref="DragEnded"/>.</summary>
    public void StopDrag() => UiRoot.Instance.Pointer.StopDrag(this);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Takes the element off its parent for good. Its listeners go at once, also in the middle of an event.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        RemoveFromParent();
        StopDrag();
        tapped = rolledOver = rolledOut = dragStarted = dragMoved = dragEnded = null;
    }

    internal void SlideTo(SKPoint to, float seconds)
    {
        slide = (Position, to, seconds, 0);
        if (seconds <= 0) Position = to;
    }

    /// <summary>Lets time pass for the element; <paramref name="showing"/> is false while it or a parent is hidden.</summary>
    internal virtual void Advance(float seconds, bool showing)
    {
        if (IsSliding)
        {
            slide.Passed += seconds;
            Position = slide.From.Towards(slide.To, Ease.Smooth.At(slide.Passed / slide.Length));
        }
        if (!showing) return;
        Age += seconds;
        if (Idle is null) return;
        idling = Idle.At(Age + X * 0.013f); // neighbours do not move in step
        if (seconds > 0) RedrawIfSeen();
    }

    /// <summary>Brings the element to how it is at that time of its motion.</summary>
    internal virtual void Freeze(float time) => Age = time;

    internal void Render(Pen pen)
    {
        if (!Shows || (Opacity <= 0 && Idle is null)) return;
        pen.Matrix = pen.Matrix.Times(Placement);
        pen.Alpha *= Opacity;
        pen.Grey |= Greyed;
        if (Flourish.Flash.Alpha > 0) pen.Tint = Flourish.Flash;
        else if (Tint.Alpha > 0) pen.Tint = Tint;
        Draw(pen);
    }

    /// <summary>The innermost element at a point of the parent's coordinates.</summary>
    internal UiObject? Hit(SKPoint point) =>
        Shows && Touchable && Placement.TryInvert(out var inverse) ? HitOwn(inverse.MapPoint(point)) : null;

    internal virtual void OnPress(SKPoint at) { }

    /// <summary>The pointer has moved while it holds the element; <paramref name="step"/> is zero within the tremor.</summary>
    internal virtual void OnPressMove(SKPoint at, SKPoint step) { }

    internal virtual void OnRelease() { }

    /// <summary><paramref name="lineage"/> is all that the tap reaches, innermost first.</summary>
    internal virtual void Tap(List<UiObject> lineage) => tapped?.Raise();

    internal void Redraw()
    {
        if (!IsOnView) return;
        var root = this as UiRoot ?? UiRoot.Instance;
        if (!root.NeedsDrawing && !IsCovered) root.NeedsDrawing = true;
    }

    private protected abstract void Draw(Pen pen);

    private protected virtual UiObject? HitOwn(SKPoint point) => TargetArea.Contains(point) ? this : null;

    /// <summary>Notes that the element lies within the frame that is being drawn, when it does.</summary>
    private protected bool MarkSeen(in Pen pen, SKRect area)
    {
        if (!pen.Sees(area)) return false;
        for (var element = this; element is not null; element = element.Parent) element.drawnIn = UiRoot.Instance.FramesDrawn;
        return true;
    }

    /// <summary>For motion on the spot, which costs nothing while it happens on another page.</summary>
    private protected void RedrawIfSeen()
    {
        if (drawnIn == UiRoot.Instance.FramesDrawn) Redraw();
    }

    private protected void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return;
        property = value;
        Redraw();
    }
}
