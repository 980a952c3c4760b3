namespace Quorel.Ui;

/// <summary>Whether a picture has the size that it had in the frame before.</summary>
enum Scaling { Unknown, Steady, Changing }

/// <summary>What an element inherits while it is drawn: where, how faint and in what tint.</summary>
struct Pen(SKCanvas canvas, SKMatrix matrix, SKRect clip)
{
    static readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };
    static readonly SKRoundRect rounded = new();
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];

    readonly float windowScale = matrix.ScaleX;

    public readonly SKCanvas Canvas = canvas;

    /// <summary>From the element's own coordinates to pixels.</summary>
    public SKMatrix Matrix = matrix;

    /// <summary>The pixels that can be drawn on.</summary>
    public SKRect Clip = clip;

    public float Alpha = 1;

    /// <summary>A colour mixed into everything, as strongly as its alpha says.</summary>
    public SKColor Tint = SKColors.Empty;

    public bool Grey;

    public readonly bool Sees(SKRect area) => Matrix.MapRect(area).IntersectsWith(Clip);

    /// <summary>Readies the canvas and returns the one shared paint, for a shape or a text in that colour.</summary>
    public readonly SKPaint Paint(SKColor colour, float strokeWidth = 0)
    {
        Canvas.SetMatrix(in Matrix);
        paint.Color = colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(Alpha, 0, 1)));
        paint.ColorFilter = Filter();
        paint.IsAntialias = true;
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    public readonly void Draw(Picture picture, in SKMatrix place)
    {
        var placed = this;
        placed.Matrix = Matrix.Times(place);
        placed.Draw(picture);
    }

    public readonly void Draw(Picture picture, Scaling scaling = Scaling.Unknown)
    {
        if (Alpha <= 0 || picture.Bounds.IsEmpty || !Sees(picture.Bounds)) return;
        float scale = MathF.Max(float.Hypot(Matrix.ScaleX, Matrix.SkewY), float.Hypot(Matrix.SkewX, Matrix.ScaleY));
        if (scale < 0.01f) return;
        var brush = Paint(SKColors.White);
        brush.IsAntialias = false;

        bool upright = Matrix is { SkewX: 0, SkewY: 0 } && Near(MathF.Abs(Matrix.ScaleX), Matrix.ScaleY);
        if (upright && (scaling == Scaling.Steady || Near(scale, windowScale)))
        {
            // A plain copy onto whole pixels, from a bitmap of just this scale.
            var exact = picture.RasterAt(scale);
            Canvas.SetMatrix(Transform.Of(new(MathF.Round(Matrix.TransX), MathF.Round(Matrix.TransY)), 0, new(MathF.Sign(Matrix.ScaleX), 1)));
            Canvas.DrawImage(exact.Image, exact.Left, exact.Top, SKSamplingOptions.Default, brush);
            return;
        }

        // Smoothing a large picture is dear, and while it pops in nobody sees the difference.
        var raster = picture.RasterFor(scale, windowScale);
        Canvas.Scale(1 / raster.Scale);
        Canvas.DrawImage(raster.Image, raster.Left, raster.Top, scaling == Scaling.Changing && picture.IsLarge ? SKSamplingOptions.Default : smooth, brush);
    }

    public readonly void Draw(SKImage image, SKRect area) => Canvas.DrawImage(image, area, smooth, Paint(SKColors.White));

    /// <summary>Confines what follows to a box, until the canvas is restored.</summary>
    public void Crop(SKRect area, float radius)
    {
        Canvas.Save();
        Canvas.SetMatrix(in Matrix);
        Clip = SKRect.Intersect(Clip, Matrix.MapRect(area));
        if (radius <= 0)
        {
            Canvas.ClipRect(area);
            return;
        }
        rounded.SetRect(area, radius, radius);
        Canvas.ClipRoundRect(rounded); // a hard edge, which keeps what is inside on the fast path; a frame lies over it
    }

    /// <summary>Makes what follows fade as one, so that its parts do not show through each other, until the canvas is restored.</summary>
    public void Merge(SKRect area)
    {
        var brush = Paint(SKColors.White);
        brush.ColorFilter = null;
        Canvas.SaveLayer(area, brush);
        Alpha = 1;
    }

    static bool Near(float one, float other) => MathF.Abs(one - other) < 0.001f;

    readonly SKColorFilter? Filter()
    {
        if (Tint.Alpha < 8 && !Grey) return null;
        var tint = new SKColor((uint)Tint & 0xF8FCFCFC); // coarse steps keep the filters few
        if (!filters.TryGetValue((tint, Grey), out var filter)) filters[(tint, Grey)] = filter = MakeFilter(tint, Grey);
        return filter;
    }

    static SKColorFilter MakeFilter(SKColor tint, bool grey)
    {
        float mix = tint.Alpha / 248f, keep = 1 - mix;
        float[] Row(int channel, byte towards) => grey
            ? [0.3f * keep, 0.59f * keep, 0.11f * keep, 0, towards / 255f * mix]
            : [channel == 0 ? keep : 0, channel == 1 ? keep : 0, channel == 2 ? keep : 0, 0, towards / 255f * mix];
        float[] matrix = [.. Row(0, tint.Red), .. Row(1, tint.Green), .. Row(2, tint.Blue), 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
