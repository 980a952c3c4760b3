namespace Quorel.Ui;

/// <summary>The 640 x 1136 frame on which every screen stands. It outlives scenes.</summary>
public sealed class UiRoot : UiComponent
{
    public const int FrameWidth = 640, FrameHeight = 1136;

    static readonly PerRun<UiRoot> instance = new(() => new());
    static float bitmapScale; // at which the pictures' bitmaps were made

    readonly HashSet<Picture> keptReady = [];
    readonly SKPixmap pixels = new();

    UiRoot()
    {
        Size = Frame.Size;
        Pointer = new UiPointer(this);
        Runtime.EveryFrame(() => Advance(Clock.Delta, showing: true));
        Scenes.Loaded += PreparePictures;
    }

    public static UiRoot Instance => instance.Value;

    public static SKRect Frame => new(0, 0, FrameWidth, FrameHeight);

    public UiPointer Pointer { get; }

    /// <summary>Whether anything has changed since the frame was last drawn.</summary>
    public bool NeedsDrawing { get; set; } = true;

    /// <summary>The volume of button and timeline sounds, from 0 to 1.</summary>
    public float SoundVolume { get; set; } = 1;

    internal long FramesDrawn { get; private set; }

    /// <summary>The innermost element that a press at that point would reach.</summary>
    public UiObject? ElementAt(SKPoint point) => Frame.Contains(point) ? Hit(point) : null;

    public void PlaySound(string name, float volume = 1) => Sounds.Play(name, volume * SoundVolume);

    /// <summary>Keeps the pictures of a component ready, so that it can open without a hitch.</summary>
    /// <param name="url">The component's address.</param>
    /// <param name="screen">For as long as this screen is up; without one, through every scene.</param>
    public void KeepReady(string url, UiComponent? screen = null)
    {
        var sample = (UiComponent)UiPackage.Create(url);
        (screen?.Pictures ?? keptReady).UnionWith(sample.Pictures!);
        sample.Dispose();
    }

    /// <summary>Draws the frame into <paramref name="viewport"/>, given in pixels, and nothing outside it.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        float scale = viewport.Width / FrameWidth;
        if (scale != bitmapScale) Picture.DropBitmaps();
        bitmapScale = scale;
        FramesDrawn++;
        NeedsDrawing = false;

        int saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(new SKColor(0x2b, 0x22, 0x33));
        bool plain = canvas.Surface?.PeekPixels(pixels) == true && pixels.ColorType == SKColorType.Bgra8888;
        try
        {
            Render(new Pen(canvas, Transform.Of(viewport.Location, 0, new(scale, scale)), viewport) { Pixels = plain ? pixels : null });
        }
        catch (PackageException mistake)
        {
            EngineLog.Error(mistake.Message);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>The frame as it is now, as a picture of its own.</summary>
    public SKImage Capture(float scale = 1)
    {
        var size = new SKImageInfo((int)(FrameWidth * scale), (int)(FrameHeight * scale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(size);
        Draw(surface.Canvas, size.Rect);
        NeedsDrawing = true;
        return surface.Snapshot();
    }

    /// <summary>Behind the screen that covers a scene load: readies the new scene's pictures and frees the old one's.</summary>
    void PreparePictures()
    {
        if (FramesDrawn == 0) return;
        long began = CostlyWork.Begin();
        var wanted = new HashSet<Picture>(keptReady);
        foreach (var screen in Children.OfType<UiComponent>()) wanted.UnionWith(screen.Pictures ?? []);
        Picture.KeepOnly(wanted, bitmapScale);
        GC.Collect(); // reading them leaves much garbage, and now nobody sees the pause
        if (began != 0) CostlyWork.Done(began, "prepare", $"{wanted.Count} pictures");
    }
}
