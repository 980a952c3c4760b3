using System.Globalization;

namespace Quorel.Engine.Synthesis;

/// <summary>The name=value words of one line.</summary>
sealed class LineSettings
{
    readonly Dictionary<string, string> values = [];
    readonly RecipeLine line;

    /// <param name="known">The names that this kind of line may have, with blanks between them.</param>
    public LineSettings(RecipeLine line, string known)
    {
        this.line = line;
        foreach (string word in line.Words)
        {
            if (word.Split('=') is not [var name, var value]) continue;
            if (!known.Split(' ').Contains(name)) throw line.Mistake($"unknown setting '{name}'");
            values[name] = value;
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public float Number(string name, float missing) => Text(name) is { } text ? ParseNumber(text) : missing;

    /// <summary>A value such as 100>400>50.</summary>
    public Curve? Curve(string name) => Text(name) is { } text ? ParseCurve(text) : null;

    /// <summary>Curves with commas between them.</summary>
    public Curve[] Curves(string name) => [.. Text(name)?.Split(',').Select(ParseCurve) ?? []];

    /// <summary>A number, or a note's name for its frequency.</summary>
    public float ParseNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number)
            ? number
            : Score.Frequency(text) ?? throw line.Mistake($"'{text}' is neither a number nor a note");

    Curve ParseCurve(string text) => new([.. text.Split('>').Select(ParseNumber)]);
}
