using UIMaplet;

namespace Quorel.Playtest;

/// <summary>Films one case without changing its timing: the outcome of each tap and drag, the ending's gag, and the dialog.</summary>
sealed class CaseRecorder
{
    const double SettleSeconds = 1.2, FilmInterval = 0.1;
    const int GagFrames = 8, LeadInFrames = 4;
    const double LeadInSeconds = 4;

    readonly List<(double Time, SKImage Image)> film = []; // since the last gesture
    GameDriver game = null!;
    (string Label, double Time)? unshot; // the gesture whose outcome is still to be taken
    double? endingBegan;
    bool filmed;

    public ContactSheet Sheet { get; } = new(0.4f);

    public void Begin(GameDriver driver)
    {
        game = driver;
        game.Stepped += OnFrame;
        game.Acting += () =>
        {
            ShootOutcome();
            if (endingBegan is null) Discard(film.Count);
        };
    }

    public void Acted(Command command)
    {
        if (game.Level?.HasEnded == true && !filmed) Sheet.Add($"{command.Line}: {command}");
        else unshot = ($"{command.Line}: {command}", Clock.Time);
    }

    public void Finish()
    {
        ShootOutcome();
        if (!filmed && endingBegan is not null) AddFilm();
        Sheet.Add(game.Top is UI_UIWin or UI_UILose ? "dialog" : "at the end");
    }

    static IEnumerable<T> Spread<T>(List<T> all, int count) =>
        all.Count <= count ? all : Enumerable.Range(1, count).Select(i => all[i * all.Count / count - 1]);

    void OnFrame()
    {
        if (unshot is { } gesture && (Clock.Time - gesture.Time >= SettleSeconds || game.Level?.HasEnded == true)) ShootOutcome();
        if (filmed || game.Level is not { } level) return;
        if (level.HasEnded) endingBegan ??= Clock.Time;
        if (level.RecordedEnding is not null && game.Top is UI_UIWin or UI_UILose) AddFilm();
        else if (Clock.Scale > 0 && game.Top == level.m_UI_LevelCurrentView && (film is [] || Clock.Time - film[^1].Time >= FilmInterval - 1e-4))
            film.Add((Clock.Time, Sheet.Capture()));
        if (endingBegan is null) Discard(film.Count(frame => frame.Time < Clock.Time - LeadInSeconds));
    }

    void ShootOutcome()
    {
        if (unshot is { } gesture) Sheet.Add(gesture.Label);
        unshot = null;
    }

    /// <summary>An ending that comes after a delay gets some frames of what leads up to it.</summary>
    void AddFilm()
    {
        filmed = true;
        double began = endingBegan!.Value;
        var leadIn = film.FindAll(frame => frame.Time < began);
        double lastOfGag = began + (game.Level?.EndingTimeline?.Length ?? 0) + 3 * FilmInterval;
        var gag = film.FindAll(frame => frame.Time >= began && frame.Time <= lastOfGag);
        foreach (var (time, image) in Spread(leadIn, Math.Min(LeadInFrames, leadIn.Count / 5)).Concat(Spread(gag, GagFrames)))
            Sheet.Add($"ending {time - began:+0.0;-0.0} s", image);
    }

    void Discard(int frames)
    {
        foreach (var frame in film.Take(frames)) frame.Image.Dispose();
        film.RemoveRange(0, frames);
    }
}
