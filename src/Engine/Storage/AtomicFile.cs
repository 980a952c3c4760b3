using System.Runtime.InteropServices;

namespace Quorel.Engine;

public static class AtomicFile
{
    const int ReadOnly = 0; // the flag of open(2)

    /// <summary>Replaces a file so that a kill or a power cut at any moment leaves either the old or the new one whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string fresh = path + ".new";
        using (var stream = File.Create(fresh))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(fresh, path, overwrite: true);
        FlushFolder(folder);
    }

    /// <summary>
    /// Writes the folder's entries to the disk, so that the rename outlasts a power cut. That is done where the system
    /// allows it: not on Windows, and not on a file system that refuses to flush a folder.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0) return;
            _ = Flush(handle);
            _ = Close(handle);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // a system without the C library's calls: the file itself has been flushed
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Flush(int handle);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int handle);
}
