using System.Diagnostics;
using Quorel.Modules;
using SkiaSharp;

namespace Quorel.Tests.Framework;

/// <summary>The engine and the phone's modules over a folder of their own, with no scene loaded.</summary>
public sealed class Phone : IDisposable
{
    const double Frame = 1.0 / 60;

    public Phone() => Restart();

    public string Folder { get; } = Directory.CreateTempSubdirectory("quorel-").FullName;

    public KeyValueStore Store { get; } = new();

    public List<(LogLevel Level, string Text)> Log { get; } = [];

    public List<string> Links { get; } = [];

    public bool Online { get; set; } = true;

    public IEnumerable<string> Lines => Log.Select(line => line.Text);

    public IEnumerable<string> Errors => Log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    /// <summary>What the stand-in SDKs have written, without the times.</summary>
    public string[] Events => EventsIn(Folder);

    public static string[] EventsIn(string dataFolder) =>
        [.. File.ReadLines(Path.Combine(dataFolder, "files", "events.log")).Select(line => line.Split('\t', 2)[1].Replace('\t', ' '))];

    /// <summary>Starts the app again over what the last run has stored.</summary>
    public void Restart()
    {
        Log.Clear();
        Runtime.Start(new Host
        {
            DataFolder = Folder,
            Store = Store,
            Log = (level, text) => Log.Add((level, text)),
            OpenLink = Links.Add,
            NetworkReachable = () => Online,
        });
        PhoneModules.Install();
    }

    public void Run(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds / Frame); frame++) Runtime.Step(Frame);
    }

    public static void Tap(SKPoint at)
    {
        UiRoot.Instance.Pointer.Down(at.X, at.Y);
        UiRoot.Instance.Pointer.Up(at.X, at.Y);
    }

    public static void Tap(UiObject element) => Tap(element.ToRoot(new(element.Reach.MidX, element.Reach.MidY)));

    /// <summary>Runs frames at about their real pace, for work that takes real time.</summary>
    public static void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "What the test waits for did not happen.");
            Thread.Sleep(5);
            Runtime.Step(Frame);
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
