/*
 * Draws one picture and tells the pen whether its horizontal scale has held still over the last
 * draws.
 */
namespace Quorel.Ui;

public sealed class UiImage : UiObject
{
    const int SettlingFrames = 2;

    float lastScale;
    int framesAtScale;

    public Picture? Picture { get; set => Change(ref field, value); }

    public override SKRect Bounds => Picture?.Bounds ?? SKRect.Empty;

    private protected override void Draw(Pen pen)
    {
        float scale = pen.Matrix.ScaleX;
        // A new scale restarts the count, so steady is first true on the third draw at one scale.
        framesAtScale = scale == lastScale ? Math.Min(framesAtScale + 1, SettlingFrames) : 0;
        lastScale = scale;
        if (Picture is not null && MarkSeen(pen, Bounds)) pen.Draw(Picture, steady: framesAtScale == SettlingFrames);
    }
}
