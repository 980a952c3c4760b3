namespace Quorel.Ui;

/// <summary>What an element inherits while it is drawn: where, how faint and in what tint.</summary>
struct Pen(SKCanvas canvas, SKMatrix matrix, SKRect clip)
{
    static readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };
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

    public readonly void Draw(Picture picture)
    {
        if (picture.Bounds.IsEmpty || !Sees(picture.Bounds)) return;
        var brush = Paint(SKColors.White);
        brush.IsAntialias = false;
        if (Matrix is { SkewX: 0, SkewY: 0 } && MathF.Abs(Matrix.ScaleX - windowScale) < 0.001f && MathF.Abs(Matrix.ScaleY - windowScale) < 0.001f)
        {
            // Neither turned nor scaled: a plain copy onto whole pixels.
            var exact = picture.RasterAt(windowScale);
            Canvas.ResetMatrix();
            Canvas.DrawImage(exact.Image, MathF.Round(Matrix.TransX) + exact.Left, MathF.Round(Matrix.TransY) + exact.Top, SKSamplingOptions.Default, brush);
            return;
        }

        float scale = MathF.Max(float.Hypot(Matrix.ScaleX, Matrix.SkewY), float.Hypot(Matrix.SkewX, Matrix.ScaleY));
        if (scale < 0.01f) return;
        var raster = picture.RasterFor(scale, windowScale);
        Canvas.Scale(1 / raster.Scale);
        Canvas.DrawImage(raster.Image, raster.Left, raster.Top, smooth, brush);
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
        using var rounded = new SKRoundRect(area, radius);
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>Makes what follows fade as one, so that its parts do not show through each other, until the canvas is restored.</summary>
    public void Merge(SKRect area)
    {
        var brush = Paint(SKColors.White);
        brush.ColorFilter = null;
        Canvas.SaveLayer(area, brush);
        Alpha = 1;
    }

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
