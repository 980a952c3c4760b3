using Quorel.Playtest;
using SkiaSharp;
using UIMaplet;

namespace Quorel.Tests.Frame;

/// <summary>The bitmaps of a room's timelines and of its endings' dialogs are made behind the title card, not in play.</summary>
public sealed class DrawnInAdvanceTests : IDisposable
{
    /// <summary>Pixels. Smaller bitmaps, such as an item's in its slot of the backpack, take well under a millisecond.</summary>
    const int Costly = 40_000;

    readonly GameDriver game = new(GameDriver.OpenAll);
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(UiRoot.FrameWidth, UiRoot.FrameHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
    readonly List<string> made = [];

    public DrawnInAdvanceTests() => game.Stepped += () =>
    {
        if (UiRoot.Instance.NeedsDrawing) UiRoot.Instance.Draw(surface.Canvas, UiRoot.Frame);
    };

    public void Dispose()
    {
        CostlyWork.Listener = null;
        game.Dispose();
        surface.Dispose();
    }

    /// <param name="picture">One that a timeline of the room grows, or none for all that the win's dialog shows.</param>
    [Theory]
    [InlineData(1, null)] // the win's card grows past its size as it pops in
    [InlineData(34, null)] // and so does the glow in the win's picture, which is larger than its own size
    [InlineData(24, "glow")] // the blaze grows to three times its size
    public void WinningMakesNoLargeBitmap(int level, string? picture)
    {
        game.EnterLevel(level);
        CostlyWork.Listener = (kind, what, _) =>
        {
            if (kind != "raster" || what.Split(' ')[^1].Split('x') is not [var width, var height] || int.Parse(width) * int.Parse(height) < Costly) return;
            if (picture is null ? UiRoot.Instance.Children.Any(screen => screen is UI_UIWin) : what.StartsWith(picture + " ", StringComparison.Ordinal)) made.Add(what);
        };
        WalkthroughRunner.Act(Walkthrough.OfLevel(level).First(each => each.Ending == 1), game);
        game.WaitFor<UI_UIWin>(30);
        game.Wait(1);
        Assert.Empty(made);
        Assert.Empty(game.Errors);
    }
}
