using System.Runtime.InteropServices;

namespace Quorel.Desktop;

/// <summary>Draws with the graphics card.</summary>
sealed unsafe class GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IScreen
{
    const int StencilBits = 8;
    const uint RendererName = 0x1F01, Rgba8 = 0x8058;

    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "GDI Generic"];

    SKSurface? surface;
    SKSizeI size;

    /// <summary>Says what the window must have; call it before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when there is no GL, or only an emulation, which costs more than drawing plainly.</summary>
    public static GlScreen? Open(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;
        if (!IsEmulated() && GRGlInterface.Create(Procedure) is { } procedures && GRContext.CreateGl(procedures) is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlScreen(window, context, skia);
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    public bool Show(SKSizeI pixels, Action<SKCanvas> draw)
    {
        if (surface is null || pixels != size)
        {
            surface?.Dispose();
            size = pixels;
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (surface is null) return false; // larger than the card can draw
        }
        draw(surface.Canvas);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        return true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>GLX answers to any name at all, and Skia crashes on the EGL procedures that it is then given.</summary>
    static nint Procedure(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)Procedure("glGetString");
        return getString is null || Marshal.PtrToStringUTF8(getString(RendererName)) is not { } name || Emulators.Any(name.Contains);
    }
}
