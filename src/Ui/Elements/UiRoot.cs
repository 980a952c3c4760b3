namespace Quorel.Ui;

/// <summary>The 640 x 1136 frame on which every screen stands. It outlives scenes.</summary>
public sealed class UiRoot : UiComponent
{
    public const int FrameWidth = 640, FrameHeight = 1136;

    const float RehearsalStep = 1 / 60f, LongestRehearsal = 8; // seconds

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

    public void PlaySound(string name, float volume = 1)
    {
        if (!Picture.Rehearsing) Sounds.Play(name, volume * SoundVolume);
    }

    /// <summary>Keeps the pictures of a component ready, so that it can open without a hitch.</summary>
    /// <param name="url">The component's address.</param>
    /// <param name="screen">For as long as this screen is up; without one, through every scene.</param>
    public void KeepReady(string url, UiComponent? screen = null)
    {
        var sample = (UiComponent)UiPackage.Create(url);
        (screen?.Pictures ?? keptReady).UnionWith(sample.Pictures!);
        sample.Dispose();
    }

    /// <summary>
    /// Plays a screen through as it would open now, off the frame and without a sound, so that the bitmaps of every scale
    /// at which it shows its pictures are made now and not in the frames in which it opens. Call it behind the screen
    /// that covers a scene load, and then dispose of the screen.
    /// </summary>
    /// <param name="seconds">How long the screen takes to open.</param>
    public void Rehearse(UiComponent screen, float seconds)
    {
        if (bitmapScale == 0 || screen.Parent is not null) return;
        long began = CostlyWork.Begin();
        screen.Size = Size;
        var frame = SKRect.Create(FrameWidth * bitmapScale, FrameHeight * bitmapScale);
        Rehearse(screen, Transform.Of(default, 0, new(bitmapScale, bitmapScale)), frame, () => seconds);
        if (began != 0) CostlyWork.Done(began, "rehearse", screen.ResourceUrl);
    }

    /// <summary>
    /// Plays each timeline of a fresh copy of <paramref name="content"/>, and of everything inside it, through from the
    /// start, off the frame and without a sound, so that the bitmaps of every scale at which they show its pictures are
    /// made now. The hooks of the timelines are the content's own and are not called. Call it behind the screen that
    /// covers a scene load, once the content stands where it will be drawn.
    /// </summary>
    public void RehearseTimelines(UiComponent content)
    {
        if (bitmapScale == 0 || !content.IsOnView) return;
        long began = CostlyWork.Begin();
        var copy = content.MakeAnother();

        // The controllers around the content, which its timelines may turn, are stood in for.
        var around = new UiComponent();
        for (var outer = content.Parent; outer is not null; outer = outer.Parent)
            foreach (var controller in outer.Controllers)
                if (around.Controller(controller.Name) is null) around.Add(new UiController(controller.Name, controller.PageCount));
        around.AddChild(copy);
        var place = SKMatrix.CreateScale(bitmapScale, bitmapScale).Times(content.Parent!.ToRootMatrix.Times(content.Parent.Inner));
        var everywhere = new SKRect(-1e6f, -1e6f, 1e6f, 1e6f); // every page
        var timelines = copy.Descendants().Prepend(copy).OfType<UiComponent>().SelectMany(each => each.Timelines).ToList();
        Rehearse(copy, place, everywhere, () => 0);
        foreach (var timeline in timelines)
        {
            // What a timeline moves lies within the component that has it, so only that is played and drawn.
            var (owner, parent) = (timeline.Owner, timeline.Owner.Parent);
            if (owner.IsDisposed) continue;
            var (element, at) = parent is null ? (copy, place) : (owner, place.Times(parent.ToRootMatrix.Times(parent.Inner)));
            timeline.Play();
            Rehearse(element, at, everywhere, () => timeline.IsPlaying ? MathF.Min(timeline.Length, LongestRehearsal) : 0);
            timeline.Stop();
        }
        around.Dispose();
        if (began != 0) CostlyWork.Done(began, "rehearse", $"{timelines.Count} timelines of {content.ResourceUrl}");
    }

    /// <param name="seconds">For how long time passes; the last frames stand still, so that what settles gets its bitmap of just that scale.</param>
    void Rehearse(UiComponent element, SKMatrix place, SKRect clip, Func<float> seconds)
    {
        Picture.Rehearsing = true;
        using var canvas = new SKNoDrawCanvas((int)MathF.Min(clip.Width, 1 << 20), (int)MathF.Min(clip.Height, 1 << 20));
        try
        {
            for (float time = 0, still = 0; still < 4; time += RehearsalStep)
            {
                bool passes = time < seconds();
                if (!passes) still++;
                element.Advance(passes ? RehearsalStep : 0, showing: true);
                element.Render(new Pen(canvas, place, clip));
            }
        }
        catch (PackageException mistake)
        {
            EngineLog.Error(mistake.Message);
        }
        finally
        {
            Picture.Rehearsing = false;
        }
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
