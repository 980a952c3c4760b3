namespace Quorel.Playtest;

// Gestures. They begin at once, whatever the game is doing.
public sealed partial class GameDriver
{
    const int DragFrames = 15;

    bool isPressing;

    /// <summary>Raised before a tap or a drag begins.</summary>
    public event Action? Acting;

    public void Press(SKPoint point)
    {
        isPressing = true;
        Timed(() => UiRoot.Instance.Pointer.Down(point.X, point.Y));
    }

    public void MoveTo(SKPoint point) => Timed(() => UiRoot.Instance.Pointer.Move(point.X, point.Y));

    public void Release(SKPoint point)
    {
        isPressing = false;
        Timed(() => UiRoot.Instance.Pointer.Up(point.X, point.Y));
    }

    /// <summary>A tap takes two frames.</summary>
    public void Tap(SKPoint point) => Tap(point, null);

    /// <summary>Taps an element that is in reach now.</summary>
    public void Tap(UiObject element) => Tap(PointOn(element), element);

    /// <summary>A drag takes a quarter of a second.</summary>
    public void Drag(SKPoint from, SKPoint to) => Drag(from, to, null);

    /// <summary>Drags one element onto another; both are in reach now.</summary>
    public void Drag(UiObject item, UiObject target) => Drag(PointOn(item), PointOn(target), target);

    /// <summary>A point at which the pointer reaches the element now.</summary>
    public static SKPoint PointOn(UiObject element) =>
        Aim.At(element) ?? throw new PlaytestException($"'{element.Name}' in reach", Aim.Obstacle(element));

    /// <summary>The hand follows a target that has moved off the point.</summary>
    static SKPoint Follow(UiObject? target, SKPoint point) => target is null || Aim.Hits(target, point) ? point : Aim.At(target) ?? point;

    void Tap(SKPoint point, UiObject? target, Action? beforeRelease = null)
    {
        Acting?.Invoke();
        Press(point);
        Step();
        beforeRelease?.Invoke();
        Release(Follow(target, point));
        Step();
    }

    void Drag(SKPoint from, SKPoint to, UiObject? target, Action? beforeRelease = null)
    {
        Acting?.Invoke();
        Press(from);
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            MoveTo(from.Towards(to, (float)frame / DragFrames));
            Step();
        }
        beforeRelease?.Invoke();
        Release(Follow(target, to));
    }
}
