using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorel.Ui;

namespace Quorel.Desktop;

/// <summary>
/// Feeds events to the game, steps it at its frame rate, and draws only when the picture has changed.
/// While nothing moves it steps less often, and wakes at once for an event.
/// </summary>
sealed class MainLoop(GameWindow window, Speaker? speaker)
{
    const double LongestStep = 0.1; // after a stall the game goes on from where it was
    const int PausedWaitMilliseconds = 250, StillWaitMilliseconds = 50;
    const int FramesUntilStill = 4;

    readonly Mouse mouse = new(window);
    volatile bool closing;
    bool exposed = true;
    int quietFrames; // since the last event or drawing

    /// <summary>Returns when the window is closed or the process is asked to end.</summary>
    public unsafe void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close); // the terminal that started the game has closed
        var watch = Stopwatch.StartNew();
        double stepped = 0, due = 0;
        while (!closing)
        {
            if (Runtime.Paused) SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
            else if (++quietFrames > FramesUntilStill) SDL_WaitEventTimeout(null, StillWaitMilliseconds);
            SDL_Event happened;
            while (SDL_PollEvent(&happened)) EngineLog.Guard(Handle, happened);

            double now = watch.Elapsed.TotalSeconds;
            Runtime.Step(Math.Min(now - stepped, LongestStep));
            stepped = now;
            if (!Runtime.Paused && (exposed || UiRoot.Instance.NeedsDrawing))
            {
                exposed = false;
                if (window.Draw()) quietFrames = 0; // else it is tried again, but without keeping the loop awake
            }

            now = watch.Elapsed.TotalSeconds;
            due = Math.Max(due + 1.0 / App.FrameRate, now);
            if (quietFrames < FramesUntilStill) SDL_DelayNS((ulong)((due - now) * 1e9));
        }
    }

    void Close(PosixSignalContext signal) => signal.Cancel = closing = true;

    void Handle(SDL_Event happened)
    {
        quietFrames = 0;
        mouse.Handle(happened);
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Measure();
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                if (!Runtime.Paused) Runtime.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    /// <summary>
    /// The game knows a move to the background, or back, by a change of focus during a pause. A desktop reports the
    /// two in any order, so that change is made here.
    /// </summary>
    void SetPaused(bool paused)
    {
        exposed = true;
        if (paused == Runtime.Paused) return;
        if (paused) Runtime.SetPaused(true);
        Runtime.SetFocus(!paused);
        if (!paused) Runtime.SetPaused(false);
        speaker?.SetPaused(paused);
    }
}
