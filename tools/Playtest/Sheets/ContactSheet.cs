/*
 * Collects labelled pictures and lays them out in a grid on one or more PNG pages. Frames wait in
 * memory in the order they were added until Save sizes the grid, splits them into pages and draws
 * each label above its picture.
 */
namespace Quorel.Playtest;

/// <summary>Labelled frames of one size, in rows.</summary>
sealed class ContactSheet(float scale)
{
    const int LargestSide = 2000, Gap = 4, LabelHeight = 24;

    readonly List<(string Label, SKImage Image)> frames = [];

    public SKImage Capture() => UiRoot.Instance.Capture(scale);

    public void Add(string label, SKImage? frame = null) => frames.Add((label, frame ?? Capture()));

    /// <summary>Writes NAME.png, and NAME-2.png and so on when one picture cannot hold all. Returns the files.</summary>
    public List<string> Save(string name)
    {
        // The first frame sets the cell size for all, so at least one must have been added. Cells
        // of 516 by 312 give 3 columns and 6 rows, thus 18 frames a page.
        var cell = new SKSizeI(frames[0].Image.Width + Gap, frames[0].Image.Height + LabelHeight);
        int columns = Math.Min(frames.Count, LargestSide / cell.Width);
        using var font = new SKFont(SKTypeface.FromFile(Content.PathOf("fonts/NotoSansSC.ttf")) ?? SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };

        var files = new List<string>();
        foreach (var page in frames.Chunk(columns * (LargestSide / cell.Height)))
        {
            // The row count rounds up, so 7 frames in 3 columns take (7 + 2) / 3 = 3 rows.
            using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width - Gap, (page.Length + columns - 1) / columns * cell.Height));
            surface.Canvas.Clear(SKColors.Black);
            foreach (var (i, (label, image)) in page.Index())
            {
                var corner = new SKPoint(i % columns * cell.Width, i / columns * cell.Height);
                surface.Canvas.DrawText(label, corner.X + Gap, corner.Y + LabelHeight - 6, SKTextAlign.Left, font, ink);
                surface.Canvas.DrawImage(image, corner.X, corner.Y + LabelHeight, SKSamplingOptions.Default);
            }
            files.Add(files.Count == 0 ? $"{name}.png" : $"{name}-{files.Count + 1}.png");
            using var picture = surface.Snapshot();
            Png.Save(picture, files[^1]);
        }
        return files;
    }
}
