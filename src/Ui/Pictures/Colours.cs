/*
 * Looks up colours by name and derives changed palettes from the rules of a style sheet. The rules
 * are read once; the "root" rule becomes Palette, and other rules can serve as themes. With copies
 * a palette, applies the changes and caches the result, so a palette stays the same once it is
 * built.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>The palette of content/kit/palette.css, with the themes and swaps that hold at some place in a package.</summary>
public sealed partial class Colours
{
    /// <summary>
    /// Must stay above Palette, whose initializer reads it, since static initializers run in
    /// textual order.
    /// </summary>
    static readonly Dictionary<string, (string Property, string Value)[]> rules = ReadRules();

    readonly Dictionary<string, string> values;
    /// <summary>
    /// Keyed by the whole text of the changes, so repeating it on the same palette returns the same
    /// object.
    /// </summary>
    readonly ConcurrentDictionary<string, Colours> variants = new();

    Colours(Dictionary<string, string> values) => this.values = values;

    /// <summary>
    /// Names lose their two leading dashes: "--ink" is stored as "ink".
    /// </summary>
    public static Colours Palette { get; } = new(rules.GetValueOrDefault("root", []).ToDictionary(rule => rule.Property[2..], rule => rule.Value));

    /// <summary>"name" or "#rrggbb", with an optional strength: "ink 0.5".</summary>
    public SKColor? Find(string text)
    {
        // A word that is no known name must itself begin with "#". The strength replaces the
        // colour's alpha: "ink 0.5" gives 127.
        string[] words = text.Split(' ');
        float strength = 1;
        if ((Hex(words[0]) ?? words[0]) is not ['#', ..] hex || !SKColor.TryParse(hex, out var colour)) return null;
        if (words.Length > 1 && !float.TryParse(words[1], out strength)) return null;
        return colour.WithAlpha((byte)(255 * strength));
    }

    internal static (string Property, string Value)[]? Class(string name) => rules.GetValueOrDefault(name);

    internal string? Hex(string name) => values.GetValueOrDefault(name);

    /// <summary>Applies theme names and swaps such as "cellar red:blue"; a swap takes the colour's shade and shine along.</summary>
    internal Colours With(string? changes, XElement at) => changes is null ? this : variants.GetOrAdd(changes, _ =>
    {
        var changed = new Dictionary<string, string>(values);
        // Swaps look names up in the unchanged palette, so "red:blue blue:red" exchanges the two.
        foreach (string change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (change.Split(':') is [var from, var to])
            {
                if (Hex(from) is null || Find(to) is null) throw PackageException.At(at, $"unknown colour in '{change}'");
                changed[from] = Hex(to) ?? to;
                // Replaces "red0" and "red2" only where both colours have that tone; a swap to
                // "#rrggbb" leaves them.
                foreach (char tone in "02")
                    if (Hex(from + tone) is not null && Hex(to + tone) is { } toned) changed[from + tone] = toned;
            }
            else
            {
                // A rule counts as a theme only if its first property begins with two dashes.
                if (Class(change) is not [(['-', '-', ..], _), ..] theme) throw PackageException.At(at, $"unknown theme '{change}'");
                foreach (var (property, value) in theme) changed[property[2..]] = value;
            }
        }
        return new Colours(changed);
    });

    /// <summary>
    /// Comments go first, so that rules inside them are not matched.
    /// </summary>
    static Dictionary<string, (string, string)[]> ReadRules() =>
        Rule().Matches(Comment().Replace(Content.Text("kit/palette.css") ?? "", "")).ToDictionary(rule => rule.Groups[1].Value, rule => Declarations(rule.Groups[2].Value));

    /// <summary>Splits "a: b; c: var(--d)" into (a, b) and (c, d).</summary>
    internal static (string Property, string Value)[] Declarations(string text) =>
    [
        .. text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(each => each.Split(':', 2, StringSplitOptions.TrimEntries))
            .Select(pair => (pair[0], pair[^1].StartsWith("var(--", StringComparison.Ordinal) ? pair[^1][6..^1] : pair[^1])),
    ];

    [GeneratedRegex(@"[.:]([\w-]+)\s*\{([^}]*)\}")]
    private static partial Regex Rule();

    /// <summary>
    /// The lazy match stops at the first end mark, which keeps rules between two comments.
    /// </summary>
    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
