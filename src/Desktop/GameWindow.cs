using Quorel.Ui;

namespace Quorel.Desktop;

/// <summary>The native window, which shows the game's frame as large as it fits, between bars.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const int FrameWidth = UiRoot.FrameWidth, FrameHeight = UiRoot.FrameHeight;
    const float ShareOfDisplay = 0.9f; // leaves room for the title bar

    readonly SDL_Window* window;
    readonly IScreen screen;
    SKSizeI pixels, undrawable;
    SKRect viewport;

    /// <exception cref="CannotStartException">There is no display.</exception>
    public GameWindow(string title)
    {
        SDL_SetAppMetadata(App.Name, App.Version, App.BundleId);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new CannotStartException("there is no display to open a window on.");

        GlScreen.Prepare();
        window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlScreen.Open(window) is { } accelerated)
        {
            screen = accelerated;
        }
        else
        {
            if (window is not null) SDL_DestroyWindow(window);
            if (OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = Create(title, 0);
            if (window is null) throw new CannotStartException($"the window cannot be opened: {SDL_GetError()}");
            screen = new PlainScreen(window);
        }
        SDL_SetWindowMinimumSize(window, FrameWidth / 4, FrameHeight / 4);
        SDL_ShowWindow(window);
    }

    /// <summary>Takes note of the window's size in pixels.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixels = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        App.Screen = (pixels.Width, pixels.Height);

        // The corner is on a whole pixel, so that cached pictures are copied and not blurred.
        float scale = Math.Min((float)pixels.Width / FrameWidth, (float)pixels.Height / FrameHeight);
        var size = new SKSize(FrameWidth * scale, FrameHeight * scale);
        viewport = SKRect.Create(new SKPoint(MathF.Round((width - size.Width) / 2), MathF.Round((height - size.Height) / 2)), size);
    }

    /// <summary>Where a point of the window lies in the 640 x 1136 frame.</summary>
    public SKPoint ToFrame(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window), scale = viewport.Width / FrameWidth;
        return new SKPoint((x * density - viewport.Left) / scale, (y * density - viewport.Top) / scale);
    }

    /// <summary>
    /// Shows the frame. False when the window is too large to be drawn: the game plays on unseen, and that is reported
    /// once for each such size.
    /// </summary>
    public bool Draw()
    {
        bool shown = screen.Show(pixels, canvas =>
        {
            canvas.Clear(SKColors.Black);
            EngineLog.Guard(() => UiRoot.Instance.Draw(canvas, viewport));
            canvas.RestoreToCount(1); // also when the drawing failed half-way
        });
        if (!shown && pixels != undrawable)
            EngineLog.Warning($"The window cannot be drawn at {pixels.Width} x {pixels.Height} pixels; the game goes on, and shows again when the window is smaller.");
        undrawable = shown ? default : pixels;
        return shown;
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, ShareOfDisplay * Math.Min((float)room.w / FrameWidth, (float)room.h / FrameHeight));

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)MathF.Round(FrameWidth * scale), (int)MathF.Round(FrameHeight * scale), flags);
    }
}
