/*
 * Bridges game code to static Java methods on the phone, and adds a few text helpers that run in
 * C# alone. The Java classes are held in per-run holders, and most calls also pass the current
 * activity. Queries with a fallback go through OrElse, often by way of Ask, which turns an
 * exception into a neutral value; sharing, broadcasting, the app check and the byte readers call
 * directly, so their exceptions reach the caller.
 */
using System.Security.Cryptography;
using System.Text;
using com.brisel.nimbra;

/// <summary>The calls into the phone's utility module. Those that have a neutral answer never throw.</summary>
public static class QXCoreUtils
{
    public const string JAVA_CLASS = "com.brisel.qxjniutils.qxcoreutils.QXCoreUtils";
    /// <summary>
    /// Joined to the class name with a dot to give the full Java name, so neither part may carry a
    /// dot at the seam.
    /// </summary>
    public const string JNIAPKHELPER_PACKAGE_NAME = "com.brisel.qxjniutils.qxcoreutils.apk";
    public const string JNIAPKHELPER_CLASS_NAME = "QXApkUtils";
    /// <summary>
    /// Sent to Java as text: a name that doesn't match the Java method fails only when the call is
    /// made, not at build time.
    /// </summary>
    public const string JNIAPKHELPER_METHOD_getDataFromAssets = "getDataFromAssets";
    public const string JNIAPKHELPER_METHOD_getDataFromAPK = "getDataFromAPK";

    const string Unknown = "unknown";

    static readonly PerRun<PhoneClass> proxy = new(() => new(JAVA_CLASS));
    static readonly PerRun<PhoneClass> stagioClass = new(() => new(PhoneClass.Player));
    static readonly PerRun<PhoneClass> apkproxy = new(() => new(JNIAPKHELPER_PACKAGE_NAME + "." + JNIAPKHELPER_CLASS_NAME));

    public static PhoneClass getUtilClass() => proxy.Value;

    public static PhoneClass getAPKHelperClass() => apkproxy.Value;

    public static PhoneClass getStagioClass() => stagioClass.Value;

    /// <summary>
    /// Asked for anew on each call rather than kept, so a replaced activity is not held on to.
    /// Exceptions pass through unless the caller runs this inside OrElse.
    /// </summary>
    public static PhoneObject getStagioActivity() => getStagioClass().GetStatic<PhoneObject>("currentActivity");

    public static void SocialShare(string? title, string desc, string url, string imagePath)
    {
        // Title "A", text "B" and link "C" give "【A】", a line break, then "B C"; a null or empty
        // title gives just "B C".
        string text = string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}";
        getUtilClass().CallStatic("openShareDialog", getStagioActivity(), text, imagePath);
    }

    /// <summary>
    /// A failed call and an empty file both give "", so the caller cannot tell them apart.
    /// </summary>
    public static string ReadTextFileFromAssets(string fileName) =>
        OrElse("", () => getUtilClass().CallStatic<string>("readTextFileFromAssets", getStagioActivity(), fileName));

    public static string EncodeBase64(string value) => OrElse("", () => getUtilClass().CallStatic<string>("encodeBase64", value));

    public static string DecodeBase64(string value) => OrElse("", () => getUtilClass().CallStatic<string>("decodeBase64", value));

    public static string GetDeviceCRC() => Ask("getDeviceCRC", Unknown);

    public static string GetAppName() => Ask("getAppName", Unknown);

    public static string GetAppVersion() => Ask("getAppVersion", Unknown);

    /// <summary>
    /// A failed query counts as a release build.
    /// </summary>
    public static bool IsDebugVersion() => Ask("isDebugVersion", false);

    public static void ShowAlertDialog(string title, string desc)
    {
        // The editor gets a log line in place of the Java call. On other platforms a dialog that
        // fails is dropped silently; the object? result exists only because OrElse needs a value
        // to return.
        if (App.Platform == Platform.Editor) EngineLog.Warning($"[{title}]{desc}");
        else OrElse(null, () => getUtilClass().CallStatic<object?>("showAlertDialog", getStagioActivity(), title, desc));
    }

    public static void BroadcastCommand(int code, string command) =>
        getUtilClass().CallStatic("broadcastCommand", getStagioActivity(), code, command);

    public static bool IsAppOnDevice(string packageName) => getUtilClass().CallStatic<bool>("isAppOnDevice", getStagioActivity(), packageName);

    /// <summary>
    /// Has no fallback, unlike the text reader above: a failed read throws here.
    /// </summary>
    public static byte[] GetDataFromAssets(string fileName) =>
        getAPKHelperClass().CallStatic<byte[]>(JNIAPKHELPER_METHOD_getDataFromAssets, getStagioActivity(), fileName);

    public static byte[] GetDataFromAPK(string fileName) =>
        getAPKHelperClass().CallStatic<byte[]>(JNIAPKHELPER_METHOD_getDataFromAPK, getStagioActivity(), fileName);

    /// <summary>
    /// Calls an instance method on the activity itself, not on the utility class. False may mean
    /// either that Java refused or that the call failed.
    /// </summary>
    public static bool JoinQQGroup() =>
        OrElse(false, () => new PhoneClass(PhoneClass.Player).GetStatic<PhoneObject>("currentActivity").Call<bool>("joinQQGroup"));

    /// <summary>The flags of the asset GameConf.json, read afresh; the defaults when it is missing or malformed.</summary>
    public static GameConf GetGameConf() =>
        OrElse(null, () => FrameworkUtils.JsonDeserialize<GameConf>(ReadTextFileFromAssets("GameConf.json"))) ?? new GameConf();

    /// <summary>
    /// Gives 32 lower-case hex digits over the UTF-8 bytes; "abc" gives
    /// 900150983cd24fb0d6963f7d28e17f72.
    /// </summary>
    public static string GetMD5Hash(string msg) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(msg)));

    public static bool isChineseUser() => App.Language == DeviceLanguage.ChineseSimplified;

    /// <summary>
    /// The activity is fetched inside the lambda, so a failure there also ends in the neutral
    /// value.
    /// </summary>
    static T Ask<T>(string method, T neutral) => OrElse(neutral, () => getUtilClass().CallStatic<T>(method, getStagioActivity()));

    /// <summary>
    /// Covers only what runs inside the lambda; anything computed before the call still throws. The
    /// exception is swallowed without a log line.
    /// </summary>
    static T OrElse<T>(T neutral, Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception)
        {
            return neutral;
        }
    }

    /// <summary>
    /// The initial values are what GetGameConf answers when the asset cannot be read: external
    /// links off, the other flags on.
    /// </summary>
    public sealed class GameConf
    {
        /// <summary>Whether the cross-promotion panel may open.</summary>
        public bool ShowTavroAd = true;
        public bool ShowExternalLinks;
        public bool ShowContact = true;
        public bool ShowFcm = true;
    }

    /// <summary>Text to base64 and back. A text that cannot be converted comes back as it was.</summary>
    public static class Encrypter
    {
        public static string Base64Encode(string source) => Base64Encode(Encoding.UTF8, source);

        /// <summary>
        /// For example, "hi" in UTF-8 becomes "aGk=".
        /// </summary>
        public static string Base64Encode(Encoding encoding, string source) =>
            OrElse(source, () => Convert.ToBase64String(encoding.GetBytes(source)));

        public static string Base64Decode(string result) => Base64Decode(Encoding.UTF8, result);

        /// <exception cref="FormatException"><paramref name="result"/> is not base64.</exception>
        public static string Base64Decode(Encoding encoding, string result)
        {
            // Stands outside OrElse, so malformed base64 throws; the fallback covers only the step
            // from bytes to text.
            byte[] bytes = Convert.FromBase64String(result);
            // Encoding.UTF8 replaces invalid bytes instead of throwing, so the input comes back
            // only with an encoding set to throw on them.
            return OrElse(result, () => encoding.GetString(bytes));
        }
    }
}
