using SkiaSharp;

namespace Quorel.Tests.Languages;

/// <summary>How marks sit beside each other once a text is drawn.</summary>
public sealed class TypesettingTests
{
    const float Size = 40;

    /// <summary>
    /// Full-width punctuation side by side gives up the blank halves between the two inks, which stay close but apart; a
    /// mark set in the middle of its em, as traditional Chinese sets its colon, keeps its place.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "：“别", 0.1, 0.3)]
    [InlineData("Chinese", "。”别", 0.1, 0.3)]
    [InlineData("Japan", "」。帰", 0.1, 0.3)]
    [InlineData("Japan", "、「帰", 0.1, 0.3)]
    [InlineData("TraditionalChinese", "：「別", 0.4, 0.6)]
    [InlineData("TraditionalChinese", "」，別", 0.4, 0.6)]
    public void PunctuationSideBySideIsSqueezed(string language, string text, float fewestEms, float mostEms)
    {
        _ = new Proofreader(language);
        var (end, start) = GapAfterFirstMark(text);

        Assert.InRange((start - end) / Size, fewestEms, mostEms);
    }

    [Fact]
    public void PunctuationBesideACharacterKeepsItsBlank()
    {
        _ = new Proofreader("Japan");
        var (end, start) = GapAfterFirstMark("。帰");

        Assert.True((start - end) / Size > 0.45f, $"the gap is {(start - end) / Size:0.00} em");
    }

    /// <summary>Draws the text alone, light on the dark frame, and finds where the ink of its first mark ends and the next ink begins, in pixels.</summary>
    static (int End, int Start) GapAfterFirstMark(string text)
    {
        var field = new UiTextField { Text = text, Size = new(400, 80), FontSize = Size, Align = TextAlign.Left, Wraps = false, Colour = SKColors.White };
        UiRoot.Instance.AddChild(field);
        using var frame = UiRoot.Instance.Capture();
        using var pixels = SKBitmap.FromImage(frame);
        field.Dispose();

        bool Inked(int x)
        {
            for (int y = 0; y < 80; y++)
                if (pixels.GetPixel(x, y).Green > 128) return true;
            return false;
        }

        int first = Enumerable.Range(0, 400).First(Inked);
        int end = Enumerable.Range(first, 400 - first).First(x => !Inked(x));
        return (end, Enumerable.Range(end, 400 - end).First(Inked));
    }
}
