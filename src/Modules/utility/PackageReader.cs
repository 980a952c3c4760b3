namespace Quorel.Modules;

/// <summary>Reads the files that ship with the game: the content folder is its package.</summary>
static class PackageReader
{
    public static byte[] getDataFromAssets(Activity activity, string fileName) => File.ReadAllBytes(AssetPath(fileName));

    public static byte[] getDataFromAPK(Activity activity, string fileName) => File.ReadAllBytes(Content.PathOf(fileName));

    internal static string AssetPath(string fileName) => Content.PathOf(Path.Combine("services", fileName));
}
