using System.Diagnostics;
using Quorel.Modules;

namespace Quorel.Playtest;

/// <summary>
/// The whole game without a window, on a stepped clock. The driver reads what it likes, but acts only as a player
/// can: by the pointer, and by letting time pass. One game runs at a time.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>Seconds of game time for which the driver waits for something to become possible.</summary>
    public const double Patience = 10;

    const double LongestStandstill = 60;

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"quorel-{Guid.NewGuid():N}");

    /// <summary>Starts a game with fresh progress, no network and a fixed date, and with it a fixed random seed.</summary>
    /// <param name="configure">Changes the host before the game starts.</param>
    public GameDriver(Func<Host, Host>? configure = null)
    {
        var host = new Host
        {
            DataFolder = dataFolder,
            StartDate = new DateTime(2025, 3, 14, 12, 0, 0),
            NetworkReachable = () => false,
            OpenLink = OpenedLinks.Add,
            Log = (level, line) => (level == LogLevel.Error ? Errors : Log).Add(line),
        };
        Launch(configure?.Invoke(host) ?? host);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>The errors of the game's log.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The other lines of the game's log.</summary>
    public List<string> Log { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether an interstitial is tapped away as soon as it shows.</summary>
    public bool ClosesInterstitials { get; set; } = true;

    /// <summary>The real time that the game, and not the driver, has taken over its frames and the pointer.</summary>
    public TimeSpan Spent { get; private set; }

    /// <summary>The host of a game in which every level is open.</summary>
    public static Host OpenAll(Host host) => host with { Settings = new Dictionary<string, object> { ["AppEnterSceneController.IsOpenAll"] = true } };

    /// <summary>Starts a game in which every level is open, and enters one through the menu.</summary>
    /// <param name="level">The level's number.</param>
    /// <param name="language">One of the game's five; by default the device's, which is English.</param>
    public static GameDriver InLevel(int level, string? language = null)
    {
        var game = new GameDriver(host =>
        {
            if (language is not null) host.Store.SetText("quorel4Language", language);
            return OpenAll(host);
        });
        try
        {
            game.EnterLevel(level);
            return game;
        }
        catch (PlaytestException failure)
        {
            game.Dispose();
            throw game.Errors is [var error, ..] ? new PlaytestException("no error in the log", error) : failure;
        }
    }

    /// <summary>Quits, and starts the game again on the same store and data folder.</summary>
    public void Restart(Func<Host, Host>? configure = null)
    {
        var host = Runtime.Host with { StartDate = Clock.Now };
        Runtime.Quit();
        Launch(configure?.Invoke(host) ?? host);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Timed(static () => Runtime.Step(FrameSeconds));
            Stepped?.Invoke();
            if (ClosesInterstitials && !isPressing && PhoneModules.FullScreenAd == AdKind.Interstitial) CloseInterstitial();
        }
    }

    /// <summary>Lets that much game time pass. Game time stands still under an ad.</summary>
    public void Wait(double seconds) => WaitUntil(() => false, seconds);

    /// <summary>Steps until the condition holds; false when that much game time has passed without it.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds = Patience)
    {
        double end = Clock.Time + seconds - FrameSeconds / 2;
        for (int frames = 0; !condition(); frames++)
        {
            if (Clock.Time >= end) return false;
            if (frames * FrameSeconds > seconds + LongestStandstill) throw new PlaytestException("time to pass", "the game standing still");
            Step();
        }
        return true;
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public void Screenshot(string file)
    {
        using var frame = UiRoot.Instance.Capture();
        Png.Save(frame, file);
    }

    public void Dispose()
    {
        Runtime.Quit();
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    void Launch(Host host)
    {
        isPressing = false;
        Runtime.Start(host);
        PhoneModules.Install();
        Launcher.Launch();
    }

    void Timed(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        Spent += Stopwatch.GetElapsedTime(began);
    }

    void CloseInterstitial()
    {
        var middle = new SKPoint(UiRoot.Frame.MidX, UiRoot.Frame.MidY);
        Press(middle);
        Release(middle);
    }
}
