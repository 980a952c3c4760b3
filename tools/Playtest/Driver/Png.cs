/*
 * Writes images to disk as PNG.
 */
namespace Quorel.Playtest;

static class Png
{
    public static void Save(SKImage image, string file)
    {
        // A bare file name has no folder part until it is made absolute.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
