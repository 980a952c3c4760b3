/*
 * Derives the picture from Age, which Advance adds to only while the clip shows, so a hidden clip
 * resumes where it stopped.
 */
namespace Quorel.Ui;

/// <summary>Pictures shown in turn, round and round.</summary>
public sealed class UiMovieClip : UiObject
{
    public Picture[] Frames { get; set => Change(ref field, value); } = [];

    /// <summary>Frames a second.</summary>
    public float Rate { get; set; } = 8;

    public override SKRect Bounds => Frames.Length > 0 ? Frames[0].Bounds : SKRect.Empty;

    /// <summary>
    /// With 4 frames at rate 8, an Age of 1.3 gives 10, hence frame 2.
    /// </summary>
    int Frame => Frames.Length > 0 ? (int)(Age * Rate) % Frames.Length : 0;

    internal override void Advance(float seconds, bool showing)
    {
        // Read before the base moves Age on, so only a changed frame asks for a redraw.
        int before = Frame;
        base.Advance(seconds, showing);
        if (Frame != before) RedrawIfSeen();
    }

    private protected override void Draw(Pen pen)
    {
        if (Frames.Length > 0 && MarkSeen(pen, Bounds)) pen.Draw(Frames[Frame]);
    }
}
