using System.Text;

namespace Quorel.Ui;

public enum TextAlign { Centre, Left, Right }

/// <summary>A text set in a box: wrapped into even lines, shrunk until it fits, and centred from top to bottom.</summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.25f;
    const float Smallest = 0.55f; // of the size asked for
    const float MeasuringSize = 100;
    const string NeverFirst = "、。，．！？：；）」』】》…—ー〜～・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ”’!?,.:;)";
    const string NeverLast = "（「『【《“‘(";
    const string EndsPhrase = "、。，．！？：；）」』】》…—〜～”’";
    const string EndsWord = "はがをにでとへもやのてなかよねばらたくる"; // the kana that close a Japanese word, unlike those of 飲み物 or 上げ下げ
    const string Squeezes = "、。，．：；！？（）「」『』【】《》〈〉〔〕“”‘’"; // full-width punctuation whose blank half gives way beside another
    const float KeptBlank = 0.15f; // of an em, between the ink of two squeezed punctuation marks
    static readonly string[] KoreanNumerals = ["한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무"];
    const float WellFilled = 0.6f; // of the measure

    /// <summary>Where a line may end. Latin and Korean words break at blanks in either case.</summary>
    enum Breaks
    {
        /// <summary>
        /// Chinese and Japanese after their punctuation, and Japanese also where a word of kanji or katakana follows a
        /// particle or an ending, unless that splits a noun from a one-kanji word before or after its の (右の戸棚, クモの巣).
        /// </summary>
        Phrases,

        /// <summary>Also between any other two Chinese or Japanese characters, but not inside a run of katakana.</summary>
        Anywhere,
    }

    readonly List<Glyph> glyphs = [];

    /// <param name="chain">The names of the faces that are tried for each character, in order.</param>
    public TextLayout(string text, SKSize box, float size, TextAlign align, bool wraps, string[] chain)
    {
        var (faceOfText, isKorean) = FaceOfText(text, chain);
        foreach (var rune in text.EnumerateRunes()) glyphs.Add(Measure(rune, faceOfText, isKorean, chain));
        SqueezePunctuation();

        // A text that cannot fit between phrases even at its smallest breaks as it can.
        List<Line> lines = [];
        var breaks = Breaks.Phrases;
        while (true)
        {
            for (Size = size; ; Size -= 1)
            {
                lines = Wrap(wraps ? box.Width / Size : float.MaxValue, breaks);
                Overflows = lines.Exists(line => line.Width * Size > box.Width + 0.5f) || (1 + (lines.Count - 1) * LineHeight) * Size > box.Height + 0.5f;
                if (!Overflows || Size - 1 < size * Smallest) break;
            }
            if (!Overflows || !wraps || breaks == Breaks.Anywhere || !glyphs.Exists(glyph => BreaksFreely(glyph.Character))) break;
            breaks = Breaks.Anywhere;
        }
        if (align == TextAlign.Centre && lines.Count > 1)
        {
            // The narrowest measure that needs no more lines leaves no single word alone on the last.
            for (float width = box.Width / Size - 0.5f; width > 1; width -= 0.5f)
            {
                var tighter = Wrap(width, breaks);
                if (tighter.Count != lines.Count || tighter.Exists(line => line.Width > width)) break;
                lines = tighter;
            }
        }
        Lines = [.. lines.Select(line => string.Concat(glyphs[line.Start..line.End].Select(glyph => char.ConvertFromUtf32(glyph.Character))))];
        Blob = Set(lines, box, align);
    }

    public SKTextBlob? Blob { get; }

    public float Size { get; }

    public bool Overflows { get; }

    /// <summary>The text as it is set, line by line.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The characters that none of the game's faces has.</summary>
    public string Missing { get; private set; } = "";

    /// <summary>The family of the face that sets each character, in the order of the text.</summary>
    public IEnumerable<string> Families => glyphs.Select(glyph => glyph.Face.Typeface.FamilyName);

    public void Dispose() => Blob?.Dispose();

    /// <summary>Chinese and Japanese characters and their punctuation.</summary>
    static bool BreaksFreely(int character) => character is (>= 0x2E80 and < 0x3130) or (>= 0x3190 and < 0xA000) or (>= 0xF900 and < 0xFFF0);

    static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    static bool IsKatakana(int character) => character is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    static bool IsIdeograph(int character) => character is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF);

    static bool IsHangul(int character) => character is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    static bool IsDigit(int character) => character is >= '0' and <= '9';

    static bool IsQuote(int character) => character is '"' or '\'' or '“' or '”' or '‘' or '’';

    static bool IsIn(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    /// <summary>
    /// In a Chinese or Japanese text the digits, quotes and ellipsis are set in the face of its characters, which has its
    /// own, and in a Korean text the quotes are; Latin letters keep the common face.
    /// </summary>
    static bool TakesFaceOfText(int character, bool isKorean) => IsQuote(character) || (!isKorean && (IsDigit(character) || character == '…'));

    /// <summary>The face of a text's first Chinese character, kana or Hangul syllable, if it has one, and whether that is Hangul.</summary>
    static (SKFont? Face, bool IsKorean) FaceOfText(string text, string[] chain)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsIdeograph(rune.Value) || IsHiragana(rune.Value) || IsKatakana(rune.Value)) return (UiFonts.FaceFor(rune.Value, chain), false);
            if (IsHangul(rune.Value)) return (UiFonts.FaceFor(rune.Value, chain), true);
        }
        return (null, false);
    }

    Glyph Measure(Rune rune, SKFont? faceOfText, bool isKorean, string[] chain)
    {
        int character = rune.Value == '\n' ? ' ' : rune.Value;
        var face = TakesFaceOfText(character, isKorean) && faceOfText?.ContainsGlyph(character) == true ? faceOfText : UiFonts.FaceFor(character, chain);
        if (face is null) Missing += rune;
        face ??= UiFonts.SystemFaceFor(character);
        face.Size = MeasuringSize;
        ushort id = face.GetGlyph(character);
        float width = face.MeasureText([id], out var ink) / MeasuringSize;
        return new Glyph(rune.Value, face, id, width, ink.Left / MeasuringSize, ink.Right / MeasuringSize);
    }

    /// <summary>
    /// Two full-width punctuation marks side by side (。」 or ：“) would leave most of an em between their inks. Each gives up
    /// the blank that it has on that side beyond the blank on its other side, up to half an em, so that the pair reads as
    /// one mark; a mark set in the middle of its em keeps its place. The first one's width takes it all.
    /// </summary>
    void SqueezePunctuation()
    {
        static bool IsWide(Glyph glyph) => IsIn(Squeezes, glyph.Character) && glyph.Width > 0.7f;

        for (int i = 0; i + 1 < glyphs.Count; i++)
        {
            var (first, second) = (glyphs[i], glyphs[i + 1]);
            if (!IsWide(first) || !IsWide(second)) continue;
            float after = first.Width - first.InkRight, before = second.InkLeft;
            float given = Math.Clamp(after - first.InkLeft, 0, 0.5f) + Math.Clamp(before - (second.Width - second.InkRight), 0, 0.5f);
            float squeeze = Math.Min(given, after + before - KeptBlank);
            if (squeeze > 0) glyphs[i] = first with { Width = first.Width - squeeze };
        }
    }

    /// <summary>What ends before a glyph, if the line may end there.</summary>
    Ending EndingBefore(int index, Breaks breaks)
    {
        int before = glyphs[index - 1].Character, after = glyphs[index].Character;
        if (after == ' ' || IsIn(NeverFirst, after) || IsIn(NeverLast, before) || IsDigit(before) || IsInsideCode(index)) return Ending.None;
        if (before is ' ' or '-') return before == ' ' && IsNumberBefore(index - 1) ? Ending.None : Ending.Word;
        if (!BreaksFreely(before) && !BreaksFreely(after)) return Ending.None;
        if (IsIn(EndsPhrase, before)) return Ending.Phrase;
        if (IsIn(NeverLast, after)) return Ending.Word;
        if (IsIn(EndsWord, before) && (IsIdeograph(after) || IsKatakana(after)) && !IsOneKanjiAfterNo(index) && !IsOneKanjiBeforeNo(index)) return Ending.Word;
        return breaks == Breaks.Anywhere && !(IsKatakana(before) && IsKatakana(after)) ? Ending.Word : Ending.None;
    }

    /// <summary>A digit after a list mark that follows a digit, as in 9、7、3: the figures of one code stay on one line.</summary>
    bool IsInsideCode(int index) =>
        IsDigit(glyphs[index].Character) && index >= 2 && IsIn("、，,", glyphs[index - 1].Character) && IsDigit(glyphs[index - 2].Character);

    /// <summary>
    /// The word that ends before the blank at <paramref name="blank"/> is a number, which stays with what it counts (세 번,
    /// 5 seconds) or with the rest of its code (9, 7, 3).
    /// </summary>
    bool IsNumberBefore(int blank)
    {
        int start = blank;
        while (start > 0 && glyphs[start - 1].Character is not (' ' or '\n')) start--;
        string word = string.Concat(glyphs[start..blank].Select(glyph => char.ConvertFromUtf32(glyph.Character))).TrimEnd(',');
        return word != "" && (word.All(char.IsAsciiDigit) || KoreanNumerals.Contains(word));
    }

    /// <summary>A single kanji after の mostly makes one noun with what comes before: クモの巣, 目の前.</summary>
    bool IsOneKanjiAfterNo(int index) =>
        glyphs[index - 1].Character == 'の' && IsIdeograph(glyphs[index].Character)
        && (index + 1 == glyphs.Count || !IsIdeograph(glyphs[index + 1].Character));

    /// <summary>A single kanji before の mostly makes one noun with what follows: 右の戸棚, 木の鍵.</summary>
    bool IsOneKanjiBeforeNo(int index) =>
        glyphs[index - 1].Character == 'の' && index >= 2 && IsIdeograph(glyphs[index - 2].Character)
        && (index == 2 || !IsIdeograph(glyphs[index - 3].Character));

    /// <summary>Fills each line as far as it goes, ending lines at phrases where that leaves them well filled and costs no line.</summary>
    List<Line> Wrap(float measure, Breaks breaks)
    {
        var byPhrases = Fill(measure, breaks, true);
        var byWords = Fill(measure, breaks, false);
        return byWords.Count < byPhrases.Count ? byWords : byPhrases;
    }

    List<Line> Fill(float measure, Breaks breaks, bool endsPhrases)
    {
        var lines = new List<Line>();
        int start = 0, lastBreak = 0, lastPhrase = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].Character == '\n')
            {
                lines.Add(LineOf(start, i));
                start = i + 1;
                continue;
            }
            var ending = i > start ? EndingBefore(i, breaks) : Ending.None;
            if (ending != Ending.None) lastBreak = i;
            if (ending == Ending.Phrase) lastPhrase = i;
            if (lastBreak <= start || LineOf(start, i + 1).Width <= measure) continue;
            int end = endsPhrases && lastPhrase > start && LineOf(start, lastPhrase).Width >= measure * WellFilled ? lastPhrase : lastBreak;
            lines.Add(LineOf(start, end));
            start = end;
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
    readonly record struct Glyph(int Character, SKFont Face, ushort Id, float Width, float InkLeft, float InkRight);

    enum Ending { None, Word, Phrase }

    readonly record struct Line(int Start, int End, float Width);
}
