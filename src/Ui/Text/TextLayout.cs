using System.Text;

namespace Quorel.Ui;

public enum TextAlign { Centre, Left, Right }

/// <summary>A text set in a box: wrapped into even lines, shrunk until it fits, and centred from top to bottom.</summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.25f;
    const float Smallest = 0.55f; // of the size asked for
    const float MeasuringSize = 100;
    const string NeverFirst = "、。，．！？：；）」』】》…—ー〜～・ぁぃぅぇぉっゃゅょァィゥェォッャュョ々”’!?,.:;)";
    const string NeverLast = "（「『【《“‘(";

    readonly List<Glyph> glyphs = [];

    public TextLayout(string text, SKSize box, float size, TextAlign align, bool wraps)
    {
        foreach (var rune in text.EnumerateRunes()) glyphs.Add(Measure(rune));

        List<Line> lines;
        for (Size = size; ; Size -= 1)
        {
            lines = Wrap(wraps ? box.Width / Size : float.MaxValue);
            Overflows = lines.Exists(line => line.Width * Size > box.Width + 0.5f) || (1 + (lines.Count - 1) * LineHeight) * Size > box.Height + 0.5f;
            if (!Overflows || Size - 1 < size * Smallest) break;
        }
        if (align == TextAlign.Centre && lines.Count > 1)
        {
            // The narrowest measure that needs no more lines leaves no single word alone on the last.
            for (float width = box.Width / Size - 0.5f; width > 1 && Wrap(width) is var tighter && tighter.Count == lines.Count; width -= 0.5f) lines = tighter;
        }
        Blob = Set(lines, box, align);
    }

    public SKTextBlob? Blob { get; }

    public float Size { get; }

    public bool Overflows { get; }

    /// <summary>The characters that none of the game's faces has.</summary>
    public string Missing { get; private set; } = "";

    public void Dispose() => Blob?.Dispose();

    /// <summary>Chinese and Japanese break between any two characters; Korean, like English, only at blanks.</summary>
    static bool BreaksFreely(int character) => character is (>= 0x2E80 and < 0x3130) or (>= 0x3190 and < 0xA000) or (>= 0xF900 and < 0xFFF0);

    static bool IsIn(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    Glyph Measure(Rune rune)
    {
        int character = rune.Value == '\n' ? ' ' : rune.Value;
        var face = UiFonts.FaceFor(character);
        if (face is null) Missing += rune;
        face ??= UiFonts.SystemFaceFor(character);
        face.Size = MeasuringSize;
        ushort id = face.GetGlyph(character);
        return new Glyph(rune.Value, face, id, face.MeasureText([id]) / MeasuringSize);
    }

    bool MayBreakBefore(int index)
    {
        int before = glyphs[index - 1].Character, after = glyphs[index].Character;
        if (after == ' ' || IsIn(NeverFirst, after) || IsIn(NeverLast, before)) return false;
        return before is ' ' or '-' || BreaksFreely(before) || BreaksFreely(after);
    }

    List<Line> Wrap(float measure)
    {
        var lines = new List<Line>();
        int start = 0, lastBreak = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].Character == '\n')
            {
                lines.Add(LineOf(start, i));
                start = i + 1;
                continue;
            }
            if (i > start && MayBreakBefore(i)) lastBreak = i;
            if (lastBreak <= start || LineOf(start, i + 1).Width <= measure) continue;
            lines.Add(LineOf(start, lastBreak));
            start = lastBreak;
        }
        lines.Add(LineOf(start, glyphs.Count));
        return lines;
    }

    Line LineOf(int start, int end)
    {
        while (end > start && glyphs[end - 1].Character == ' ') end--;
        float width = 0;
        for (int i = start; i < end; i++) width += glyphs[i].Width;
        return new Line(start, end, width);
    }

    SKTextBlob? Set(List<Line> lines, SKSize box, TextAlign align)
    {
        using var builder = new SKTextBlobBuilder();
        float y = box.Height / 2 + (0.36f - (lines.Count - 1) * LineHeight / 2) * Size;
        foreach (var line in lines)
        {
            float x = (box.Width - line.Width * Size) * align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
            foreach (var glyph in glyphs[line.Start..line.End])
            {
                glyph.Face.Size = Size;
                builder.AddPositionedRun([glyph.Id], glyph.Face, [new SKPoint(x, y)]);
                x += glyph.Width * Size;
            }
            y += LineHeight * Size;
        }
        return builder.Build();
    }

    // Widths are in ems.
    readonly record struct Glyph(int Character, SKFont Face, ushort Id, float Width);

    readonly record struct Line(int Start, int End, float Width);
}
