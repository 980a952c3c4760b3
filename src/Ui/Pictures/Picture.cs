using Svg.Skia;

namespace Quorel.Ui;

/// <summary>A drawing in its colours. It is read when first needed and drawn from bitmaps made at the window's scale.</summary>
public sealed class Picture
{
    const float LargeArea = 140_000; // such a picture gets no finer bitmap than the window's own
    const float Step = 1.5f; // between the scales of the bitmaps that serve turned and scaled pictures

    static readonly HashSet<Picture> loaded = [];

    readonly Drawing drawing;
    readonly Colours colours;
    readonly List<Raster> rasters = []; // in the order in which the frames first asked for them
    readonly List<Raster> rehearsed = []; // made in advance, and not yet asked for
    SKPicture? vector;
    SKRect? bounds;

    internal Picture(Drawing drawing, Colours colours) => (this.drawing, this.colours) = (drawing, colours);

    /// <summary>The box around the ink, about the drawing's origin.</summary>
    public SKRect Bounds => bounds ??= MeasureInk();

    bool IsLarge => Bounds.Width * Bounds.Height > LargeArea;

    SKPicture Vector => vector ??= Load();

    internal string Name => drawing.Name;

    /// <summary>Gets <paramref name="wanted"/> ready to be drawn at that scale and frees every other picture.</summary>
    internal static void KeepOnly(HashSet<Picture> wanted, float windowScale)
    {
        foreach (var picture in loaded.Except(wanted).ToList()) picture.Free();
        // Every further thread keeps a heap of its own, so a few will do.
        Parallel.ForEach(wanted, new ParallelOptions { MaxDegreeOfParallelism = 3 }, picture =>
        {
            if (!picture.Bounds.IsEmpty) picture.RasterAt(windowScale);
        });
    }

    internal static void DropBitmaps()
    {
        foreach (var picture in loaded) picture.DropRasters();
    }

    /// <summary>True while a screen is played through off the frame; on the main thread.</summary>
    internal static bool Rehearsing { get; set; }

    /// <summary>
    /// The bitmap made at just that scale. One that was made in advance serves only the scale for which it was made, so
    /// that what is drawn does not depend on what was made in advance.
    /// </summary>
    internal Raster RasterAt(float scale)
    {
        foreach (var raster in rasters)
            if (MathF.Abs(raster.Scale - scale) < 0.001f) return raster;
        if (Rehearsing)
        {
            foreach (var raster in rehearsed)
                if (MathF.Abs(raster.Scale - scale) < 0.001f) return raster;
            rehearsed.Add(Rasterise(scale));
            return rehearsed[^1];
        }
        for (int i = 0; i < rehearsed.Count; i++)
        {
            if (rehearsed[i].Scale != scale) continue;
            rasters.Add(rehearsed[i]);
            rehearsed.RemoveAt(i);
            return rasters[^1];
        }
        rasters.Add(Rasterise(scale));
        return rasters[^1];
    }

    /// <summary>A bitmap a little finer than <paramref name="scale"/>, so that it stays crisp when it is resampled.</summary>
    internal Raster RasterFor(float scale, float windowScale)
    {
        float steps = MathF.Ceiling(MathF.Log(scale * 1.15f / windowScale, Step));
        return RasterAt(windowScale * MathF.Pow(Step, Math.Clamp(steps, -2, IsLarge ? 0 : 3)));
    }

    SKPicture Load()
    {
        long began = CostlyWork.Begin();
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(new SvgComposer(drawing, colours).Document) ?? throw PackageException.At(drawing.Source, "the picture cannot be read");

        // Recorded again with a bounding tree, the picture's cull box shrinks to what it draws.
        using var recorder = new SKPictureRecorder();
        const int Reach = SvgComposer.Reach;
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        parsed.Playback(canvas);
        lock (loaded) loaded.Add(this);
        var recorded = recorder.EndRecording();
        CostlyWork.Done(began, "read", drawing.Name);
        return recorded;
    }

    /// <summary>The cull box is loose around curves and turned shapes, so a small rendering says where the ink really is.</summary>
    SKRect MeasureInk()
    {
        var loose = Vector.CullRect;
        if (loose.IsEmpty) return SKRect.Empty;
        long began = CostlyWork.Begin();
        float scale = MathF.Min(1, 300 / MathF.Max(loose.Width, loose.Height));
        int width = (int)MathF.Ceiling(loose.Width * scale), height = (int)MathF.Ceiling(loose.Height * scale);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.Translate(-loose.Left, -loose.Top);
            canvas.DrawPicture(Vector);
        }

        int left = width, top = -1, right = 0, bottom = 0;
        for (int y = 0; y < height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, width);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            if (top < 0) top = y;
            (left, right, bottom) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1), y + 1);
        }
        CostlyWork.Done(began, "measure", drawing.Name);
        if (top < 0) return SKRect.Empty;
        var ink = new SKRect((left - 1) / scale, (top - 1) / scale, (right + 1) / scale, (bottom + 1) / scale);
        ink.Offset(loose.Location);
        return SKRect.Intersect(ink, loose);
    }

    Raster Rasterise(float scale)
    {
        long began = CostlyWork.Begin();
        var area = SKRectI.Ceiling(new SKRect(Bounds.Left * scale, Bounds.Top * scale, Bounds.Right * scale, Bounds.Bottom * scale), outwards: true);
        area.Inflate(1, 1); // a clear rim, which resampling turns into a soft edge
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-area.Left, -area.Top);
            canvas.Scale(scale);
            canvas.DrawPicture(Vector);
        }
        bitmap.SetImmutable();
        var raster = new Raster(SKImage.FromBitmap(bitmap), scale, area.Left, area.Top);
        if (began != 0) CostlyWork.Done(began, "raster", $"{drawing.Name} at {scale:0.###}, {area.Width}x{area.Height}");
        return raster;
    }

    void DropRasters()
    {
        foreach (var raster in rasters.Concat(rehearsed)) raster.Dispose();
        rasters.Clear();
        rehearsed.Clear();
    }

    void Free()
    {
        DropRasters();
        vector?.Dispose();
        vector = null;
        loaded.Remove(this);
    }

    /// <summary>A bitmap whose top left corner lies at (<paramref name="Left"/>, <paramref name="Top"/>) pixels from the drawing's origin.</summary>
    internal sealed record Raster(SKImage Image, float Scale, int Left, int Top) : IDisposable
    {
        public SKPixmap Pixels { get; } = Image.PeekPixels();

        public void Dispose()
        {
            Pixels.Dispose();
            Image.Dispose();
        }
    }
}
