/*
 * Checks how presses, strokes, wheel turns and drops reach components, their listeners and a
 * scrolling list. Input comes from Stage's Tap and Stroke or straight from its Pointer, and
 * listeners write to Heard, so a test can compare both what ran and in which order. The drag tests
 * begin with StartDraggingA, which leaves the pointer down, so the caller has to move and release
 * it.
 */
using SkiaSharp;

namespace Quorel.Tests.Ui;

public sealed class PointerTests : Stage
{
    [Fact]
    public void ListenersThatTakeTheEventRunFirstAndATapBubblesUp()
    {
        var tile = this["a"];
        void First(EventContext tap) => Heard.Add("first");
        View.Tapped.Add(() => Heard.Add("parent"));
        tile.stateBangdingClicked(); // before the field is set: binds nothing
        tile.onClicked = () => Heard.Add("handler");
        tile.stateBangdingClicked();
        // Binding twice makes the handler run twice, as the two entries in Heard show.
        tile.stateBangdingClicked();
        tile.Tapped.Add(First);
        tile.Tapped.Add(tap => Heard.Add(tap.sender.Name));
        // Adding the same listener again does not double it: "first" is heard once, and after "a",
        // so the later place counts.
        tile.Tapped.Add(First);

        Tap(140, 140);
        Assert.Equal(["a", "first", "handler", "handler", "parent"], Heard);
    }

    [Fact]
    public void AListenerAddedInATapWaitsForTheNextAndDisposingSkipsTheRest()
    {
        var tile = this["a"];
        // The first tap runs only the handler, though it adds a listener meanwhile. On the second,
        // that listener takes the event and so runs first; it disposes the tile, and the handler
        // is not heard again.
        tile.Tapped.Add(() =>
        {
            Heard.Add("handler");
            tile.Tapped.Add(tap => tap.sender.Dispose());
        });

        Tap(140, 140);
        Assert.False(tile.IsDisposed);
        Tap(140, 140);
        Assert.True(tile.IsDisposed);
        Assert.Equal(["handler"], Heard);
    }

    /// <summary>
    /// On a draggable component a move of 8 is still a tap and one of 12 is a drag. One that is not
    /// draggable keeps its tap even after a move of 60, but loses it when the pointer is released
    /// over another.
    /// </summary>
    [Theory]
    [InlineData(false, 178, 184, "tap")] // a tremor off the edge
    [InlineData(false, 110, 170, "tap")]
    [InlineData(false, 140, 340, "")] // let go over another
    [InlineData(true, 140, 148, "tap")]
    [InlineData(true, 140, 152, "drag")]
    public void APressIsATapOrADrag(bool draggable, float from, float to, string expected)
    {
        this["a"].Draggable = draggable;
        this["a"].Tapped.Add(() => Heard.Add("tap"));
        this["a"].DragEnded.Add(() => Heard.Add("drag"));
        this["b"].Tapped.Add(() => Heard.Add("other"));
        Stroke(from, 140, to, 140);
        Assert.Equal(expected, string.Concat(Heard));
    }

    [Theory]
    [InlineData(340, "a on b, ended")]
    [InlineData(240, "ended")]
    [InlineData(-50, "ended")]
    public void TheDropReachesTheArmedComponentBeforeTheDragEnds(float x, string expected)
    {
        var manager = StartDraggingA();
        Pointer.Move(x, 140);
        manager.StartDrag(null, "", this["b"]); // ignored: a drag is running
        Assert.Equal(new SKPoint(x, 140), manager.dragAgent.ToRoot(manager.dragAgent.Pivot));

        Pointer.Up(x, 140);
        Assert.Equal(expected, string.Join(", ", Heard));
        // The item is still at 100, because only the manager's agent has followed the pointer.
        Assert.Equal((false, 100), (manager.dragging, this["a"].X));
    }

    [Fact]
    public void AResetEndsTheDragSilentlyAndTheNextManagerIsFresh()
    {
        var manager = StartDraggingA();
        DragAndDropManager.Reset();
        // Released over "b", where a live drag would have caused both a drop and an end.
        Pointer.Up(340, 140);
        Assert.Empty(Heard);
        Assert.True(manager.dragAgent.IsDisposed);
        Assert.NotSame(manager, DragAndDropManager.inst);
    }

    [Fact]
    public void AListScrollsWithinItsEndsAndAScrollIsNoTap()
    {
        var list = (UiList)this["rows"];
        list.ItemTapped.Add(tap => Heard.Add($"{list.IndexOf((UiObject)tap.Data!)}"));
        Tap(140, 840); // the fourth row is cut off
        // Dragging up by 200 scrolls by 200 and taps nothing, so the next tap is the only one
        // heard.
        Stroke(140, 750, 140, 550);
        Assert.Equal(200, list.Scrolled);
        Tap(140, 540);
        Assert.Equal(["2"], Heard);

        // The wheel takes the list to its end at 700. With four rows the end is at 100, and the
        // position is pulled back to it.
        Pointer.Wheel(-50);
        Assert.Equal(700, list.Scrolled);
        list.Count = 4;
        Assert.Equal(100, list.Scrolled);
    }

    DragAndDropManager StartDraggingA()
    {
        var (item, target, manager) = (this["a"], this["b"], DragAndDropManager.inst);
        item.Draggable = true;
        item.DragStarted.Add(start =>
        {
            // The item's own drag is cancelled and the manager's takes its place; otherwise the
            // item itself would move.
            start.Cancelled = true;
            manager.StartDrag(item, item.ResourceUrl, item);
        });
        manager.dragAgent.DragEnded.Add(_ => Heard.Add("ended"));
        target.onDropOn = (dropped, name) => Heard.Add($"{dropped} on {name}");
        // Arms the target, and comes after onDropOn is set, since binding an unset handler binds
        // nothing for taps.
        target.stateBangdingSelected();
        Pointer.Down(140, 140);
        // A move of 20 is enough to start a drag.
        Pointer.Move(160, 140);
        return manager;
    }
}
