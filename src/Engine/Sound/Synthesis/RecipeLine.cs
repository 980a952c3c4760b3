namespace Quorel.Engine.Synthesis;

/// <summary>A heading and the indented lines below it.</summary>
sealed record Recipe(RecipeLine Heading, List<RecipeLine> Body);

sealed class RecipeLine(string file, int number, string text)
{
    public string[] Words => text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Starts the line's chance effects. It depends on the text alone, so an edit elsewhere changes nothing.</summary>
    public int Seed => Words.SelectMany(word => word).Aggregate(17, (hash, letter) => hash * 31 + letter);

    public FormatException Mistake(string what) => new($"{file}({number}): {what}");
}
