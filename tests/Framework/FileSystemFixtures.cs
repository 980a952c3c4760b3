using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorel.Tests.Framework;

/// <summary>What a hostile or failing data folder holds, made for real in a test's folder.</summary>
static class FileSystemFixtures
{
    const int EIO = 5;

    /// <summary>A pipe with no one at its other end, in place of whatever stood at the path.</summary>
    public static void MakePipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        Assert.Equal(0, MakeFifo(path, 0b110_000_000));
    }

    /// <summary>A link at the path to a file outside the data folder, which holds a text of its own.</summary>
    public static string LinkOut(string path, string outside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string victim = Path.Combine(outside, Path.GetFileName(path) + ".elsewhere");
        File.WriteAllText(victim, "not the game's");
        File.Delete(path);
        File.CreateSymbolicLink(path, victim);
        return victim;
    }

    /// <summary>Whether the path holds a regular file, not a link or a pipe.</summary>
    public static bool IsPlainFile(string path) =>
        new FileInfo(path) is { Exists: true, LinkTarget: null } file && (file.Attributes & FileAttributes.Directory) == 0 && IsRegular(path);

    /// <summary>Runs the work, failing the test when it has not ended within a few seconds.</summary>
    public static T Within<T>(Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(running.Wait(TimeSpan.FromSeconds(10)), "The game waited on the file.");
        return running.Result;
    }

    /// <summary>A disk on which every flush fails, while the work runs.</summary>
    public static void OnAFailingDisk(Action work)
    {
        var field = typeof(DataFile).GetField("sync", BindingFlags.NonPublic | BindingFlags.Static)!;
        object working = field.GetValue(null)!;
        field.SetValue(null, (Func<SafeFileHandle, int>)(_ => EIO));
        try
        {
            work();
        }
        finally
        {
            field.SetValue(null, working);
        }
    }

    static bool IsRegular(string path)
    {
        try
        {
            return DataFile.Read(path, int.MaxValue - 1) is not null;
        }
        catch (NotARegularFileException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
