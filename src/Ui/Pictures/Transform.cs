namespace Quorel.Ui;

public static class Transform
{
    /// <summary>Scales, turns (degrees, clockwise) and then moves.</summary>
    public static SKMatrix Of(SKPoint position, float degrees, SKPoint scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(degrees * MathF.PI / 180);
        return new SKMatrix(cos * scale.X, -sin * scale.Y, position.X, sin * scale.X, cos * scale.Y, position.Y, 0, 0, 1);
    }

    /// <summary><paramref name="inner"/> first, then <paramref name="outer"/>. Kept in managed code: it runs for every element in every frame.</summary>
    public static SKMatrix Times(this in SKMatrix outer, in SKMatrix inner) => new(
        outer.ScaleX * inner.ScaleX + outer.SkewX * inner.SkewY,
        outer.ScaleX * inner.SkewX + outer.SkewX * inner.ScaleY,
        outer.ScaleX * inner.TransX + outer.SkewX * inner.TransY + outer.TransX,
        outer.SkewY * inner.ScaleX + outer.ScaleY * inner.SkewY,
        outer.SkewY * inner.SkewX + outer.ScaleY * inner.ScaleY,
        outer.SkewY * inner.TransX + outer.ScaleY * inner.TransY + outer.TransY,
        0, 0, 1);

    /// <summary>The box around both; an empty box counts for nothing.</summary>
    public static SKRect Join(this SKRect one, SKRect other) => one.IsEmpty ? other : other.IsEmpty ? one : SKRect.Union(one, other);

    public static SKPoint Towards(this SKPoint from, SKPoint to, float share) => new(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share));

    /// <summary>Centres <paramref name="content"/> in <paramref name="box"/>, scaled to fit but by no more than <paramref name="most"/>.</summary>
    public static SKMatrix Fit(SKRect content, SKRect box, float most)
    {
        if (content.IsEmpty) return SKMatrix.Identity;
        float scale = MathF.Min(most, MathF.Min(box.Width / content.Width, box.Height / content.Height));
        return Of(new(box.MidX - content.MidX * scale, box.MidY - content.MidY * scale), 0, new(scale, scale));
    }
}
