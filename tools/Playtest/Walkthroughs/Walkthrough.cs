using System.Text.RegularExpressions;

namespace Quorel.Playtest;

/// <summary>One command of a walkthrough file, split into words.</summary>
public sealed record Command(int Line, string[] Words)
{
    public override string ToString() => string.Join(' ', Words.Select(word => word.Contains(' ') ? $"\"{word}\"" : word));
}

/// <summary>One case of a walkthrough file. Lines that follow no readable heading make a case without a level, which fails.</summary>
public sealed partial record Walkthrough(string File, int Line, int? Level, string Title, List<Command> Commands)
{
    /// <summary>The index of the ending that the case expects, if any.</summary>
    public int? Ending => Commands.Find(command => command.Words is ["expect", "ending", _]) is { } found && int.TryParse(found.Words[2], out int index) ? index : null;

    /// <summary>The cases of a level's own walkthrough, which is copied beside the tool.</summary>
    public static List<Walkthrough> OfLevel(int level) =>
        Path.Combine(AppContext.BaseDirectory, "walkthroughs", $"level{level:00}.play") is var file && System.IO.File.Exists(file) ? Read(file) : [];

    public static List<Walkthrough> Read(string file) => Parse(file, System.IO.File.ReadAllLines(file));

    public static List<Walkthrough> Parse(string file, IEnumerable<string> lines)
    {
        var cases = new List<Walkthrough>();
        foreach (var (index, line) in lines.Index())
        {
            string[] words = [.. Word().Matches(line).Select(word => word.Value).TakeWhile(word => word != "#").Select(word => word.Replace("\"", ""))];
            if (words is []) continue;
            if (Heading().Match(line) is { Success: true } heading)
                cases.Add(new(file, index + 1, int.Parse(heading.Groups[1].Value), heading.Groups[2].Value.Trim(), []));
            else if (cases is [] || words[0] == "level") cases.Add(new(file, index + 1, null, line.Trim(), []));
            else cases[^1].Commands.Add(new(index + 1, words));
        }
        return cases;
    }

    [GeneratedRegex("""(?:"[^"]*"|[^\s#])+|#""")]
    private static partial Regex Word();

    [GeneratedRegex(@"^\s*level\s+([0-9]{1,4})\s*(?::([^#]*))?(?:#.*)?$")]
    private static partial Regex Heading();
}
