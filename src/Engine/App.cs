namespace Quorel.Engine;

public enum Platform { Android, IPhone, Editor }

/// <summary>What the game knows of the application that it runs in.</summary>
public static class App
{
    public const string Name = "Quorel";
    public const string BundleId = "com.brisel.quorel";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The desktop plays the phone's part.</summary>
    public static Platform Platform => Platform.Android;

    public static DeviceLanguage Language => Runtime.Host.Language;

    public static string DataFolder => Runtime.Host.DataFolder;

    public static bool NetworkReachable => Runtime.Host.NetworkReachable();

    public static int FrameRate { get; set; } = 60;

    /// <summary>Whether a second finger counts. A mouse never has one.</summary>
    public static bool MultiTouch { get; set; } = true;

    /// <summary>The window's size in pixels.</summary>
    public static (int Width, int Height) Screen { get; set; } = (640, 1136);

    public static void OpenLink(string link) => Runtime.Host.OpenLink(link);
}
