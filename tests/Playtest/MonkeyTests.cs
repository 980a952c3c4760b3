/*
 * Checks the random player from both sides: a seeded run over the game must report no failure, and
 * a fault planted on purpose must be reported. Plant is hooked to the game's steps through Started
 * and spoils the current level in the way the row names. The seed is then read out of the
 * failure's text and must bring back the same failure in a single play.
 */
using Quorel.Playtest;
using UIMaplet;

namespace Quorel.Tests.Playtest;

public sealed class MonkeyTests
{
    [Fact]
    public void AShortRunIsClean()
    {
        var output = new StringWriter();
        int code = new CommandLine(output).Run(["--monkey", "10000", "--seed", "1"]);
        Assert.True(code == 0, output.ToString());
        // The 10000 gestures have to come out as 50 passes, 200 gestures to each, so a change to
        // the length of a play changes this line too.
        Assert.Equal("50 passed, 0 failed", output.ToString().Trim());
    }

    [Theory]
    [InlineData("error", "no error in the log, found boom")]
    [InlineData("endings", "one ending, found two dialogs")]
    [InlineData("loss", "found it lost")]
    [InlineData("double", "ghost once, found it doubled")]
    [InlineData("fifth", "at most 4 items")]
    [InlineData("leftover", "nothing left of another scene, found UI_UIAbout")]
    [InlineData("block", "found input blocked")]
    public void APlantedFaultIsFoundAndItsSeedRepeatsIt(string fault, string expected)
    {
        var monkey = new Monkey { Started = game => game.Stepped += () => Plant(fault, game.Level) };
        // Plays may give null or report some other failure first, so the search goes on to the
        // first text that holds the expected words. First throws if none of the ten plays does.
        string failure = monkey.Run(10 * Monkey.GesturesInAPlay, 1).First(each => each?.Contains(expected) == true)!;
        // The seed is the second piece when the text is cut at spaces and commas, so the wording
        // at the start of a failure is relied on here.
        int seed = int.Parse(failure.Split(' ', ',')[1]);
        Assert.Equal(failure, monkey.Run(Monkey.GesturesInAPlay, seed).Single());
    }

    static void Plant(string fault, LevelController? level)
    {
        // The game can step while it has no level, and there is nothing to spoil then.
        if (level is null) return;
        var backpack = level.m_UI.m_BackPack;
        switch (fault)
        {
            case "error":
                EngineLog.Error("boom");
                break;
            case "endings":
                UI_UILose.CreateInstance().ShowUI();
                UI_UIWin.CreateInstance().ShowUI();
                break;
            case "loss":
                backpack.Children.FirstOrDefault(item => item.Visible)?.Dispose();
                break;
            case "double" or "fifth":
                // Five ghosts exceed the limit of 4 at the first planting. A single ghost is added
                // per step, so its name is doubled from the second step on.
                for (int i = 0; i < (fault == "fifth" ? 5 : 1); i++) backpack.AddChild(new UiComponent { Name = "ghost" });
                break;
            case "leftover":
                UI_UIAbout.CreateInstance().ShowUI();
                Scenes.Load("Main");
                break;
            case "block":
                level.lockLevel();
                break;
        }
    }
}
