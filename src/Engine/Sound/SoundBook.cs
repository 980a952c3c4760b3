namespace Quorel.Engine;

/// <summary>The recipes of all clips.</summary>
public sealed class SoundBook(IEnumerable<string> lines)
{
    readonly HashSet<string> names = [.. lines.Where(line => line.StartsWith("sound ")).Select(line => line.Split(' ')[1])];

    public static SoundBook Shipped { get; } = new(Directory.GetFiles(Content.PathOf("sounds")).SelectMany(File.ReadLines));

    public bool Has(string name) => names.Contains(name);
}
