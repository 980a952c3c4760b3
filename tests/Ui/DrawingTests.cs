/*
 * Draws one turned, scaled and tinted door inside a rounded frame by two routes, UiRoot's own
 * Capture and a canvas over an empty bitmap, and compares the two pixel by pixel.
 */
using SkiaSharp;

namespace Quorel.Tests.Ui;

public sealed class DrawingTests : Stage
{
    /// <summary>A plain surface has a way of its own with turned and tinted sprites; a bare canvas, like a GL one, leaves them to Skia.</summary>
    [Theory]
    [InlineData(0, 1.2f, 1, 0x00000000)]
    [InlineData(25, 0.8f, 1, 0x80FF4020)]
    [InlineData(-140, 1.7f, 0.5f, 0x00000000)]
    public void EveryKindOfCanvasGetsTheSamePicture(float turn, float scale, float alpha, uint tint)
    {
        View.Dispose();
        var frame = new UiLoader { Position = new(90, 300), Size = new(460, 340), Radius = 60, Fits = false, Url = "ui://kit/door" };
        var door = frame.Content!;
        (door.Position, door.Rotation, door.Scale, door.Alpha, door.Tint) = (new(-220, 150), turn, new(scale, scale * 1.1f), alpha, new SKColor(tint));
        door.Pivot = new(100, -200);
        UiRoot.Instance.AddChild(frame);

        using var captured = UiRoot.Instance.Capture();
        using var plain = SKBitmap.FromImage(captured);
        using var bare = new SKBitmap(plain.Info);
        using (var canvas = new SKCanvas(bare)) UiRoot.Instance.Draw(canvas, UiRoot.Frame);

        // Sums the differences in red, green and blue, so it runs from 0 to 765; alpha is left
        // out.
        static int Apart((SKColor One, SKColor Other) pair) =>
            Math.Abs(pair.One.Red - pair.Other.Red) + Math.Abs(pair.One.Green - pair.Other.Green) + Math.Abs(pair.One.Blue - pair.Other.Blue);
        var pixels = plain.Pixels;
        // Keeps two empty pictures from passing as equal: at least 30,000 pixels must differ from
        // the corner, and no more than the frame's 460 by 340 can hold.
        Assert.InRange(pixels.Count(pixel => pixel != pixels[0]), 30_000, 460 * 340);
        Assert.InRange(pixels.Zip(bare.Pixels).Count(pair => Apart(pair) > 30), 0, 100);
    }
}
