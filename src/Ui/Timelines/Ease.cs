namespace Quorel.Ui;

/// <summary>How a change is spread over its time.</summary>
public enum Ease { Smooth, Linear, In, Out, Back, Windup, Bounce, Spring }

public static class Easing
{
    /// <summary>The share of the change that is done when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.Back => 1 - Windup(1 - t),
        Ease.Windup => Windup(t),
        Ease.Bounce => Bounce(t),
        Ease.Spring => 1 - MathF.Pow(2, -9 * t) * MathF.Cos(t * 18),
        _ => t * t * (3 - 2 * t),
    };

    static float Windup(float t) => t * t * (2.7f * t - 1.7f);

    static float Bounce(float t)
    {
        var (centre, height) = t switch
        {
            < 0.3636f => (0f, 0f),
            < 0.7273f => (0.5455f, 0.75f),
            < 0.9091f => (0.8182f, 0.9375f),
            _ => (0.9545f, 0.9844f),
        };
        return 7.5625f * (t - centre) * (t - centre) + height;
    }
}
