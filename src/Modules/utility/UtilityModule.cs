/*
 * Answers the game's utility calls with what the desktop has: content files, Base64 conversion,
 * app details, an alert and log lines. The device id is the one value kept on disk: getDeviceCRC
 * takes it from Kept, or makes and stores a new one when Kept returns null.
 */
using System.Text;

namespace Quorel.Modules;

/// <summary>Stands in for the phone's utility module.</summary>
static class UtilityModule
{
    public static string readTextFileFromAssets(Activity activity, string fileName) => File.ReadAllText(PackageReader.AssetPath(fileName));

    public static string encodeBase64(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    /// <summary>
    /// Throws a FormatException when the text is not valid Base64.
    /// </summary>
    public static string decodeBase64(string value) => Encoding.UTF8.GetString(Convert.FromBase64String(value));

    /// <summary>
    /// A made id takes 32 bytes, so this limit leaves room for white space, which Kept trims.
    /// </summary>
    const int LongestId = 64;

    /// <summary>A random id, made once and kept. It says nothing of the machine.</summary>
    public static string getDeviceCRC(Activity activity)
    {
        string file = Path.Combine(Activity.FilesFolder, "device-id");
        if (Kept(file) is { } kept) return kept;

        // The format "N" gives 32 hexadecimal digits without dashes.
        string made = Guid.NewGuid().ToString("N");
        try
        {
            DataFile.Replace(file, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A failed write does not fail the call: the new id is still returned, only not
            // stored.
            EngineLog.Info($"The device id cannot be kept ({error.Message}); this run has one of its own.");
        }
        return made;
    }

    /// <summary>The id in the file, if it holds one that this module could have made; a longer file is not read.</summary>
    static string? Kept(string file)
    {
        try
        {
            string? text = DataFile.Read(file, LongestId) is { } bytes ? Encoding.UTF8.GetString(bytes).Trim() : null;
            // TryParse returns false for null as well, so absent and malformed text both give null
            // and lead to a new id.
            return Guid.TryParse(text, out _) ? text : null;
        }
        catch (NotARegularFileException error)
        {
            EngineLog.Warning($"{error.Message}, so the device id is made afresh.");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An unreadable file counts as no id, and getDeviceCRC then tries to replace it.
            return null;
        }
    }

    public static string getAppName(Activity activity) => App.Name;

    public static string getAppVersion(Activity activity) => App.Version;

    public static bool isDebugVersion(Activity activity) => System.Diagnostics.Debugger.IsAttached;

    /// <summary>
    /// Only the game's own bundle id counts as installed.
    /// </summary>
    public static bool isAppOnDevice(Activity activity, string packageName) => packageName == App.BundleId;

    public static void showAlertDialog(Activity activity, string title, string text) => Alert.Show(title, text);

    public static void openShareDialog(Activity activity, string text, string imagePath) => EngineLog.Info($"[Share] {text} ({imagePath})");

    public static void broadcastCommand(Activity activity, int code, string command) => EngineLog.Info($"[Broadcast] {code} {command}");
}
