using UIMaplet;

namespace Quorel.Playtest;

/// <summary>Films one case without changing its timing: the outcome of each tap and drag, the ending's gag, and the dialog.</summary>
sealed class CaseRecorder
{
    const double SettleSeconds = 1.2, FilmInterval = 0.1, LeadInSeconds = 4;
    const int GagFrames = 8, LeadInFrames = 4;

    readonly ContactSheet sheet = new(0.4f);
    readonly List<(double Time, string Label, SKImage Image)> chosen = [];
    readonly List<(double Time, SKImage Image)> film = []; // since the last gesture
    GameDriver game = null!;
    (string Label, double Time)? unshot; // the gesture whose outcome is still to be taken
    double? endingBegan;
    bool filmed;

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

    public void Acted(Command command) => unshot = ($"{command.Line}: {command}", Clock.Time);

    public ContactSheet Finish()
    {
        ShootOutcome();
        if (!filmed && endingBegan is not null) ChooseFromFilm();
        foreach (var frame in chosen.OrderBy(frame => frame.Time)) sheet.Add(frame.Label, frame.Image);
        sheet.Add(game.Top is UI_UIWin or UI_UILose ? "dialog" : "at the end");
        return sheet;
    }

    static IEnumerable<T> Spread<T>(List<T> all, int count) =>
        all.Count <= count ? all : Enumerable.Range(1, count).Select(i => all[i * all.Count / count - 1]);

    void OnFrame()
    {
        bool ending = !filmed && game.Level?.HasEnded == true;
        if (unshot is { } gesture && (Clock.Time - gesture.Time >= SettleSeconds || ending)) ShootOutcome();
        if (filmed || game.Level is not { } level) return;
        if (ending) endingBegan ??= Clock.Time;

        bool frameIsDue = film is [] || Clock.Time - film[^1].Time > FilmInterval - GameDriver.FrameSeconds / 2;
        if (game.Top is UI_UIWin or UI_UILose) ChooseFromFilm();
        else if (frameIsDue && game.Top == level.m_UI_LevelCurrentView) film.Add((Clock.Time, sheet.Capture()));
        if (endingBegan is null) Discard(film.Count(frame => frame.Time < Clock.Time - LeadInSeconds));
    }

    void ShootOutcome()
    {
        if (unshot is { } gesture) chosen.Add((Clock.Time, gesture.Label, sheet.Capture()));
        unshot = null;
    }

    /// <summary>An ending that comes after a delay also gets some frames of what leads up to it.</summary>
    void ChooseFromFilm()
    {
        filmed = true;
        double began = endingBegan!.Value;
        double lastOfGag = began + (game.Level?.EndingTimeline?.Length ?? 0) + 3 * FilmInterval;
        var leadIn = Spread(film.FindAll(frame => frame.Time < began), Math.Min(LeadInFrames, film.Count(frame => frame.Time < began) / 5)).ToList();
        var gag = film.FindAll(frame => frame.Time >= began && frame.Time <= lastOfGag);
        var labels = leadIn.Concat(Spread(gag, GagFrames)).Select(frame => (frame.Time, $"ending {Math.Round(frame.Time - began, 1):+0.0;-0.0;+0.0} s", frame.Image)).ToList();

        // The last gesture's outcome was taken later than the first frame that leads in: that frame stands for it.
        if (leadIn is [var first, ..] && chosen is [.., var outcome] && outcome.Time > first.Time)
        {
            chosen.RemoveAt(chosen.Count - 1);
            outcome.Image.Dispose();
            labels[0] = (first.Time, outcome.Label, first.Image);
        }
        chosen.AddRange(labels);
    }

    void Discard(int frames)
    {
        foreach (var frame in film.Take(frames)) frame.Image.Dispose();
        film.RemoveRange(0, frames);
    }
}
