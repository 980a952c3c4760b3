namespace Quorel.Ui;

/// <summary>The finger. The host reports it in frame coordinates, and it becomes taps, roll-overs, drags and scrolling.</summary>
public sealed class UiPointer(UiRoot root)
{
    const float Tremor = 10; // a press that has moved less is neither a drag nor a scroll

    List<UiObject> pressed = [], hovered = [];
    SKPoint pressedAt, grip;
    bool isDown, mayTap, mayDrag;
    UiObject? dragged;

    public SKPoint Position { get; private set; }

    /// <summary>The element under the pointer; null over nothing and outside the frame.</summary>
    public UiObject? Target => root.ElementAt(Position);

    public void Down(float x, float y)
    {
        if (isDown) Leave();
        Move(x, y);
        (isDown, mayTap, mayDrag, pressedAt) = (true, true, true, Position);
        pressed = Lineage(Target);
        foreach (var element in pressed) element.OnPress(Position);
    }

    public void Move(float x, float y)
    {
        var step = new SKPoint(x, y) - Position;
        Position = new SKPoint(x, y);
        if (isDown && mayDrag && SKPoint.Distance(Position, pressedAt) > Tremor) BeginDrag();
        else if (isDown) pressed.ForEach(element => element.OnPressMove(Position, mayDrag ? default : step));

        if (dragged is { } element)
        {
            element.Position = (element.Parent?.FromRoot(Position) ?? Position) + grip;
            element.DragMoved.Raise();
        }
        Hover(Lineage(Target));
    }

    public void Up(float x, float y)
    {
        if (!isDown) return;
        Move(x, y);
        var tapped = mayTap ? TapLineage() : [];
        Release();
        foreach (var element in tapped) element.Tap(tapped);
    }

    /// <summary>Scrolls the list under the pointer; positive notches go towards its top.</summary>
    public void Wheel(float notches) => Lineage(Target).OfType<UiList>().FirstOrDefault(list => list.Scrolls)?.ScrollBy(-notches * 90);

    /// <summary>The pointer is lost: a press ends without a tap, and a drag ends over nothing.</summary>
    public void Leave()
    {
        Position = new SKPoint(Math.Clamp(Position.X, 0, UiRoot.FrameWidth), -1);
        Release();
        Hover([]);
    }

    internal void StartDrag(UiObject element)
    {
        (dragged, mayTap, mayDrag) = (element, false, false);
        grip = element.Position - (element.Parent?.FromRoot(Position) ?? Position);
    }

    internal void StopDrag(UiObject element)
    {
        if (dragged == element) dragged = null;
    }

    static List<UiObject> Lineage(UiObject? element)
    {
        var lineage = new List<UiObject>();
        for (; element is not null; element = element.Parent) lineage.Add(element);
        return lineage;
    }

    /// <summary>What was pressed and is still under the pointer, innermost first. A tremor off its edge is forgiven.</summary>
    List<UiObject> TapLineage()
    {
        var under = Lineage(Target);
        if (SKPoint.Distance(Position, pressedAt) <= Tremor) under.AddRange(Lineage(root.ElementAt(pressedAt)));
        var tapped = pressed.FindAll(under.Contains);
        return tapped.Count > 0 || !UiRoot.Frame.Contains(Position) ? tapped : [root];
    }

    void BeginDrag()
    {
        mayDrag = false;
        if (pressed.Find(element => element.Draggable && !element.IsDisposed) is { } source)
        {
            mayTap = false;
            if (!source.DragStarted.Raise().Cancelled && !source.IsDisposed) StartDrag(source);
        }
        else if (pressed.Exists(element => element is UiList { CanScroll: true } or UiSlider))
        {
            mayTap = false;
            pressed.ForEach(element => element.OnPressMove(Position, Position - pressedAt));
        }
    }

    void Release()
    {
        isDown = false;
        pressed.ForEach(element => element.OnRelease());
        pressed = [];
        var element = dragged;
        dragged = null;
        element?.DragEnded.Raise();
    }

    void Hover(List<UiObject> now)
    {
        var before = hovered;
        hovered = now;
        foreach (var element in before.Except(now)) element.RolledOut.Raise();
        foreach (var element in now.Except(before)) element.RolledOver.Raise();
    }
}
