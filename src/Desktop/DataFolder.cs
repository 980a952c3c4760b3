namespace Quorel.Desktop;

/// <summary>The folder that progress is kept in, locked against a second copy of the game until this one ends.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream? held;

    /// <exception cref="CannotStartException">Another copy holds the folder.</exception>
    public DataFolder(string path)
    {
        Location = Path.GetFullPath(path);
        string lockFile = Path.Combine(Location, "lock");
        try
        {
            Directory.CreateDirectory(Location);
            held = File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == HeldElsewhere)
        {
            throw new CannotStartException($"another copy of the game is already running on {Location}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Saves = Accepts(Location);
            Problem = Saves
                ? $"{lockFile} cannot be opened, so progress is saved but a second copy of the game is not kept out. {error.Message}"
                : $"{Location} cannot be written, so progress will not be saved. {error.Message}";
        }
    }

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), App.Name);

    public string Location { get; }

    /// <summary>What is wrong with the folder, or null when all is well.</summary>
    public string? Problem { get; }

    /// <summary>Whether progress can be saved here.</summary>
    public bool Saves { get; } = true;

    /// <summary>The system's code for a locked file: a sharing violation on Windows, EWOULDBLOCK elsewhere.</summary>
    static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public void Dispose() => held?.Dispose();

    /// <summary>Whether a file can be made in the folder.</summary>
    static bool Accepts(string folder)
    {
        try
        {
            using (File.Create(Path.Combine(folder, $"lock.{Environment.ProcessId}.try"), 1, FileOptions.DeleteOnClose)) return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
