namespace Quorel.Engine.Synthesis;

/// <summary>A value that passes through evenly spaced points as a share runs from 0 to 1.</summary>
sealed class Curve(params float[] points)
{
    public float At(float share)
    {
        var (from, to, part) = Stretch(share);
        return float.Lerp(from, to, part);
    }

    /// <summary>Moves by equal ratios, which is how the ear hears a frequency move evenly.</summary>
    public float GlideAt(float share)
    {
        var (from, to, part) = Stretch(share);
        return from == to ? from : from * MathF.Pow(to / from, part);
    }

    public Curve Times(float factor) => new([.. points.Select(point => point * factor)]);

    (float From, float To, float Part) Stretch(float share)
    {
        float place = share * (points.Length - 1);
        int index = Math.Min((int)place, points.Length - 1);
        return (points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }
}
