namespace Quorel.Desktop;

/// <summary>A way to get a drawing into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>Calls <paramref name="draw"/> with a canvas of the window's pixels, and shows the result.</summary>
    void Show(SKSizeI pixels, Action<SKCanvas> draw);
}
