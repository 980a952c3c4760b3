namespace Quorel.Ui;

/// <summary>The timer service. A timer is known by its callback and outlives scenes.</summary>
public static class UiTimers
{
    static readonly PerRun<Dictionary<Action, object>> running = new(() => []);

    /// <summary>Calls back every <paramref name="seconds"/>; a timer with the same callback starts its period again.</summary>
    public static void Every(double seconds, Action callback) => Start(seconds, callback, repeats: true);

    public static void Once(double seconds, Action callback) => Start(seconds, callback, repeats: false);

    public static void Cancel(Action callback) => running.Value.Remove(callback);

    static void Start(double seconds, Action callback, bool repeats)
    {
        object ticket = running.Value[callback] = new object();
        Clock.After(seconds, () =>
        {
            if (running.Value.GetValueOrDefault(callback) != ticket) return;
            if (repeats) Start(seconds, callback, repeats);
            else Cancel(callback);
            callback();
        });
    }
}
