/*
 * Measures frame times, allocation and memory while the given wins are played twice. Run hooks
 * DrawAndTime to the driver's steps and Note to the costly work, calls Tour twice, then prints
 * tables and a list of single figures. Note collects work until the next DrawAndTime, which files
 * it with that frame and clears the list. The fields level and tour tell DrawAndTime where a frame
 * belongs, so they are set before the steps they describe. CommandLine.Benchmarks reads the
 * figures back from the printed text, so their form matters.
 */
using System.Diagnostics;
using UIMaplet;

namespace Quorel.Playtest;

/// <summary>
/// Plays every level's win twice over in one game, drawing each changed frame on the CPU, and reports time and memory:
/// a row for each level, and for each level its slowest frames with the costly work that was done in them.
/// </summary>
sealed class Bench(IReadOnlyList<Walkthrough> wins, TextWriter output) : IDisposable
{
    const int IdleFrames = 31;
    const int SlowestShown = 3; // frames of each level
    const int WorkShown = 3; // pieces of each kind in a frame
    const int SlowestKept = 120; // frames of each level, more than its 1 % over both tours

    static readonly SKImageInfo FrameFormat = new(UiRoot.FrameWidth, UiRoot.FrameHeight, SKColorType.Bgra8888, SKAlphaType.Premul);

    readonly GameDriver game = new(GameDriver.OpenAll);
    readonly SKSurface surface = SKSurface.Create(FrameFormat);
    /// <summary>
    /// Needs exactly one win for each level: a win without a level, or a second one for the same
    /// level, throws here.
    /// </summary>
    readonly Dictionary<int, Timed> frames = wins.ToDictionary(win => win.Level!.Value, _ => new Timed());
    readonly List<long> idleBytes = [];
    /// <summary>
    /// Used only under a lock on the list itself, both in Note and in DrawAndTime.
    /// </summary>
    readonly List<Work> work = []; // since the last frame that was timed
    readonly List<Work> covered = []; // the work of the longest frame behind a title card
    double longestCovered;
    /// <summary>
    /// The driver's running total at the last timed frame; the next frame's step is the difference.
    /// </summary>
    TimeSpan spentBefore;
    int level, tour, collections;
    /// <summary>
    /// Like collections, paused and compiling, a running total as of the last timed frame, kept to
    /// work out what one frame added.
    /// </summary>
    long compiled;
    TimeSpan paused, compiling;

    public void Run()
    {
        // Hooked up after the driver has been built, so that steps made while building it are not
        // timed.
        game.Stepped += DrawAndTime;
        CostlyWork.Listener = Note;
        long afterFirst, afterSecond;
        try
        {
            tour = 1;
            afterFirst = Tour();
            tour = 2;
            afterSecond = Tour();
        }
        finally
        {
            // The listener is static and would otherwise go on calling this object after the run,
            // even after a failure.
            CostlyWork.Listener = null;
        }
        // Figures from a run with errors are not printed at all; the first error is reported
        // instead.
        if (game.Errors is [var error, ..]) throw new PlaytestException("no error in the log", error);

        WriteLevels();
        WriteKinds();
        output.WriteLine($"the longest frame behind a title card: {longestCovered:0.0} ms  {Describe(covered)}");
        output.WriteLine();
        var times = frames.ToDictionary(each => each.Key, each => each.Value.Times);
        var slowest = times.MaxBy(each => Percentile(each.Value, 0.99));
        var jerkiest = times.MaxBy(each => each.Value.Max());
        // From here on each line is a name, one blank and a number. Benchmarks skips lines of any
        // other form, so a unit or a second value would drop the figure from the medians.
        output.WriteLine($"frame_p99_ms {Percentile(slowest.Value, 0.99):0.00}");
        output.WriteLine($"frame_p99_level {slowest.Key}");
        output.WriteLine($"worst_hitch_ms {jerkiest.Value.Max():0.00}");
        output.WriteLine($"worst_hitch_level {jerkiest.Key}");
        // The worst of the medians that IdleAllocation returned, one for each level and tour.
        output.WriteLine($"steady_alloc_bytes {idleBytes.Max()}");
        output.WriteLine($"rss_mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0}");
        // Growth from the end of the first tour to the end of the second: 400 MB and then 420 MB
        // gives 5.0. The second tour repeats the first, so growth here points to memory that is
        // kept.
        output.WriteLine($"rss_growth_pct {100.0 * (afterSecond - afterFirst) / afterFirst:0.0}");
        output.WriteLine($"copy_ms {CopyTime():0.000}");
        output.WriteLine($"covered_frame_ms {longestCovered:0.0}");
    }

    public void Dispose()
    {
        game.Dispose();
        surface.Dispose();
    }

    /// <summary>
    /// Takes an existing value and rounds the position down, without interpolating: 101 values at
    /// 0.5 give index 50, and 120 values at 0.99 give index 117. An empty list throws.
    /// </summary>
    static T Percentile<T>(List<T> values, double share) => values.Order().ElementAt((int)(share * (values.Count - 1)));

    /// <summary>
    /// The median time to copy one frame's bytes. It involves no game code, so it tells how fast
    /// the machine's memory was when the other figures were taken.
    /// </summary>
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

    /// <summary>"raster 6.1 (2: a at 1.5, b at 1)", the costliest pieces of each kind first.</summary>
    static string Describe(IEnumerable<Work> pieces) => string.Join("; ", pieces
        .GroupBy(piece => piece.Kind)
        .OrderByDescending(kind => kind.Sum(piece => piece.Ms))
        .Select(kind =>
        {
            var costliest = kind.OrderByDescending(piece => piece.Ms).ToList();
            // Repeated names are merged after the three costliest are taken, so fewer than three
            // may show, while count and sum cover all pieces. Pieces a 3, a 2, b 1 and c 0.5
            // become "6.5 (4: a, b, …)".
            string names = string.Join(", ", costliest.Take(WorkShown).Select(piece => piece.What).Distinct());
            return $"{kind.Key} {kind.Sum(piece => piece.Ms):0.0} ({kind.Count()}: {names}{(costliest.Count > WorkShown ? ", …" : "")})";
        }));

    /// <summary>Returns the resident memory at the end of the tour.</summary>
    long Tour()
    {
        foreach (var win in wins)
        {
            // Set before the level is entered, because frames drawn on the way in are already
            // filed under it.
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
        // Switched off so that Note's own allocations are not counted as the game's.
        CostlyWork.Listener = null;
        for (int i = 0; i < IdleFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Steps the runtime directly, not through the driver, so these frames do not pass
            // through DrawAndTime or enter the level's times.
            Runtime.Step(GameDriver.FrameSeconds);
            Draw();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        CostlyWork.Listener = Note;
        // The median ignores a few frames that allocate more than the rest. Only this thread's
        // allocations are counted.
        return Percentile(bytes, 0.5);
    }

    void Note(string kind, string what, TimeSpan time)
    {
        lock (work) work.Add(new(kind, what, time.TotalMilliseconds));
    }

    void Draw()
    {
        // A frame in which nothing changed is not drawn and has a drawing time close to zero.
        if (UiRoot.Instance.NeedsDrawing) UiRoot.Instance.Draw(surface.Canvas, UiRoot.Frame);
    }

    void DrawAndTime()
    {
        var step = game.Spent - spentBefore;
        spentBefore = game.Spent;
        long began = Stopwatch.GetTimestamp();
        Draw();
        var drawing = Stopwatch.GetElapsedTime(began);

        // The old totals are put aside before the fields take the new ones. Reading them after
        // Draw makes the differences cover both step and drawing.
        var (collectedBefore, pausedBefore, compiledBefore, compilingBefore) = (collections, paused, compiled, compiling);
        (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        (compiled, compiling) = (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
        // Only frames inside a level and with no title card over it count towards the level. Those
        // behind a card compete for longestCovered, and the others, such as the menu's, are
        // dropped.
        bool counts = game.Level is not null && !UiRoot.Instance.Children.Any(screen => screen is UI_UIWhichDay);
        lock (work)
        {
            if (counts)
            {
                var timed = frames[level];
                double ms = (step + drawing).TotalMilliseconds;
                timed.Times.Add(ms);
                // The queue hands out its smallest time first, so Peek is the quickest frame kept.
                // When it is full and that one took 9 ms, a frame of 8 ms is passed over and one
                // of 10 ms replaces it.
                if (timed.Slowest.Count < SlowestKept || ms > timed.Slowest.Peek().Ms)
                {
                    // A copy, because the shared list is cleared at the end of this method.
                    var pieces = work.ToList();
                    if (collections > collectedBefore) pieces.Add(new("collection", $"{collections - collectedBefore}", (paused - pausedBefore).TotalMilliseconds));
                    if (compiled > compiledBefore) pieces.Add(new("compile", $"{compiled - compiledBefore} methods", (compiling - compilingBefore).TotalMilliseconds));
                    if (timed.Slowest.Count == SlowestKept) timed.Slowest.Dequeue();
                    var frame = new Frame(tour, timed.Times.Count - 1, ms, step.TotalMilliseconds, drawing.TotalMilliseconds, pieces);
                    timed.Slowest.Enqueue(frame, ms);
                }
            }
            else if (UiRoot.Instance.Children.Any(screen => screen is UI_UIWhichDay) && (step + drawing).TotalMilliseconds > longestCovered)
            {
                longestCovered = (step + drawing).TotalMilliseconds;
                covered.Clear();
                covered.AddRange(work);
            }
            // Cleared for uncounted frames too; otherwise their work would be charged to the next
            // frame that counts.
            work.Clear();
        }
    }

    void WriteLevels()
    {
        output.WriteLine("level frames median_ms p99_ms longest_ms");
        foreach (var (number, timed) in frames.OrderBy(each => each.Key))
        {
            var times = timed.Times;
            output.WriteLine($"{number,5} {times.Count,6} {Percentile(times, 0.5),9:0.00} {Percentile(times, 0.99),6:0.00} {times.Max(),10:0.00}");
        }
        output.WriteLine();
        output.WriteLine("the slowest frames of each level: ms = step + draw, then the costly work in them, in ms");
        foreach (var (number, timed) in frames.OrderBy(each => each.Key))
        {
            // The queue's items come in no useful order, so they are sorted before the first three
            // are taken.
            foreach (var frame in timed.Slowest.UnorderedItems.Select(each => each.Element).OrderByDescending(frame => frame.Ms).Take(SlowestShown))
                output.WriteLine($"{number,5} tour {frame.Tour} frame {frame.Index,4}: {frame.Ms:0.0} = {frame.StepMs:0.0} + {frame.DrawMs:0.0}  {Describe(frame.Work)}");
        }
        output.WriteLine();
    }

    /// <summary>What the frames at or over their level's 99th percentile have in common.</summary>
    void WriteKinds()
    {
        var slow = frames.Values.SelectMany(timed =>
        {
            // The limit comes from all times but the frames only from those kept, so the result is
            // complete only while SlowestKept exceeds 1 % of a level's frames: 120 is enough for
            // nearly 12,000.
            double p99 = Percentile(timed.Times, 0.99);
            return timed.Slowest.UnorderedItems.Select(each => each.Element).Where(frame => frame.Ms >= p99);
        }).ToList();
        output.WriteLine($"the work in the {slow.Count} frames at or over their level's 99th percentile: kind, frames, ms in all");
        // Each piece stays paired with its frame, so that a frame with several pieces of one kind
        // is counted once. Frames compare by value, but each holds a list of its own, which keeps
        // two alike apart.
        var kinds = slow.SelectMany(frame => frame.Work.Select(piece => (Frame: frame, Piece: piece))).GroupBy(each => each.Piece.Kind);
        foreach (var kind in kinds.OrderByDescending(kind => kind.Sum(each => each.Piece.Ms)))
            output.WriteLine($"{kind.Key,-10} {kind.Select(each => each.Frame).Distinct().Count(),4} {kind.Sum(each => each.Piece.Ms),8:0.0}");
        output.WriteLine();
    }

    sealed class Timed
    {
        public readonly List<double> Times = [];
        public readonly PriorityQueue<Frame, double> Slowest = new();
    }

    readonly record struct Work(string Kind, string What, double Ms);

    /// <param name="Index">Counted from the level's first timed frame, over both tours.</param>
    sealed record Frame(int Tour, int Index, double Ms, double StepMs, double DrawMs, List<Work> Work);
}
