namespace Quorel.Modules;

/// <summary>Where the bridge finds the app's activity.</summary>
static class Player
{
    public static readonly Activity currentActivity = new();
}

/// <summary>The app as the phone sees it.</summary>
sealed class Activity
{
    /// <summary>The app's internal files folder.</summary>
    internal static string FilesFolder => Path.Combine(App.DataFolder, "files");

    public Folder getFilesDir() => new(FilesFolder);

    /// <summary>A desktop has no chat app to hand the player to.</summary>
    public bool joinQQGroup() => false;

    /// <summary>On a desktop only the player closes the window.</summary>
    public void exitQoz2Game() => EngineLog.Info("[Activity] The game asked to exit.");

    public void noInternet() => EngineLog.Info("[Activity] The game found no network.");

    internal sealed class Folder(string path)
    {
        public string getCanonicalPath() => Path.GetFullPath(path);
    }
}
