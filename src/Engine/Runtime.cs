using System.Collections.Concurrent;

namespace Quorel.Engine;

/// <summary>The main loop. Whoever hosts the game starts it, steps it once a frame and tells it what the app does.</summary>
public static class Runtime
{
    static readonly PerRun<ConcurrentQueue<Action>> posted = new(() => new());
    static readonly PerRun<List<Action>> frameWork = new(() => []);

    /// <summary>Counts the games started in this process.</summary>
    internal static int Run { get; private set; }

    public static Host Host { get; private set; } = new() { DataFolder = Path.GetTempPath() };

    public static KeyValueStore Store => Host.Store;

    /// <summary>True while the app is in the background; no time passes then.</summary>
    public static bool Paused { get; private set; }

    /// <summary>Begins a game with nothing left of an earlier one.</summary>
    public static void Start(Host host)
    {
        Run++;
        Host = host;
        Paused = false;
    }

    /// <summary>Runs one frame that is <paramref name="seconds"/> long.</summary>
    public static void Step(double seconds)
    {
        if (Paused) return;
        Clock.Advance(seconds);
        for (int waiting = posted.Value.Count; waiting > 0 && posted.Value.TryDequeue(out var work); waiting--) EngineLog.Guard(work);
        Clock.RunDue();
        Scenes.Step();
        for (int i = 0; i < frameWork.Value.Count; i++) EngineLog.Guard(frameWork.Value[i]);
        Clock.EndFrame();
        Store.SaveWhenDue(seconds);
    }

    /// <summary>Adds work that runs in every frame, after the behaviours.</summary>
    public static void EveryFrame(Action work) => frameWork.Value.Add(work);

    /// <summary>
    /// Returns a way for any thread to run work on the main thread, in the next frame of this run.
    /// Call this on the main thread.
    /// </summary>
    public static Action<Action> MainThread() => posted.Value.Enqueue;

    /// <summary>The app went to the background, or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        Scenes.Tell(behaviour => behaviour.OnPause(paused));
        Store.Save();
    }

    public static void SetFocus(bool focused) => Scenes.Tell(behaviour => behaviour.OnFocus(focused));

    /// <summary>Ends the game: every behaviour is told, then destroyed, and the store is saved.</summary>
    public static void Quit()
    {
        Scenes.Tell(behaviour => behaviour.OnQuit());
        Scenes.DestroyAll();
        Store.Save();
    }
}
