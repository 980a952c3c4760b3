namespace Quorel.Modules;

/// <summary>
/// Where the stand-in SDKs put their events: one line each, with tabs between the time and the fields. A full file
/// becomes the one older copy, so the two together stay bounded. Nothing leaves the machine.
/// </summary>
static class EventFile
{
    const int LargestFile = 128 << 10;

    static readonly PerRun<bool> warned = new();

    public static void Append(params string[] fields)
    {
        var file = new FileInfo(Path.Combine(Activity.FilesFolder, "events.log"));
        string line = $"{Clock.Now:s}\t{string.Join('\t', fields).ReplaceLineEndings(" ")}\n";
        try
        {
            if (!file.Exists) Directory.CreateDirectory(Activity.FilesFolder);
            else if (file.Length >= LargestFile) File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            File.AppendAllText(file.FullName, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!warned.Value) EngineLog.Warning($"Events cannot be written to {file.FullName}: {error.Message}");
            warned.Value = true;
        }
    }
}
