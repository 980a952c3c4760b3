/*
 * Starts the game and ends it in order. Main checks the arguments, locks the data folder and calls
 * Play, which opens the window, starts the runtime and runs the loop until it ends. The exit code
 * is 0 after a normal end, 1 when the game cannot start and 2 for wrong arguments.
 */
using Quorel.Game;
using Quorel.Modules;

namespace Quorel.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        if (args is not ([] or ["--data", not ""]))
        {
            Report("the only option is --data DIR, the folder that progress is kept in.");
            return 2;
        }
        try
        {
            // Disposed after Play returns, so the folder stays locked during the last save.
            using var folder = new DataFolder(args is [_, var given] ? given : DataFolder.Default);
            Play(folder);
            return 0;
        }
        catch (CannotStartException error)
        {
            Report(error.Message);
            return 1;
        }
    }

    static void Play(DataFolder folder)
    {
        if (folder.Problem is not null) Report(folder.Problem);
        using var window = new GameWindow(folder.Saves ? App.Name : $"{App.Name} (progress cannot be saved)");
        Runtime.Start(new Host
        {
            DataFolder = folder.Location,
            Store = new KeyValueStore(new StoreFile(Path.Combine(folder.Location, "store.json"), Report, Prefs.Holds)),
            Language = SystemLocale.Language(),
            OpenLink = OpenLink,
            Log = Log,
        });
        // Needs the window first, as Watch asks SDL for the video driver in use. The process ends
        // inside the X library's handler, so the finally below would not run.
        LostDisplay.Watch(() =>
        {
            Report("the display has gone; the game saves and ends.");
            Runtime.Quit();
        });
        using var speaker = Speaker.Open();
        // Sets App.Screen and the viewport before the game launches, without waiting for a size
        // event.
        window.Measure();
        PhoneModules.Install();
        Launcher.Launch();
        try
        {
            new MainLoop(window, speaker).Run();
        }
        finally
        {
            Runtime.Quit(); // also when the loop has failed, so that the last change is kept
        }
    }

    static void OpenLink(string link)
    {
        if (!SDL_OpenURL(link)) Report($"the link {link} could not be opened: {SDL_GetError()}");
    }

    static void Log(LogLevel level, string text)
    {
        if (level != LogLevel.Info) Report($"{level.ToString().ToLowerInvariant()}: {text}");
    }

    static void Report(string text) => Console.Error.WriteLine($"{App.Name}: {text}");
}
