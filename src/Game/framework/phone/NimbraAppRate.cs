/*
 * Init picks the platform's path and marks a platform other than Android and iPhone in isPCEditor,
 * which ShowRateApp and AppGoesToBackground read to choose between a plain log and the Internal_
 * methods. Those write a log on Android and do nothing on the iPhone. The engine's pause and focus
 * callbacks lead into AppGoesToBackground and share two flags.
 */
namespace com.brisel.nimbra;

/// <summary>The rate-the-app wrapper. On Android it has no prompt to show, and only logs.</summary>
public sealed class NimbraAppRate : SingletonMono<NimbraAppRate>
{
    // The settings of the iPhone's prompt. The game has no store id there.
    public const string APPID = "0000000000";
    public const int DaysUntilPrompt = 0;
    public const int UsesUntilPrompt = 4;
    public const int SignificantEventsUntilPrompt = 1;
    public const int TimeBeforeReminding = 1;
    public const bool DebugMode = false;

    /// <summary>
    /// False until Init has run, so a call before that takes the Internal_ path, which does nothing
    /// outside Android.
    /// </summary>
    static readonly PerRun<bool> isPCEditor = new();

    bool isPause, isFocus;

    public static void Init()
    {
        if (App.Platform == Platform.Android)
            Internal_InitAndroid();
        else if (App.Platform == Platform.IPhone)
            Internal_InitiOS(APPID, DaysUntilPrompt, UsesUntilPrompt, SignificantEventsUntilPrompt, TimeBeforeReminding, DebugMode);
        else
            isPCEditor.Value = true;
    }

    public static void ShowRateApp()
    {
        if (isPCEditor.Value) EngineLog.Info("Show RateApp");
        else Internal_ShowRateApp();
    }

    public static void AppGoesToBackground(bool isInBackground)
    {
        if (isPCEditor.Value) EngineLog.Info("AppGoesToBackground");
        else Internal_AppGoesToBackground(isInBackground);
    }

    protected override void OnPause(bool paused)
    {
        isPause = paused;
        EngineLog.Warning($"OnPause  {isPause}  {isFocus}");
        if (isPause) isFocus = true;
        else AppGoesToBackground(true);
        isPause = true;
    }

    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        EngineLog.Warning($"OnFocus  {isPause}  {isFocus}");
        if (isFocus)
        {
            AppGoesToBackground(false);
            // Regaining focus ends the cycle: with both flags false again, a later loss of focus
            // without a pause leaves them so.
            isPause = isFocus = false;
        }
        else if (isPause)
        {
            // After OnPause(true) and OnFocus(false) the log shows True and False, yet both flags
            // are left true.
            isFocus = true;
        }
    }

    static void Internal_InitAndroid() { }

    static void Internal_InitiOS(
        string appId, int daysUntilPrompt, int usesUntilPrompt, int significantEventsUntilPrompt, int timeBeforeReminding, bool debug)
    { }

    static void Internal_AppGoesToBackground(bool isInBackground)
    {
        if (App.Platform == Platform.Android) EngineLog.Info("AppGoesToBackground");
    }

    static void Internal_ShowRateApp()
    {
        if (App.Platform == Platform.Android) EngineLog.Warning("Show RateApp");
    }
}
