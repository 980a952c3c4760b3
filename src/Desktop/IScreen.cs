namespace Quorel.Desktop;

/// <summary>A way to get a drawing into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>
    /// Calls <paramref name="draw"/> with a canvas of the window's pixels, and shows the result. False, with nothing
    /// drawn, when there is no canvas of that size: the window is larger than a surface can be.
    /// </summary>
    bool Show(SKSizeI pixels, Action<SKCanvas> draw);
}
