/*
 * Routes the game's requests for banners, interstitials and rewarded videos to the plugin that
 * NimbraAdMgr picks for that kind, and records an interstitial or video with the tracker when its
 * success callback runs. Init has to come first: it sets up the ad manager and then requests all
 * three kinds, while RequestAds and ShowInterstitial only log and return until it has run.
 * RequestAds also starts a configuration fetch, whose answer replaces the default counter and
 * stores the interval that CheckInterstitialTime reads.
 */
using com.brisel.nimbra;

/// <summary>The game's ad policy: it starts the ad layer, shows each kind of ad and reports the results.</summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    public const string EVENT_KEY_ScenesID = "ScenesID";
    public const string EVENT_ID_RewardedVideoEntryAdScenario = "RewardedVideoEntryAdScenario";
    public const string EVENT_ID_InterstitialEntryAdScenario = "InterstitialEntryAdScenario";

    const string NotInit = "GameAdManager is not init, return";
    const string IntervalKey = "inst_interval";

    // The publisher's interstitial settings. The shell paces interstitials by a chance of its own.
    public static readonly PerRun<int> inst_interval = new(() => 180), inst_count = new();
    /// <summary>
    /// Stays at 5 until a fetched cfg_show_rate above zero replaces it.
    /// </summary>
    static readonly PerRun<int> mDefaultInstCounter = new(() => 5);
    public bool fcm = true;

    bool isInit;
    float mTimeLock; // the real time at which CheckInterstitialTime last said yes

    public static int InstCounter => mDefaultInstCounter.Value;

    /// <summary>
    /// This and the two getters below ask NimbraAdMgr at each use, so no plugin reference is held
    /// here.
    /// </summary>
    static NimbraAdTemplate Banner => NimbraAdMgr.Instance.GetBannerPlugin();

    static NimbraAdTemplate Interstitial => NimbraAdMgr.Instance.GetInstPlugin();

    static NimbraAdTemplate Video => NimbraAdMgr.Instance.GetRewardPlugin();

    public void Init()
    {
        EngineLog.Info("GameAdManager init");
        // Set before RequestAds is called, since that method turns back while it is false.
        isInit = true;
        NimbraAdMgr.Instance.Init();
        RequestAds();
    }

    public void RequestAds()
    {
        if (!isInit)
        {
            EngineLog.Error(NotInit);
            return;
        }
        FetchAdConfig();
        EngineLog.Info("GameAdManager RequestAds");
        Banner.SetBannerLayout(NimbraAdBannerGravity.BOTTOM, 320, 50);
        Banner.RequestBanner();
        Interstitial.RequestInterstitial();
        Video.RequestReward();
    }

    public void FetchAdConfig()
    {
        string? channel = NimbraTrackerMgr.Instance.GetChannelID();
        string bundle = GameConsts.BUNDLE_ID;
        TavroAdAdc.FetchTavroAdcInfo(bundle, channel, Apply, failure => EngineLog.Error($"[FetchAdConfig] ERROR {failure}"));

        // A null record changes nothing. Otherwise fcm is taken over as it comes, but a number
        // counts only when above zero. With cfg_show_rate "8" and an inst_interval that is no
        // number, count is 8 and interval 0, so InstCounter becomes 8 and the old interval stays.
        void Apply(SimpleWebview.WebAdInfo? info)
        {
            if (info is null) return;
            int count = NumberIn(info.cfg_show_rate), interval = NumberIn(info.inst_interval);
            fcm = info.fcm;
            if (count > 0)
            {
                EngineLog.Info($"[FetchAdConfig] fetch adc info, inst count :{count}, inst interval :{interval}, bundleID:{bundle}, channelID:{channel}");
                mDefaultInstCounter.Value = count;
            }
            if (interval > 0)
            {
                // CheckInterstitialTime reads this stored value, not inst_interval, so both have
                // to be written.
                XPlayerPrefs.SetInt(IntervalKey, interval);
                inst_interval.Value = interval;
            }
        }
    }

    public void ShowBanner()
    {
        EngineLog.Info("[GameAdManager]Show Banner ad");
        Banner.ShowBanner();
    }

    public void RemoveBanner()
    {
        EngineLog.Info("[GameAdManager]Remove Banner ad");
        Banner.HideBanner();
    }

    public void HideBannerForSeconds(int seconds)
    {
        EngineLog.Info("Hide Banner ad");
        StartRoutine(HideAndShow());

        IEnumerable<Wait> HideAndShow()
        {
            yield return Wait.NextFrame;
            Banner.HideBanner();
            // The wait is one second longer than asked: for 5, the banner goes on the next frame
            // and is shown again 6 seconds later.
            yield return Wait.Seconds(seconds + 1);
            Banner.ShowBanner();
        }
    }

    public void ShowInterstitial()
    {
        if (!isInit)
        {
            EngineLog.Info(NotInit);
            return;
        }
        EngineLog.Info("Show Interstitial ad");
        Interstitial.ShowInterstitial(() => ReportShown(ADAnalyticsType.INST), () => { });
    }

    /// <summary>
    /// With no video available, the player sees a dialog, a new video is requested and failAction
    /// runs before this returns. Otherwise the plugin decides when a callback runs, and the success
    /// is recorded before the caller's action.
    /// </summary>
    public void ShowVideo(Action? tempSuccessAction, Action? failAction)
    {
        EngineLog.Info("Show video ad");
        if (IsVideoAdAvaliable())
        {
            Video.ShowRewardAd(Succeed, failAction);
            return;
        }
        QXCoreUtils.ShowAlertDialog("网络错误", "暂时无法显示广告，请稍后重试");
        Video.RequestReward();
        failAction?.Invoke();

        void Succeed()
        {
            ReportShown(ADAnalyticsType.VIDEO);
            tempSuccessAction?.Invoke();
        }
    }

    public bool IsVideoAdAvaliable() => Video.IsVideoAdAvaliable();

    public void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap) => Video.ReportCustomEvent(eventId, valueMap);

    /// <summary>Whether the publisher's interval has passed since this last said yes.</summary>
    public bool CheckInterstitialTime()
    {
        float now = (float)Clock.RealTime;
        // The gap must be strictly longer than the interval, for which 60 serves while none is
        // stored. After a yes at 100, a call at 160 is refused, and one at 161 passes and moves
        // the lock to 161. A refusal leaves the lock alone, so repeated asking does not prolong
        // the wait.
        if (now - mTimeLock <= XPlayerPrefs.GetInt(IntervalKey, 60)) return false;
        mTimeLock = now;
        return true;
    }

    static void ReportShown(ADAnalyticsType kind) => NimbraTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(kind, true);

    /// <summary>
    /// Null, malformed or overflowing text gives 0, which Apply takes as "keep the old value".
    /// </summary>
    static int NumberIn(string? text) => int.TryParse(text, out int number) ? number : 0;
}
