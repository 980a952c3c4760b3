using Quorel.Engine.Synthesis;

namespace Quorel.Engine;

/// <summary>
/// The recipes of all clips, as docs/sound.md describes them. Only their headings are read until one is rendered.
/// </summary>
public sealed class SoundBook
{
    static readonly Lazy<SoundBook> shipped = new(() => new SoundBook(
        Directory.GetFiles(Content.PathOf("sounds"), "*.txt").Select(path => (Path.GetFileName(path), File.ReadAllText(path)))));

    readonly Dictionary<(string Kind, string Name), Recipe> recipes = [];

    /// <exception cref="FormatException">A heading is wrong; the message names file and line.</exception>
    public SoundBook(params IEnumerable<(string Name, string Text)> files)
    {
        foreach (var (file, text) in files)
        {
            Recipe? recipe = null;
            int number = 0;
            foreach (string row in text.Split('\n'))
            {
                number++;
                if (row.AsSpan().Trim() is [] or ['#', ..]) continue;
                var line = new RecipeLine(file, number, row);
                if (row[0] != ' ') recipe = Begin(line);
                else (recipe ?? throw line.Mistake("a heading must come first")).Body.Add(line);
            }
        }
    }

    /// <summary>The game's own sounds.</summary>
    public static SoundBook Shipped => shipped.Value;

    public IEnumerable<string> Names => recipes.Keys.Where(key => key.Kind == "sound").Select(key => key.Name);

    public bool Has(string name) => recipes.ContainsKey(("sound", name));

    /// <summary>Synthesises a clip at <see cref="Mixer.Rate"/>, the same every time. Any thread may call this.</summary>
    /// <exception cref="FormatException">The recipe has a mistake; the message names file and line.</exception>
    public short[] Render(string name) => new Synthesiser(this).Render(recipes[("sound", name)]);

    internal Recipe Find(string kind, string name, RecipeLine user) =>
        recipes.GetValueOrDefault((kind, name)) ?? throw user.Mistake($"there is no {kind} '{name}'");

    Recipe Begin(RecipeLine heading)
    {
        if (heading.Words is not [("sound" or "instrument" or "phrase") and var kind, var name, ..])
            throw heading.Mistake("expected 'sound', 'instrument' or 'phrase' and a name");
        var recipe = new Recipe(heading, []);
        return recipes.TryAdd((kind, name), recipe) ? recipe : throw heading.Mistake($"'{name}' is defined twice");
    }
}
