using SkiaSharp;

namespace Quorel.Engine;

/// <summary>How a scene wants to be framed. The UI root does not go through it: the window fits that by itself.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The part of the window that the scene takes, in shares of its width and height.</summary>
    public SKRect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Half the height of what is seen, in the scene's units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public SKColorF Background { get; set; } = SKColors.Black;
}
