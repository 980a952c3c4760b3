using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorel.Engine;

/// <summary>
/// How the game touches its own files. It reads and appends to regular files only, and never blocks on a pipe that
/// stands in a file's place. A read is bounded. A file is replaced by a new copy made afresh beside it, flushed and
/// renamed over it, so that a link in its place is replaced rather than written through, and a kill or a power cut
/// at any moment leaves either the old file or the new one whole.
/// </summary>
public static class DataFile
{
    const int ENOENT = 2, ENXIO = 6, ENOTDIR = 20, EINVAL = 22, EROFS = 30;

    /// <summary>The system's fsync, giving 0 or the error's number. A failing disk is tried by putting one in its place.</summary>
    static Func<SafeFileHandle, int> sync = handle => FSync(handle) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    /// <exception cref="NotARegularFileException">A pipe, a device or a folder stands at the path.</exception>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="limit"/> bytes; it is not read.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[]? Read(string path, int limit)
    {
        using var handle = OpenRegular(path, Unix.ReadOnly, FileAccess.Read);
        if (handle is null) return null;
        if (RandomAccess.GetLength(handle) > limit) throw new FileTooLargeException(path, limit);

        var bytes = new byte[(int)Math.Min(RandomAccess.GetLength(handle), limit) + 1];
        int length = 0, read;
        while (length < bytes.Length && (read = RandomAccess.Read(handle, bytes.AsSpan(length), length)) > 0) length += read;
        if (length > limit) throw new FileTooLargeException(path, limit);
        return bytes[..length];
    }

    /// <summary>Replaces the file with one that holds <paramref name="bytes"/>; on a failure the old file is left as it was.</summary>
    /// <exception cref="IOException">The new copy cannot be written or flushed, or cannot take the file's place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);

        // What a write that was cut short left is removed; a folder there that cannot be is left alone, for another name.
        string fresh = Removed(target + ".new") ? target + ".new" : $"{target}.new-{Guid.NewGuid():N}";
        try
        {
            using (var stream = new FileStream(fresh, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                Flush(stream, target);
            }
            File.Move(fresh, target, overwrite: true);
        }
        catch
        {
            Removed(fresh);
            throw;
        }
        FlushFolder(folder, target);
    }

    /// <summary>Adds the bytes at the end of the file, which is made when it is missing.</summary>
    /// <exception cref="NotARegularFileException">A link, a pipe, a device or a folder stands at the path.</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new NotARegularFileException(path);
        using var handle = OpenRegular(path, Unix.WriteOnly | Unix.Append, FileAccess.Write);
        if (handle is null)
        {
            using var made = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            made.Write(bytes);
            return;
        }
        RandomAccess.Write(handle, bytes, RandomAccess.GetLength(handle));
    }

    /// <summary>The open file, or null when there is none.</summary>
    static SafeFileHandle? OpenRegular(string path, int unixFlags, FileAccess access)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite);
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }

        // Without waiting, a pipe opens at once, or refuses to for want of a reader, rather than holding the game.
        var handle = new SafeFileHandle(Open(path, unixFlags | Unix.NoWait), ownsHandle: true);
        if (handle.IsInvalid)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (error is ENOENT or ENOTDIR) return null;
            if (error is ENXIO) throw new NotARegularFileException(path);
            throw new IOException($"{path} cannot be opened: {new Win32Exception(error).Message}");
        }
        if (!IsRegular(handle))
        {
            handle.Dispose();
            throw new NotARegularFileException(path);
        }
        return handle;
    }

    /// <summary>
    /// On Linux this asks for the file's type. Elsewhere a file that cannot be sought in (a pipe, a socket, a terminal)
    /// counts as not regular, and a device that can is bounded like a file.
    /// </summary>
    static bool IsRegular(SafeFileHandle handle)
    {
        const int FromHere = 1;
        if (OperatingSystem.IsLinux())
        {
            const int EmptyPath = 0x1000, TypeOnly = 1, ModeAt = 28, TypeBits = 0xF000, RegularType = 0x8000;
            var status = new byte[256];
            try
            {
                if (StatX(handle, "", EmptyPath, TypeOnly, status) == 0)
                    return (BitConverter.ToUInt16(status, ModeAt) & TypeBits) == RegularType;
            }
            catch (EntryPointNotFoundException)
            {
                // a C library older than the call: seeking tells the kinds apart well enough
            }
        }
        return Seek(handle, 0, FromHere) >= 0;
    }

    /// <summary>Writes the file to the disk. The stream's own flush to the disk leaves out the system's errors, except on Windows.</summary>
    static void Flush(FileStream stream, string target)
    {
        stream.Flush(flushToDisk: OperatingSystem.IsWindows());
        if (OperatingSystem.IsWindows()) return;
        int error = sync(stream.SafeFileHandle);
        if (error != 0) throw new IOException($"{target} cannot be written to the disk: {new Win32Exception(error).Message}");
    }

    /// <summary>
    /// Writes the folder's entries to the disk, so that the rename outlasts a power cut. That is done where the system
    /// allows it: not on Windows, and not on a file system that refuses to flush a folder.
    /// </summary>
    static void FlushFolder(string folder, string target)
    {
        if (OperatingSystem.IsWindows()) return;
        using var handle = new SafeFileHandle(Open(folder, Unix.ReadOnly), ownsHandle: true);
        if (handle.IsInvalid) return;
        int error = sync(handle);
        if (error is not (0 or EINVAL or EROFS) && error != Unix.NotSupported)
            throw new IOException($"{target} has been written, but its folder cannot be written to the disk: {new Win32Exception(error).Message}");
    }

    static bool Removed(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The flags of open(2) and the codes that differ between Linux and the other systems.</summary>
    static class Unix
    {
        static readonly bool linux = OperatingSystem.IsLinux();

        public const int ReadOnly = 0, WriteOnly = 1;

        public static readonly int Append = linux ? 0x400 : 0x8;

        public static readonly int NoWait = linux ? 0x800 | 0x100 | 0x80000 : 0x4 | 0x20000 | 0x1000000; // and no terminal, closed on exec

        public static readonly int NotSupported = linux ? 95 : 45;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int FSync(SafeFileHandle handle);

    [DllImport("libc", EntryPoint = "lseek")]
    static extern long Seek(SafeFileHandle handle, long offset, int whence);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatX(SafeFileHandle handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}

/// <summary>Something other than a regular file stands where the game keeps one.</summary>
public sealed class NotARegularFileException(string path)
    : IOException($"{path} is not a regular file");

/// <summary>The file is far larger than any that the game writes there.</summary>
public sealed class FileTooLargeException(string path, int limit) : IOException($"{path} is larger than {limit} bytes.");
