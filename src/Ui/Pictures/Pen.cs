namespace Quorel.Ui;

/// <summary>What an element inherits while it is drawn: where, how faint and in what tint.</summary>
struct Pen(SKCanvas canvas, SKMatrix matrix, SKRect clip)
{
    static readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };
    static readonly SKRoundRect rounded = new();
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];

    readonly float windowScale = matrix.ScaleX;
    Resampler.Corners corners;

    public readonly SKCanvas Canvas = canvas;

    /// <summary>From the element's own coordinates to pixels.</summary>
    public SKMatrix Matrix = matrix;

    /// <summary>The pixels that can be drawn on.</summary>
    public SKRect Clip = clip;

    /// <summary>The pixels behind a plain canvas, while it has no layer and no clip that <see cref="Resampler"/> cannot follow.</summary>
    public SKPixmap? Pixels;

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

    /// <summary>Draws a picture; a <paramref name="steady"/> one has had this size for some frames.</summary>
    public readonly void Draw(Picture picture, bool steady = false)
    {
        if (Alpha <= 0 || picture.Bounds.IsEmpty || !Sees(picture.Bounds)) return;
        float scale = MathF.Max(float.Hypot(Matrix.ScaleX, Matrix.SkewY), float.Hypot(Matrix.SkewX, Matrix.ScaleY));
        if (scale < 0.01f) return;

        // What stands upright and keeps its size goes onto whole pixels, from a bitmap of just that scale.
        bool upright = Matrix is { SkewX: 0, SkewY: 0 } && Near(MathF.Abs(Matrix.ScaleX), Matrix.ScaleY);
        bool exact = upright && (steady || Near(scale, windowScale));
        var raster = exact ? picture.RasterAt(scale) : picture.RasterFor(scale, windowScale);
        if (Picture.Rehearsing) return; // the bitmap was all that was wanted
        var place = exact
            ? Transform.Of(new(MathF.Round(Matrix.TransX), MathF.Round(Matrix.TransY)), 0, new(MathF.Sign(Matrix.ScaleX), 1))
            : Matrix.Times(SKMatrix.CreateScale(1 / raster.Scale, 1 / raster.Scale));
        place = place.Times(SKMatrix.CreateTranslation(raster.Left, raster.Top));

        bool plainCopy = exact && place.ScaleX > 0 && Tint.Alpha == 0;
        if (Pixels is not null && !plainCopy && !Grey)
        {
            long began = CostlyWork.Begin();
            Resampler.Draw(raster.Pixels, place, Pixels, Clip, corners, Alpha, Tint);
            CostlyWork.Done(began, "resample", picture.Name);
            return;
        }
        var brush = Paint(SKColors.White);
        brush.IsAntialias = false;
        Canvas.SetMatrix(in place);
        Canvas.DrawImage(raster.Image, 0, 0, exact ? SKSamplingOptions.Default : smooth, brush);
    }

    public readonly void Draw(SKImage image, SKRect area) => Canvas.DrawImage(image, area, smooth, Paint(SKColors.White));

    /// <summary>Confines what follows to a box, until the canvas is restored.</summary>
    public void Crop(SKRect area, float radius)
    {
        Canvas.Save();
        Canvas.SetMatrix(in Matrix);
        Clip = SKRect.Intersect(Clip, Matrix.MapRect(area));
        if (Matrix.SkewX != 0 || (radius > 0 && corners.Radius > 0)) Pixels = null;
        if (radius > 0) corners = new(Matrix.MapRect(area), radius * MathF.Abs(Matrix.ScaleX));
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
        (Alpha, Pixels) = (1, null);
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
