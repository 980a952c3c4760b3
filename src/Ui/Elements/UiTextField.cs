namespace Quorel.Ui;

/// <summary>A text in a box. It wraps, and shrinks where it must.</summary>
public sealed class UiTextField : UiObject
{
    TextLayout? layout;
    (string, SKSize, float, TextAlign, bool, string[]) laidOut;

    public string Text { get; set => Change(ref field, value); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 30;

    public SKColor Colour { get; set => Change(ref field, value); } = Colours.Palette.Find("ink") ?? SKColors.Black;

    public SKColor Outline { get; set => Change(ref field, value); }

    public TextAlign Align { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>The name of a font registered with <see cref="UiFonts"/> that sets this text; null for the default font.</summary>
    public string? Font { get; set => Change(ref field, value); }

    /// <summary>True when the text does not fit its box even at its smallest.</summary>
    public bool Overflows => Text != "" && Layout.Overflows;

    /// <summary>The size at which the text is set: the font's size, or less where it had to shrink to fit.</summary>
    public float ShownFontSize => Layout.Size;

    /// <summary>The characters of the text that none of the game's faces has.</summary>
    public string MissingCharacters => Layout.Missing;

    /// <summary>The text as it is set, line by line.</summary>
    public IReadOnlyList<string> Lines => Layout.Lines;

    /// <summary>The family of the face that sets each character of the text, in order.</summary>
    public IReadOnlyList<string> Families => [.. Layout.Families];

    TextLayout Layout
    {
        get
        {
            var wanted = (Text, Size, FontSize, Align, Wraps, UiFonts.ChainOf(Font));
            if (layout is not null && wanted == laidOut) return layout;
            layout?.Dispose();
            laidOut = wanted;
            long began = CostlyWork.Begin();
            layout = new TextLayout(Text, Size, FontSize, Align, Wraps, laidOut.Item6);
            if (began != 0) CostlyWork.Done(began, "text", Text.Length > 24 ? Text[..24] + "…" : Text);
            return layout;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        layout?.Dispose();
        layout = null;
    }

    private protected override void Draw(Pen pen)
    {
        if (Text == "" || !MarkSeen(pen, Bounds) || Layout.Blob is not { } blob || Picture.Rehearsing) return;
        if (Outline.Alpha > 0) pen.Canvas.DrawText(blob, 0, 0, pen.Paint(Outline, 3 + Layout.Size / 9));
        pen.Canvas.DrawText(blob, 0, 0, pen.Paint(Colour));
    }
}
