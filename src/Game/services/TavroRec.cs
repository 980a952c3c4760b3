using com.brisel.nimbra;

/// <summary>Starts the framework's services when the first scene wakes, and holds the publisher's few operations.</summary>
public sealed class TavroRec : Behaviour
{
    const string StartTimesKey = "APPSTART_TIMES";

    static readonly PerRun<TavroRec?> _rec = new();
    static readonly PerRun<int> app_start_times = new();

    /// <summary>The publisher's web host, which serves the ad-info record. When it is empty, nothing is asked.</summary>
    public string AdInfoHost = "";

    bool isShownAd; // the second return to the foreground has been logged
    int count; // returns to the foreground

    public static TavroRec? Instance
    {
        get
        {
            _rec.Value ??= Scenes.Find<TavroRec>();
            if (_rec.Value is null) EngineLog.Error(typeof(TavroRec) + "is nothing");
            return _rec.Value;
        }
    }

    /// <summary>Opens the cross-promotion panel, if the game's configuration allows it.</summary>
    public static void ShowTavroAd()
    {
        if (QXCoreUtils.GetGameConf().ShowTavroAd)
            SimpleWebview.ShowWebviewInformation(GameConsts.BUNDLE_ID, NimbraTrackerMgr.Instance.GetChannelID(), App.Platform, () => { });
    }

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    /// <summary>A routine that counts this start, and asks for a rating on the sixth and seventh.</summary>
    public IEnumerable<Wait> TryRateStars()
    {
        if (!App.NetworkReachable) yield break;
        yield return Wait.Seconds(2);

        int starts = XPlayerPrefs.GetInt(StartTimesKey) + 1;
        if (starts is 6 or 7) NimbraAppRate.ShowRateApp();
        app_start_times.Value = Math.Min(starts, 100);
        XPlayerPrefs.SetInt(StartTimesKey, app_start_times.Value);
        XPlayerPrefs.Save();
        EngineLog.Info("app start times" + app_start_times.Value);
    }

    public void OnGameRefocused()
    {
        count++;
        if (count < 2 || isShownAd || App.Platform == Platform.Editor) return;
        EngineLog.Info("OnGameRefocused");
        isShownAd = true;
    }

    protected override void OnWake()
    {
        if (Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Owner.KeepAcrossScenes();
        TavroAdAdc.SiteRoot = AdInfoHost;

        NimbraSystem.InitAllSystem();
        XPlayerPrefs.Init();
        NimbraAppRate.Init();
        QXAppState.Instance.Initialize();
        QXAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, "TavroRec->OnGameRefocused");
        GameAdManager.Instance.Init();
    }
}
