namespace Quorel.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
sealed unsafe class PlainScreen(SDL_Window* window) : IScreen
{
    public void Show(SKSizeI pixels, Action<SKCanvas> draw)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown is null) return;

        bool direct = shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var drawn = direct ? shown : SDL_CreateSurface(shown->w, shown->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var layout = new SKImageInfo(drawn->w, drawn->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(layout, drawn->pixels, drawn->pitch)) draw(surface.Canvas);
        if (!direct)
        {
            SDL_BlitSurface(drawn, null, shown, null);
            SDL_DestroySurface(drawn);
        }
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
