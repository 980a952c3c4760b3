using UIMaplet;

namespace Quorel.Playtest;

/// <summary>Pictures of a level for its author: the room, and each walkthrough as a strip of frames.</summary>
sealed class LevelSheets(int level, string folder, string? language, TextWriter output)
{
    string Stem => Path.Combine(folder, $"level{level:00}");

    /// <summary>Writes the three pages as they are at the start. Returns what went wrong, if anything.</summary>
    public string? WriteRoom()
    {
        try
        {
            using var game = GameDriver.InLevel(level, language);
            var sheet = new ContactSheet(1);
            game.Wait(0.6);
            var middle = sheet.Capture();
            Turn(game, "hud.BtnLeft");
            sheet.Add("left: x 0 to 640");
            sheet.Add("middle: x 640 to 1280", middle);
            Turn(game, "hud.BtnRight");
            Turn(game, "hud.BtnRight");
            sheet.Add("right: x 1280 to 1920");
            sheet.Save($"{Stem}-room").ForEach(output.WriteLine);
            return game.Errors is [var error, ..] ? $"level {level}: {error}" : null;
        }
        catch (PlaytestException failure)
        {
            return $"level {level}: {failure.Message}";
        }
    }

    /// <summary>Writes the level's two hint cards as the hints dialog opens them, and prints each card's lines.</summary>
    public string? WriteHints()
    {
        try
        {
            using var game = GameDriver.InLevel(level, language);
            var sheet = new ContactSheet(1);
            for (int hint = 1; hint <= 2; hint++)
            {
                game.Tap("hud.BtnQuestion");
                game.Tap($"top.btnTip0{hint}");
                var card = game.WaitFor<UI_UIYes>();
                game.Wait(0.6);
                output.WriteLine($"hint {hint}: {string.Join(" | ", card.m_lblContent.Lines)}");
                sheet.Add($"hint {hint}");
                game.Tap("top.btnClose");
                game.Wait(0.6);
            }
            sheet.Save($"{Stem}-hints").ForEach(output.WriteLine);
            return game.Errors is [var error, ..] ? $"level {level}: {error}" : null;
        }
        catch (PlaytestException failure)
        {
            return $"level {level}: {failure.Message}";
        }
    }

    /// <summary>Plays a case and writes its frames, also when it fails. Returns the failure, if any.</summary>
    public string? WriteCase(Walkthrough walkthrough, int number)
    {
        var recorder = new CaseRecorder();
        return new WalkthroughRunner
        {
            ShotsFolder = folder,
            Language = language,
            Entered = recorder.Begin,
            Acted = recorder.Acted,
            Finished = () =>
            {
                foreach (string file in recorder.Finish().Save($"{Stem}-case{number}")) output.WriteLine($"{file}  {walkthrough.Title}");
            },
        }.Run(walkthrough);
    }

    static void Turn(GameDriver game, string arrow)
    {
        game.Tap(arrow);
        game.Wait(0.6);
    }
}
