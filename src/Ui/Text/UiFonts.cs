namespace Quorel.Ui;

/// <summary>
/// Font names and the faces behind them. A face is a file of content/fonts; a character that a font's own faces lack
/// is looked for in all the others, and last in the system's fonts.
/// </summary>
public static class UiFonts
{
    const string LinuxFontFolder = "/usr/share/fonts";

    static readonly Lazy<string[]> linuxFonts = new(FindLinuxFonts);
    static readonly string[] AllFaces = ["Fredoka", "MPlusRounded", "ZcoolKuaiLe", "Jua", "NotoSansTC", "NotoSansSC"];
    static readonly Dictionary<string, SKFont?> faces = [];
    static readonly Dictionary<string, SKFont> systemFaces = [];
    static readonly PerRun<Dictionary<string, string[]>> fonts = new(() => []);
    static readonly PerRun<string> defaultFont = new(() => "");

    /// <summary>The name of the font in which all texts are set.</summary>
    public static string Default
    {
        get => defaultFont.Value;
        set => defaultFont.Value = value;
    }

    /// <summary>The faces of a font, or of the default one, in the order they are tried; another array whenever they change.</summary>
    internal static string[] ChainOf(string? font) =>
        font is not null && fonts.Value.TryGetValue(font, out var chain) ? chain : fonts.Value.GetValueOrDefault(Default, AllFaces);

    public static void Register(string name, params string[] preferredFaces) => fonts.Value[name] = [.. preferredFaces.Union(AllFaces)];

    /// <summary>The shared font object of the first face of the chain that has the character; null when no face of the game has it.</summary>
    internal static SKFont? FaceFor(int character, string[] chain)
    {
        foreach (string name in chain)
        {
            if (!faces.TryGetValue(name, out var face))
            {
                string file = Content.PathOf($"fonts/{name}.ttf");
                faces[name] = face = File.Exists(file) ? Font(SKTypeface.FromFile(file)) : null;
            }
            if (face?.ContainsGlyph(character) == true) return face;
        }
        return null;
    }

    internal static SKFont SystemFaceFor(int character)
    {
        SKFont Face(string key, Func<SKTypeface?> load)
        {
            if (!systemFaces.TryGetValue(key, out var face)) systemFaces[key] = face = Font(load() ?? SKTypeface.Default);
            return face;
        }

        if (SKFontManager.Default.MatchCharacter(character) is { } match && Face(match.FamilyName, () => match) is var matched && matched.ContainsGlyph(character))
            return matched;
        return linuxFonts.Value.Select(file => Face(file, () => SKTypeface.FromFile(file))).FirstOrDefault(face => face.ContainsGlyph(character))
            ?? Face("", () => null);
    }

    /// <summary>Our build of Skia has no font manager on Linux, so the files are tried in turn, plain bold ones first.</summary>
    static string[] FindLinuxFonts() => !Directory.Exists(LinuxFontFolder) ? [] :
    [
        .. Directory.EnumerateFiles(LinuxFontFolder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc")
            .OrderBy(file => !Path.GetFileNameWithoutExtension(file).EndsWith("Sans-Bold", StringComparison.Ordinal)),
    ];

    static SKFont Font(SKTypeface typeface) => new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}
