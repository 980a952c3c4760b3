using System.Runtime.InteropServices;

namespace Quorel.Desktop;

/// <summary>
/// When the X server goes away the X library ends the process from within the call that found it gone, and no event
/// comes first. Its handler for a broken connection is the last moment at which the game can save; the library's own
/// handler then reports the loss and exits, as before. Under Wayland SDL sends a quit event instead, which saves too.
/// </summary>
static unsafe class LostDisplay
{
    static Action? lost;
    static delegate* unmanaged<nint, int> before;

    /// <summary>Runs <paramref name="save"/> when the connection to the X server breaks, if the window is on one.</summary>
    public static void Watch(Action save)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setHandler)) return;
        lost = save;
        before = ((delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>>)setHandler)(&Broken);
    }

    [UnmanagedCallersOnly]
    static int Broken(nint display)
    {
        try
        {
            lost?.Invoke();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{App.Name}: error: {error}");
        }
        return before is null ? 0 : before(display);
    }
}
