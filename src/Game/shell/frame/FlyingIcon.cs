using SkiaSharp;

namespace Quorel.Game;

/// <summary>A picture of an item above everything else, on its way to the backpack or waiting over the trash bin.</summary>
public sealed class FlyingIcon : UiComponent
{
    const float Seconds = 0.5f, Arc = 60, Rounding = 1e-4f;

    (SKPoint Position, SKPoint Scale, float Rotation) start;
    UiObject? goal;
    Action? landed;
    Func<bool>? waits;
    Func<SKMatrix?>? setsOffFrom;
    float flown;

    /// <summary>Puts the icon on the root; <paramref name="place"/> says where, how large and how turned.</summary>
    public FlyingIcon(UiComponent picture, SKMatrix place)
    {
        AddChild(picture);
        PlaceAt(place);
        Touchable = false;
        SortingOrder = int.MaxValue;
        UiRoot.Instance.AddChild(this);
    }

    /// <summary>Sets off for the slot of a copy, which stays hidden until the icon has landed.</summary>
    public void FlyTo(UiObject copy, Action? whenLanded)
    {
        (start, goal, landed) = ((Position, Scale, Rotation), copy, whenLanded);
        copy.Visible = false;
    }

    /// <summary>
    /// Keeps the icon out of sight, and its slot empty, for as long as <paramref name="holds"/> says; then it sets off
    /// from where <paramref name="from"/> says, if that knows a place.
    /// </summary>
    public void WaitWhile(Func<bool> holds, Func<SKMatrix?>? from = null)
    {
        (waits, setsOffFrom) = (holds, from);
        Visible = false;
    }

    void PlaceAt(SKMatrix place)
    {
        float height = MathF.Max(Rounding, float.Hypot(place.SkewX, place.ScaleY));
        Position = new(place.TransX, place.TransY);
        Scale = new((place.ScaleX * place.ScaleY - place.SkewX * place.SkewY) / height, height);
        Rotation = float.RadiansToDegrees(MathF.Atan2(-place.SkewX, place.ScaleY));
    }

    /// <summary>The slot is looked up anew each time: it moves when an item before it is dragged out.</summary>
    public void Fly(float seconds)
    {
        if (waits is not null)
        {
            if (waits()) return;
            if (setsOffFrom?.Invoke() is { } place)
            {
                PlaceAt(place);
                start = (Position, Scale, Rotation);
            }
            (waits, setsOffFrom, Visible) = (null, null, true);
        }
        flown += seconds;
        float share = Ease.Smooth.At(flown / Seconds);
        Position = start.Position.Towards(goal!.ToRoot(), share) - new SKPoint(0, 4 * Arc * share * (1 - share));
        Scale = start.Scale.Towards(new(1, 1), share);
        Rotation = start.Rotation * (1 - share);
        if (flown + Rounding < Seconds) return;
        goal.Visible = true;
        Dispose();
        landed?.Invoke();
    }
}
