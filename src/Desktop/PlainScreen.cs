/*
 * Fetches the window's surface for each frame, lets Skia draw over its memory or over a temporary
 * surface that is then blitted across, and presents the result.
 */
namespace Quorel.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
sealed unsafe class PlainScreen(SDL_Window* window) : IScreen
{
    public bool Show(SKSizeI pixels, Action<SKCanvas> draw)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown is null) return false;

        // On a little-endian machine both formats lay out bytes as blue, green, red, then alpha or
        // padding, which is Skia's Bgra8888.
        bool direct = shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var drawn = direct ? shown : SDL_CreateSurface(shown->w, shown->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (drawn is null) return false;
        try
        {
            var layout = new SKImageInfo(drawn->w, drawn->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(layout, drawn->pixels, drawn->pitch))
            {
                if (surface is null) return false; // more than 2 GiB of pixels
                draw(surface.Canvas);
            }
            if (!direct) SDL_BlitSurface(drawn, null, shown, null);
        }
        finally
        {
            // The window's surface belongs to SDL; only the temporary one is destroyed, even when
            // drawing throws.
            if (!direct) SDL_DestroySurface(drawn);
        }
        SDL_UpdateWindowSurface(window);
        return true;
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
