/*
 * Checks, on the room that Bench sets up, which props count as reachable and where the driver's
 * taps and drags land. Asking about reach may look at other pages but has to leave the clock, the
 * page and the arrows as they were, whereas tapping and dragging really play.
 */
using Quorel.Tests.Frame;

namespace Quorel.Tests.Playtest;

public sealed class ReachTests : Bench
{
    [Theory]
    [InlineData("far", true)]
    [InlineData("sliver", true)]
    [InlineData("police key", true)]
    [InlineData("covered", false)]
    [InlineData("underBar", false)]
    [InlineData("gift", false)]
    public void LookingFindsWhatAPlayerCanHitAndChangesNothing(string prop, bool reachable)
    {
        // The two true values stand for the arrows, which have to be visible after the look.
        var before = (Clock.Time, Level.m_Content.X, true, true);
        Assert.Equal(reachable, Game.IsReachable("bench." + prop));
        Assert.Equal(before, (Clock.Time, Level.m_Content.X, Level.m_UI.m_BtnLeft.Visible, Level.m_UI.m_BtnRight.Visible));
    }

    [Fact]
    public void WithoutArrowsOtherPagesAreOutOfReach()
    {
        Level.HideArrows();
        Assert.False(Game.IsReachable("bench.far"));
    }

    [Fact]
    public void TheDriverHitsSliversAndMovingTargetsAndAvoidsAPropsOwnParts()
    {
        var heard = new List<string>();
        // The jar is listened to but not tapped below. Its absence from the heard list shows that
        // the tap on the shelf missed the jar lying on it.
        foreach (string name in new[] { "sliver", "far", "runner", "shelf", "shelf.jar" }) Props.Find(name)!.Tapped.Add(() => heard.Add(name));
        ((UiComponent)Props.Child("runner")!).Dropped.Add(() => heard.Add("drop"));
        Take("a");
        // The loop starts before the taps, so that the runner is moving when it is tapped and when
        // "a" is dropped on it.
        Props.Timeline("race")!.Loop();

        foreach (string name in new[] { "sliver", "far", "runner", "shelf" }) Game.Tap("bench." + name);
        Game.Drag("a", "bench.runner");
        Assert.Equal(["sliver", "far", "runner", "shelf", "drop"], heard);
    }
}
