using System.Globalization;

namespace Quorel.Playtest;

/// <summary>Plays the cases of walkthrough files, each in a game of its own.</summary>
public sealed class WalkthroughRunner
{
    /// <summary>Where "shot" writes its pictures; without it nothing is drawn.</summary>
    public string? ShotsFolder { get; init; }

    public string? Language { get; init; }

    /// <summary>Told of the game when its level has been entered.</summary>
    public Action<GameDriver>? Entered { get; init; }

    /// <summary>Told of each tap and drag when it has been made.</summary>
    public Action<Command>? Acted { get; init; }

    /// <summary>Told of the end of the case, whether it passed or not, while the game still runs.</summary>
    public Action? Finished { get; init; }

    /// <summary>Plays a case. Returns null when it passes, otherwise one line that says where and how it failed.</summary>
    public string? Run(Walkthrough walkthrough)
    {
        int line = walkthrough.Line;
        try
        {
            using var game = GameDriver.InLevel(walkthrough.Level ?? throw new PlaytestException("a line such as 'level 5: title'", "another"), Language);
            using var expect = new Expectations(game);
            Entered?.Invoke(game);
            try
            {
                expect.NoErrors();
                foreach (var command in walkthrough.Commands)
                {
                    line = command.Line;
                    Execute(command, game, expect);
                    expect.NoErrors();
                }
            }
            catch (PlaytestException) when (game.Errors.Count > 0)
            {
                expect.NoErrors(); // the error is the likelier cause
            }
            finally
            {
                Finished?.Invoke();
            }
            return null;
        }
        catch (Exception failure) when (failure is PlaytestException or PackageException or IOException)
        {
            string problem = string.Join(' ', failure.Message.Split('\n').Take(3).Select(part => part.Trim()));
            return $"{walkthrough.File}:{line}: {problem} ({walkthrough.Title})";
        }
    }

    /// <summary>Does what a case does up to its ending, in a level that has been entered, without the checks that only let time pass.</summary>
    public static void Act(Walkthrough walkthrough, GameDriver game)
    {
        var runner = new WalkthroughRunner();
        using var expect = new Expectations(game);
        var untilTheEnding = walkthrough.Commands.TakeWhile(each => each.Words is not ["expect", "ending", _]);
        foreach (var command in untilTheEnding.Where(each => each.Words is not ["expect", "playing"])) runner.Execute(command, game, expect);
    }

    static bool IsInReach(UiObject? element) => element is not null && Aim.At(element) is not null;

    void Execute(Command command, GameDriver game, Expectations expect)
    {
        switch (command.Words)
        {
            case ["tap", var path]:
                game.Tap(path);
                Acted?.Invoke(command);
                break;
            case ["tap", var path, var count] when int.TryParse(count, out int times) && times >= 0:
                for (int i = 0; i < times; i++) game.Tap(path);
                Acted?.Invoke(command);
                break;
            case ["drag", var item, var path]:
                game.Drag(item, path);
                Acted?.Invoke(command);
                break;
            case ["left"]:
                game.Tap("hud.BtnLeft");
                break;
            case ["right"]:
                game.Tap("hud.BtnRight");
                break;
            case ["try", "tap", var path]:
                if (IsInReach(game.Find(path))) game.Tap(game.Find(path)!);
                break;
            case ["try", "drag", var item, var path]:
                if (IsInReach(game.Find(path)) && IsInReach(game.Item(item))) game.Drag(game.Item(item)!, game.Find(path)!);
                break;
            case ["wait", var time] when double.TryParse(time, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds):
                game.Wait(seconds);
                break;
            case ["expect", "backpack", .. var items]:
                expect.Backpack(items);
                break;
            case ["expect", "reachable", var path]:
                game.WaitUntilReachable(path);
                break;
            case ["expect", "unreachable", var path]:
                expect.Unreachable(path);
                break;
            case ["expect", "page", var page] when Expectations.Pages.Contains(page):
                expect.Page(page);
                break;
            case ["expect", "playing"]:
                expect.Playing();
                break;
            case ["expect", "ending", var number] when int.TryParse(number, out int index):
                expect.Ending(index);
                break;
            case ["shot", var name]:
                if (ShotsFolder is not null) game.Screenshot(Path.Combine(ShotsFolder, Path.GetFileName(name) + ".png"));
                break;
            default:
                throw new PlaytestException("a command", $"'{command}'");
        }
    }
}
