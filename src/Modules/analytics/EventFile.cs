using System.Text;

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
        byte[] line = Encoding.UTF8.GetBytes($"{Clock.Now:s}\t{string.Join('\t', fields).ReplaceLineEndings(" ")}\n");
        try
        {
            if (!file.Exists) Directory.CreateDirectory(Activity.FilesFolder);
            else if (file.Length >= LargestFile) File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            try
            {
                DataFile.Append(file.FullName, line);
            }
            catch (NotARegularFileException error)
            {
                Warn($"{error.Message}, so a new file takes its place");
                DataFile.Replace(file.FullName, line);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn($"Events cannot be written to {file.FullName}: {error.Message}");
        }
    }

    static void Warn(string text)
    {
        if (!warned.Value) EngineLog.Warning(text);
        warned.Value = true;
    }
}
