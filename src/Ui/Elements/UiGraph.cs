namespace Quorel.Ui;

/// <summary>A box, rounded or not. With no fill and no stroke it is an area that only takes the pointer.</summary>
public sealed class UiGraph : UiObject
{
    public SKColor Fill { get; set => Change(ref field, value); }

    public SKColor Stroke { get; set => Change(ref field, value); }

    public float LineWidth { get; set => Change(ref field, value); } = 5;

    public float Radius { get; set => Change(ref field, value); }

    private protected override void Draw(Pen pen)
    {
        if (Bounds.IsEmpty || Picture.Rehearsing || !MarkSeen(pen, Bounds)) return;
        if (Fill.Alpha > 0) pen.Canvas.DrawRoundRect(Bounds, Radius, Radius, pen.Paint(Fill));
        if (Stroke.Alpha > 0) pen.Canvas.DrawRoundRect(Bounds, Radius, Radius, pen.Paint(Stroke, LineWidth));
    }
}
