using System.Runtime.CompilerServices;

namespace Quorel.Engine;

/// <summary>
/// The one source of time. Game time runs at <see cref="Scale"/> times real time; neither passes between
/// the steps of <see cref="Runtime"/>.
/// </summary>
public static class Clock
{
    static readonly PerRun<State> state = new(() => new());

    public static double Time => state.Value.Game.Now;

    public static double RealTime => state.Value.Real.Now;

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => state.Value.Game.Delta;

    public static float RealDelta => state.Value.Real.Delta;

    /// <summary>0 makes the game stand still.</summary>
    public static float Scale
    {
        get => state.Value.Scale;
        set => state.Value.Scale = value;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Host.StartDate?.AddSeconds(RealTime) ?? DateTime.Now;

    /// <summary>Runs <paramref name="work"/> once, in the first later frame that reaches its time.</summary>
    public static void After(double seconds, Action work, bool realTime = false) =>
        (realTime ? state.Value.Real : state.Value.Game).Add(seconds, work);

    /// <summary>Runs <paramref name="work"/> after everything else in this frame.</summary>
    public static void AtFrameEnd(Action work) => state.Value.FrameEnd.Enqueue(work);

    /// <summary>A delay in real time to await. It resumes on the main thread.</summary>
    public static Pause Delay(int milliseconds) => new(milliseconds / 1000.0);

    internal static void Advance(double seconds)
    {
        state.Value.Real.Advance(seconds);
        state.Value.Game.Advance(seconds * Scale);
    }

    internal static void RunDue()
    {
        state.Value.Game.RunDue();
        state.Value.Real.RunDue();
    }

    internal static void EndFrame()
    {
        var queue = state.Value.FrameEnd;
        for (int waiting = queue.Count; waiting > 0; waiting--) EngineLog.Guard(queue.Dequeue());
    }

    public readonly struct Pause(double seconds) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public Pause GetAwaiter() => this;

        public void OnCompleted(Action continuation) => After(seconds, continuation, realTime: true);

        public void GetResult() { }
    }

    sealed class State
    {
        public readonly Agenda Game = new(), Real = new();
        public readonly Queue<Action> FrameEnd = new();
        public float Scale = 1;
    }

    /// <summary>Work by due time, and in the order of asking where times are equal.</summary>
    sealed class Agenda
    {
        const double Rounding = 1e-5; // thirty steps of 1/60 s must make half a second

        readonly PriorityQueue<Action, (double Due, long Ticket)> queue = new();
        long tickets;

        public double Now { get; private set; }

        public float Delta { get; private set; }

        public void Add(double seconds, Action work) => queue.Enqueue(work, (Now + Math.Max(seconds, 2 * Rounding), tickets++));

        public void Advance(double seconds)
        {
            Now += seconds;
            Delta = (float)seconds;
        }

        public void RunDue()
        {
            while (queue.TryPeek(out _, out var next) && next.Due <= Now + Rounding) EngineLog.Guard(queue.Dequeue());
        }
    }
}
