using System.Diagnostics;
using UIMaplet;

namespace Quorel.Playtest;

/// <summary>Plays every level's win twice over in one game, drawing each changed frame on the CPU, and reports time and memory.</summary>
sealed class Bench(IReadOnlyList<Walkthrough> wins, TextWriter output) : IDisposable
{
    const int IdleFrames = 31;

    static readonly SKImageInfo FrameFormat = new(UiRoot.FrameWidth, UiRoot.FrameHeight, SKColorType.Bgra8888, SKAlphaType.Premul);

    readonly GameDriver game = new(GameDriver.OpenAll);
    readonly SKSurface surface = SKSurface.Create(FrameFormat);
    readonly Dictionary<int, List<double>> frameTimes = wins.ToDictionary(win => win.Level!.Value, _ => new List<double>());
    readonly List<long> idleBytes = [];
    TimeSpan spentBefore;
    int level;

    public void Run()
    {
        game.Stepped += DrawAndTime;
        long afterFirst = Tour(), afterSecond = Tour();
        if (game.Errors is [var error, ..]) throw new PlaytestException("no error in the log", error);

        var slowest = frameTimes.MaxBy(each => Percentile(each.Value, 0.99));
        var jerkiest = frameTimes.MaxBy(each => each.Value.Max());
        output.WriteLine($"frame_p99_ms {Percentile(slowest.Value, 0.99):0.00}");
        output.WriteLine($"frame_p99_level {slowest.Key}");
        output.WriteLine($"worst_hitch_ms {jerkiest.Value.Max():0.00}");
        output.WriteLine($"worst_hitch_level {jerkiest.Key}");
        output.WriteLine($"steady_alloc_bytes {idleBytes.Max()}");
        output.WriteLine($"rss_mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0}");
        output.WriteLine($"rss_growth_pct {100.0 * (afterSecond - afterFirst) / afterFirst:0.0}");
        output.WriteLine($"copy_ms {CopyTime():0.000}");
    }

    public void Dispose()
    {
        game.Dispose();
        surface.Dispose();
    }

    static T Percentile<T>(List<T> values, double share) => values.Order().ElementAt((int)(share * (values.Count - 1)));

    static double CopyTime()
    {
        byte[] from = new byte[FrameFormat.BytesSize], to = new byte[FrameFormat.BytesSize];
        var times = new List<double>();
        for (int i = 0; i < 101; i++)
        {
            long began = Stopwatch.GetTimestamp();
            from.CopyTo(to, 0);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        return Percentile(times, 0.5);
    }

    /// <summary>Returns the resident memory at the end of the tour.</summary>
    long Tour()
    {
        foreach (var win in wins)
        {
            level = win.Level!.Value;
            game.EnterLevel(level);
            idleBytes.Add(IdleAllocation());
            WalkthroughRunner.Act(win, game);
            game.WaitFor<UI_UIWin>(30);
            game.Wait(0.6);
            game.Tap("top.btnReplay");
        }
        game.WaitFor<UI_UIMain>();
        return Environment.WorkingSet;
    }

    /// <summary>The median of the bytes allocated by a frame in which the player does nothing.</summary>
    long IdleAllocation()
    {
        var bytes = new List<long>(IdleFrames);
        for (int i = 0; i < IdleFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Step(GameDriver.FrameSeconds);
            Draw();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return Percentile(bytes, 0.5);
    }

    void Draw()
    {
        if (UiRoot.Instance.NeedsDrawing) UiRoot.Instance.Draw(surface.Canvas, UiRoot.Frame);
    }

    void DrawAndTime()
    {
        long began = Stopwatch.GetTimestamp();
        Draw();
        var frame = Stopwatch.GetElapsedTime(began) + game.Spent - spentBefore;
        spentBefore = game.Spent;
        if (game.Level is not null && !UiRoot.Instance.Children.Any(screen => screen is UI_UIWhichDay)) frameTimes[level].Add(frame.TotalMilliseconds);
    }
}
