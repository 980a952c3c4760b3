namespace Quorel.Engine;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a kill at any moment leaves either the old or the new one whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string fresh = path + ".new";
        using (var stream = File.Create(fresh))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(fresh, path, overwrite: true);
    }
}
