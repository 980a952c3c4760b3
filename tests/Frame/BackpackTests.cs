/*
 * Checks how items travel between the room, the backpack and a drop target in a running level. A
 * test settles with OnDrop what the lock does, picks props up with Take, then drags an item in one
 * go or keeps it in the hand with Hold. AssertBackpack first lets a second pass, so that an item
 * on its way back can land, and then compares the names in slot order.
 */
using Quorel.Playtest;
using SkiaSharp;
using UIMaplet;

namespace Quorel.Tests.Frame;

public sealed class BackpackTests : Bench
{
    /// <summary>
    /// Four items fill the backpack, so b is refused with a dialog. Spending the stick closes its
    /// gap: the jar moves up and b, tapped again, lands last.
    /// </summary>
    [Fact]
    public void AFifthItemStaysInTheRoomUntilASlotIsFree()
    {
        OnDrop(() => Level.playTransIndex(Step, false));
        Take("a", "police key", "stick", "shelf.jar", "b");
        Assert.Equal(DataController.inst.getLocalValue("ItemsMoreThanFour"), Game.WaitFor<UI_UIYes>().m_lblContent.Text);
        Game.Tap("top.btnClose");
        AssertBackpack("a", "police key", "stick", "jar");

        Game.Drag("stick", "bench.lock");
        Game.Tap("bench.b");
        AssertBackpack("a", "police key", "jar", "b");
    }

    /// <summary>
    /// The prop's own event is raised here instead of calling Take, because Take returns after the
    /// landing and the icon has to be measured at the start of its flight.
    /// </summary>
    [Fact]
    public void AnItemFliesFromThePropToItsSlotAndKeepsItsColours()
    {
        var stick = Props.Child("stick")!;
        var inRoom = stick.ToRootMatrix.MapRect(stick.Bounds);
        stick.Tapped.Add(Level.onClickedCanPickedUp);
        stick.Tapped.Raise();
        // The icon in flight is told from the other children of the root by its top sorting order.
        var icon = UiRoot.Instance.Children.Single(child => child.SortingOrder == int.MaxValue);
        var inFlight = icon.ToRootMatrix.MapRect(icon.Bounds);
        // Distance and height difference share one limit of a single unit, so the icon must start
        // both where the prop stood and at its size.
        Assert.True(SKPoint.Distance(inRoom.Location, inFlight.Location) + MathF.Abs(inRoom.Height - inFlight.Height) < 1, $"{inRoom} {inFlight}");
        Assert.False(Game.Item("stick")!.Visible);

        Take("shelf.jar");
        Assert.True(icon.IsDisposed);
        Assert.Equal(88, Game.Item("stick")!.Bounds.Height, 0.1);
        static SKColor ColourOf(UiObject? tile) => ((UiGraph)((UiComponent)tile!).Child("face")!).Fill;
        Assert.NotEqual(ColourOf(Props.Child("a")), ColourOf(Game.Item("jar")));
    }

    /// <summary>
    /// Raising the event needs no pointer, so even an invisible prop can be given. The second raise
    /// must not add a second gift.
    /// </summary>
    [Fact]
    public void ASimulatedTapHandsOutAHiddenItemOnce()
    {
        var gift = Props.Child("gift")!;
        gift.Tapped.Add(Level.onClickedCanPickedUp);
        gift.Tapped.Raise();
        gift.Tapped.Raise();
        AssertBackpack("gift");
    }

    /// <summary>
    /// A step uses the item up unless its third argument is false, and raising the flag uses it up
    /// without any blocker. A number in place of the second argument sets the blocked time itself:
    /// 1.5 blocks for 1.5 s, while the plain step blocks for 0.5 s.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, 0)]
    [InlineData("plain", true, 0)]
    [InlineData("flag", false, 0)]
    [InlineData("tool", true, 0.5)]
    [InlineData("step", false, 0.5)]
    [InlineData("timed", false, 1.5)]
    public void TheFormOfTheStepSettlesTheItemAndTheBlocker(string form, bool comesBack, double blockedFor)
    {
        OnDrop(form switch
        {
            "plain" => () => Step.Play(),
            "flag" => () => Level.isObj1AndObj2HaveEvent = true,
            "tool" => () => Level.playTransIndex(Step, false, false),
            "step" => () => Level.playTransIndex(Step, false),
            "timed" => () => Level.playTransIndex(Step, 1.5),
            _ => Stay,
        });
        Take("a");
        Game.Drag("a", "bench.lock");
        double dropped = Clock.Time;
        Game.WaitUntil(() => !Level.m_block.Visible);
        Assert.Equal(blockedFor, Clock.Time - dropped, 0.02);
        AssertBackpack(comesBack ? ["a"] : []);

        static void Stay() { }
    }

    /// <summary>
    /// Item a is still flying back, with the drag-end flag up, when b is let go. The flag from the
    /// first drag must not keep the second from being settled.
    /// </summary>
    [Fact]
    public void ADragThatEndsWhileAnotherItemIsFlyingBackIsSettledToo()
    {
        Take("a", "b");
        Game.Drag(GameDriver.PointOn(Game.Item("a")!), BareWall);
        Hold("b", BareWall);
        Assert.True(Level.bDragEndFlag);
        Game.Release(BareWall);
        AssertBackpack("a", "b");
    }

    /// <summary>
    /// An item is used up by what its own drop sets off. Neither a flag left over from a's drop nor
    /// a step that began while b was still in the hand may cost the player b.
    /// </summary>
    [Fact]
    public void AnItemLetGoDuringSomeOtherStepFliesBack()
    {
        OnDrop(() => Level.isObj1AndObj2HaveEvent = true);
        Take("a", "b");
        Game.Drag("a", "bench.lock"); // leaves the flag raised
        Game.Drag("b", "bench.wall");
        AssertBackpack("b");

        var target = GameDriver.PointOn(Lock);
        Hold("b", target);
        Level.playTransIndex(Step, false);
        Game.Release(target);
        AssertBackpack("b");
    }

    /// <summary>
    /// An item taken with onClickedCanPickedUp1 is back at once, one taken with
    /// onClickedCanPickedUp flies. Either way it goes to the end of the row: a, b becomes b, a and
    /// then a, b again.
    /// </summary>
    [Fact]
    public void EachItemComesBackItsOwnWayAndCanBeDraggedAgain()
    {
        OnDrop(() => Level.playTransIndex(Step, false));
        Props.Child("a")!.Tapped.Add(Level.onClickedCanPickedUp1);
        Game.Tap("bench.a");
        Take("b");
        Game.Drag("a", "bench.wall");
        Assert.Equal(["b", "a"], Game.Backpack);
        Assert.True(Game.InputIsFree && !Level.HasItemInFlight);

        Game.Drag("b", "bench.wall");
        Assert.True(Level.HasItemInFlight);
        AssertBackpack("a", "b");

        Game.Drag("a", "bench.lock");
        AssertBackpack("b");
    }

    /// <summary>
    /// While the step runs, the item already counts as in the backpack and in flight, but neither
    /// its slot nor an icon shows it. Its icon appears later, near the hand prop, whichever way the
    /// item was picked up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemThatAStepShowsInUseComesHomeFromTheHandOnlyWhenTheStepIsOver(bool atOnce)
    {
        var use = Props.Timeline("use")!;
        OnDrop(() => Level.playTransIndex(use, false, false));
        Props.Child("a")!.Tapped.Add(atOnce ? Level.onClickedCanPickedUp1 : Level.onClickedCanPickedUp);
        Game.Tap("bench.a");
        Game.WaitUntil(() => Game.InputIsFree);

        Game.Drag("a", "bench.lock");
        Game.Wait(1.5);
        Assert.True(use.IsPlaying);
        Assert.Equal(["a"], Game.Backpack);
        Assert.False(Game.Item("a")!.Visible);
        Assert.True(Level.HasItemInFlight);
        Assert.DoesNotContain(UiRoot.Instance.Children, child => child is Quorel.Game.FlyingIcon { Visible: true });

        Game.WaitUntil(() => UiRoot.Instance.Children.Any(child => child is Quorel.Game.FlyingIcon { Visible: true }));
        var setOff = UiRoot.Instance.Children.OfType<Quorel.Game.FlyingIcon>().Single().ToRoot();
        Assert.True(SKPoint.Distance(setOff, Props.Child("hand")!.ToRoot()) < 250, $"it set off at {setOff}, not from the hand");
        AssertBackpack("a");
    }

    [Fact]
    public void ATargetAnswersOnlyWhileTheItemIsOverItAndALostPointerLosesNoItem()
    {
        // The handler fails the test if it runs, so losing the pointer above the lock must not
        // count as a drop.
        OnDrop(() => Assert.Fail("dropped"));
        Take("a");
        var (hover, target) = (Lock.Timeline("selected")!, GameDriver.PointOn(Lock));
        Hold("a", target);
        Game.Wait(2);
        Assert.True(hover.IsPlaying);
        Game.MoveTo(BareWall);
        Assert.False(hover.IsPlaying);

        Game.MoveTo(target);
        UiRoot.Instance.Pointer.Leave();
        Assert.False(hover.IsPlaying);
        AssertBackpack("a");
    }

    /// <summary>
    /// The item leaves the backpack as soon as it is dropped on the bin, before the answer. No puts
    /// it back, Yes makes the loss final and logs it.
    /// </summary>
    [Fact]
    public void TheTrashBinAsksFirst()
    {
        Take("a");
        Game.Drag("a", "hud.comTrash");
        AssertBackpack();
        Game.Tap("top.btnNo");
        AssertBackpack("a");

        Game.Drag("a", "hud.comTrash");
        Game.Tap("top.btnYes");
        AssertBackpack();
        Assert.Contains("a comTrash", Game.Log);
        // No icon may be left over at the top sorting order once the item is gone.
        Assert.DoesNotContain(UiRoot.Instance.Children, child => child.SortingOrder == int.MaxValue);
    }
}
