/*
 * Plays the fixture's timelines and pages its controller, stopping part way to check positions,
 * visibility and hooks. The constructor gives each test the "trip" timeline with its two hooks
 * writing to Heard. Time passes only through Run, in steps of a sixtieth of a second, or through
 * Runtime.Step, so a test decides exactly where to look.
 */
using SkiaSharp;

namespace Quorel.Tests.Ui;

public sealed class TimelineTests : Stage
{
    readonly UiTransition trip;

    public TimelineTests()
    {
        trip = View.Timeline("trip")!;
        trip.SetHook("half", () => Heard.Add("half"));
        trip.SetHook("end", () => Heard.Add("end"));
    }

    [Fact]
    public void HooksComeOnceAtTheirTimeAndAPauseHoldsEverything()
    {
        trip.Play(() => Heard.Add("done"));
        // After 0.4 s the tile has gone 40 of the 100 units to 200 and is just short of the hook
        // at half; the 5 s in the pause must add nothing.
        Run(0.4);
        trip.Paused = true;
        Run(5);
        Assert.Equal(140, this["a"].X, 0.1);
        Assert.Empty(Heard);

        trip.Paused = false;
        Run(0.1);
        Assert.Equal(["half"], Heard);
        Runtime.Step(3); // one long frame loses nothing
        Run(1);
        Assert.Equal(["half", "end", "done"], Heard);
        Assert.Equal((200, false), (this["a"].X, trip.IsPlaying));
        // Hook names must exist in the timeline and are case-sensitive: it has "end", not "End".
        Assert.Throws<ArgumentException>(() => trip.SetHook("End", () => { }));
    }

    [Fact]
    public void ALoopGoesRoundUntilItIsStopped()
    {
        trip.Loop();
        // A round lasts one second, so 2.6 s covers two rounds and the half of a third, whose end
        // must not come after Stop.
        Run(2.6);
        trip.Stop();
        Run(2);
        Assert.Equal(["half", "end", "half", "end", "half"], Heard);
    }

    [Fact]
    public void ADisposedTargetIsPassedOverAndADisposedOwnerCallsNoMoreHooks()
    {
        var taken = this["a"];
        trip.Play();
        taken.Dispose();
        Run(0.5);
        // The disposed tile stays at 100 while the same timeline carries "b" on.
        Assert.Equal((100, 350), (taken.X, MathF.Round(this["b"].X)));

        View.Dispose();
        Run(1);
        Assert.Equal(["half"], Heard);
    }

    [Fact]
    public void AStoppedShakeIsTakenBackAndAFadeDoesNotUndoAHide()
    {
        var tile = this["a"];
        View.Timeline("rattle")!.Play();
        View.Timeline("appear")!.Play();
        Run(0.25);
        Assert.NotEqual(new SKPoint(100, 100), tile.ToRoot());

        View.Timeline("rattle")!.Stop();
        // Hidden in the middle of its fade, the tile must still be hidden when "appear" has run
        // out.
        tile.Visible = false;
        Run(1);
        Assert.Equal((new SKPoint(100, 100), false), (tile.ToRoot(), tile.Visible));
    }

    [Fact]
    public void AControllerShowsSlidesAndPlaysByPage()
    {
        var tabs = View.Controller("tabs")!;
        Assert.Null(UiRoot.Instance.ElementAt(new(540, 140)));
        Tap(140, 340);
        Assert.Same(this["second"], UiRoot.Instance.ElementAt(new(540, 140))?.Parent);

        tabs.Page = 2;
        // Setting the page already shown must not disturb the slide: a quarter of a second later
        // it is halfway from 100 to 200.
        tabs.Page = 2;
        Run(0.25);
        Assert.Equal((true, 150), (this["tab"].IsSliding, MathF.Round(this["tab"].X)));
        Run(0.3);
        Assert.Equal((200, 0.5f, 110, false), (this["tab"].X, this["tab"].Alpha, this["b"].Y, this["second"].Shows));
        Assert.Throws<ArgumentOutOfRangeException>(() => tabs.Page = 3);
    }
}
