/// <summary>Delayed tasks that end with the behaviour on which they were scheduled.</summary>
public static class Timer
{
    static readonly PerRun<Behaviour?> last = new();

    public delegate void Task();

    /// <summary>The behaviour of the last <see cref="Schedule"/> call.</summary>
    public static Behaviour? behaviour => last.Value;

    /// <summary>Runs <paramref name="task"/> once, after <paramref name="delay"/> seconds of game time.</summary>
    public static void Schedule(Behaviour _behaviour, double delay, Task task)
    {
        last.Value = _behaviour;
        _behaviour.After(delay, task.Invoke);
    }
}
