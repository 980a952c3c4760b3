namespace Quorel.Ui;

public sealed class UiImage : UiObject
{
    const int SettlingFrames = 2;

    float lastScale = float.NaN;
    int framesAtScale;

    public Picture? Picture { get; set => Change(ref field, value); }

    public override SKRect Bounds => Picture?.Bounds ?? SKRect.Empty;

    private protected override void Draw(Pen pen)
    {
        float scale = pen.Matrix.ScaleX;
        framesAtScale = scale == lastScale || float.IsNaN(lastScale) ? Math.Min(framesAtScale + 1, SettlingFrames) : 0;
        lastScale = scale;
        if (Picture is null || !MarkSeen(pen, Bounds)) return;
        pen.Draw(Picture, framesAtScale switch { 0 => Scaling.Changing, SettlingFrames => Scaling.Steady, _ => Scaling.Unknown });
        if (framesAtScale == 0 && Picture.IsLarge) Redraw(); // the last frame of a motion is drawn again, smoothly
    }
}
