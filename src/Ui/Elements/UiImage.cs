namespace Quorel.Ui;

public sealed class UiImage : UiObject
{
    public Picture? Picture { get; set => Change(ref field, value); }

    public override SKRect Bounds => Picture?.Bounds ?? SKRect.Empty;

    private protected override void Draw(Pen pen)
    {
        if (Picture is not null && MarkSeen(pen, Bounds)) pen.Draw(Picture);
    }
}
