namespace Quorel.Engine;

/// <summary>The files that ship with the game, under the folder "content" beside the program.</summary>
public static class Content
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The text of a file such as "tables/Tip.json", or null when there is none.</summary>
    public static string? Text(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;
}
