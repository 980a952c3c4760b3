/// <summary>The form of the line that a drop writes to the log: what stands before the item, and between it and the target.</summary>
public sealed record DropLog(string Before, string Between)
{
    /// <summary>No line at all.</summary>
    public static readonly DropLog None = new("", "");

    /// <summary>The usual form of a level.</summary>
    public static DropLog OfLevel(int level) => level switch
    {
        <= 14 or 26 or 31 or 32 or 34 => new("arg1: ", " on arg2: "),
        15 => new("arg1: ", "arg2"),
        <= 30 => new("arg1:", "arg2:"),
        _ => new("arg1:", "arg2"),
    };

    public void Write(string item, string target)
    {
        if (this != None) GameModel.Log.Info(Before + item + Between + target);
    }
}
