/*
 * Turns each walkthrough in the "*.play" files beside the test binaries into a theory case of its
 * own. A case carries just the file name, line and title, and Passes reads the file again to find
 * its walkthrough.
 */
using Quorel.Playtest;

namespace Quorel.Tests.Levels;

public sealed class WalkthroughTests
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "walkthroughs");

    public static IEnumerable<TheoryDataRow<string, int, string>> Cases =>
        from file in Directory.GetFiles(folder, "*.play").Order()
        from walkthrough in Walkthrough.Read(file)
        select new TheoryDataRow<string, int, string>(Path.GetFileName(file), walkthrough.Line, walkthrough.Title);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Passes(string file, int line, string title)
    {
        // Single throws unless exactly one walkthrough has this line and title, so the pair has to
        // identify it within its file.
        var walkthrough = Walkthrough.Read(Path.Combine(folder, file)).Single(each => (each.Line, each.Title) == (line, title));
        if (new WalkthroughRunner().Run(walkthrough) is { } failure) Assert.Fail(failure);
    }
}
