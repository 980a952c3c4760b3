/*
 * Drives the playtest command line as a user would: Play writes the given lines to one walkthrough
 * file in a temporary folder, runs the tool on that folder and hands back the exit code and the
 * printed lines. The tests then check the failure messages, the accepted syntax and the pictures
 * written. The log test calls the runner directly because it needs its Entered hook, and the
 * benchmark test looks just at the command to be started.
 */
using Quorel.Playtest;

namespace Quorel.Tests.Playtest;

public sealed class CommandLineTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("tap n93", "n93 to be reachable, found it hidden")]
    [InlineData("expect unreachable n58", "n58 to be unreachable")]
    [InlineData("expect unreachable n999", "an element 'n999'")]
    [InlineData("try tap n61.Sideways", "an element 'n61.Sideways'")]
    [InlineData("drag n93 n57", "n93 at hand in the backpack")]
    [InlineData("tap n58|expect backpack", "the backpack [], found [n58]")]
    [InlineData("right|expect page middle", "the middle page with both arrows, found the right page with the left arrow")]
    [InlineData("left|left", "hud.BtnLeft to be reachable")]
    [InlineData("tap n57|expect playing", "no ending, found ending -1")]
    [InlineData("tap n57|expect ending 1", "ending 1, found ending -1")]
    [InlineData("expect ending 1", "ending 1, found none")]
    [InlineData("jump", "a command")]
    public void AFailedCaseNamesItsLineAndTheNextStillRuns(string commands, string expected)
    {
        string[] lines = ["level 1: fails", .. commands.Split('|')];
        var (code, output) = Play([.. lines, "level 1: passes"]);
        // Two lines of output mean one failure and the summary. The "1 passed" is the second case,
        // which shows that the first one's failure did not end the run.
        Assert.Equal((1, 2, "1 passed, 1 failed"), (code, output.Length, output[^1]));
        Assert.Contains($"case.play:{lines.Length}: expected {expected}", output[0]);
    }

    [Fact]
    public void EveryFormOfLineIsUnderstood()
    {
        // The order matters, since each line builds on the state left by those before it. For
        // example, "try tap n58" leaves the backpack empty twice, and the same tap puts n58 there
        // after the three taps on n56.Up; the later drag to the bin needs it in hand.
        var (code, output) = Play(
            [
                "# a comment",
                "level 1: it's \"quoted\" # and commented",
                "try tap n58 # on another page",
                "try drag n58 n57",
                "expect backpack",
                "tap n56.Up 3",
                "try tap n58 # blocked",
                "expect backpack",
                "try tap \"n58\"",
                "expect backpack \"n58\"",
                "expect unreachable n58",
                "drag n58 hud.comTrash",
                "tap top.btnYes",
                "expect unreachable top.btnYes",
                "shot bin",
                "tap n57",
                "wait 20",
                "expect ending -1",
                "tap top.btnReplay",
                "expect reachable n58",
                "expect playing",
            ],
            "--shots", folder.FullName, "--language", "Korean");
        Assert.Equal((0, "1 passed, 0 failed"), (code, string.Join('\n', output)));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "bin.png")));
        Assert.Equal("Korean", Language.Instance.currentLanguage);
    }

    [Fact]
    public void AnErrorInTheLogFailsTheCase()
    {
        var runner = new WalkthroughRunner { Entered = _ => Clock.After(1.5, () => EngineLog.Error("boom")) };
        var walkthrough = Walkthrough.Parse("x.play", ["level 1: noisy", "wait 1", "wait 1", "wait 1"]).Single();
        Assert.StartsWith("x.play:3: expected no error in the log, found boom", runner.Run(walkthrough));
    }

    [Fact]
    public void ASheetShowsTheRoomAndEachCase()
    {
        var (code, _) = Play(["level 1: charge", "tap n57", "expect ending -1"], "--sheet", "1", "--shots", folder.FullName);
        Assert.Equal(0, code);
        // Two pictures are expected: one of the room and one for the single case, numbered from 1.
        Assert.Equal(["level01-case1.png", "level01-room.png"], folder.GetFiles("*.png").Select(file => file.Name).Order());
    }

    /// <summary>
    /// When the process is the dotnet host, the tool's dll has to be passed as its first argument.
    /// When the process is the tool's own executable, the dll is left out, or it would reach the
    /// tool as an option.
    /// </summary>
    [Theory]
    [InlineData("/opt/dotnet/dotnet", "/game/Quorel.Playtest.dll", "/opt/dotnet/dotnet /game/Quorel.Playtest.dll --bench")]
    [InlineData("/opt/dotnet/dotnet.exe", "/game/Quorel.Playtest.dll", "/opt/dotnet/dotnet.exe /game/Quorel.Playtest.dll --bench")]
    [InlineData("/game/Quorel.Playtest", "/game/Quorel.Playtest.dll", "/game/Quorel.Playtest --bench")]
    [InlineData("/game/Quorel.Playtest.exe", "/game/Quorel.Playtest.dll", "/game/Quorel.Playtest.exe --bench")]
    public void TheBenchmarkStartsItsRunsAsTheToolWasStarted(string process, string tool, string expected)
    {
        var start = CommandLine.Again(process, tool, "--bench");
        Assert.Equal(expected, string.Join(' ', [start.FileName, .. start.ArgumentList]));
    }

    (int Code, string[] Output) Play(string[] lines, params string[] options)
    {
        // The name is fixed because the expected messages contain "case.play". A second call in
        // one test would overwrite the first file.
        File.WriteAllLines(Path.Combine(folder.FullName, "case.play"), lines);
        var output = new StringWriter();
        int code = new CommandLine(output).Run([folder.FullName, .. options]);
        // Without RemoveEmptyEntries the newline at the end of the output would add an empty last
        // entry and upset the count and output[^1].
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
