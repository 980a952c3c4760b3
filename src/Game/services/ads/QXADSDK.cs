namespace com.brisel.nimbra.plugin;

/// <summary>The only code that talks to the phone's ad module, and the receiver of its messages.</summary>
public sealed class QXADSDK : Behaviour, IQXADSDKCallback
{
    public const string MGR_CLASS_NAME = "com.brisel.nimbra_adsdk.qxadsdkstagiobridge.StagioBridge";

    const string ShowVideo = "showVideoAd";

    static readonly PerRun<QXADSDK?> s_instance = new();

    bool m_bInitialized;
    Action? successAction, failAction; // of the ad that the module has not answered yet
    bool? pendingIsVideo; // that ad's kind; null when there is none
    Action? heldRequest; // a request of the other kind, which waits for that answer
    IQXADSDKBannerCallback? bannerListener;

    public enum QXADBannerGravity { TOP = 48, BOTTOM = 87 }

    public static QXADSDK Instance => s_instance.Value ?? new SceneObject("QXADStagioMgr").Add<QXADSDK>();

    public static bool Initialized => Instance.m_bInitialized;

    public void Initialize() => CallModule("initialize");

    public void EnableDebugOutput() => CallModule("enableDebugOutput");

    public void ShowTestPanel() => CallModule("showTestPanel");

    public void ShowBannerAd() => CallModule("showBannerAd");

    public void HideBannerAd() => CallModule("hideBannerAd");

    public void SetBannerLayoutGravity(int gravity) => CallModule("setBannerLayoutGravity", gravity);

    public void SetBannerListener(IQXADSDKBannerCallback? listener) => bannerListener = listener;

    public void ReportCustomEvent(string eventId, Dictionary<string, string>? map) =>
        CallModule("reportCustomEvent", eventId, map is null ? "" : FrameworkUtils.JsonSerialize(map));

    public void ShowInterstitialAd(Action? successCallback, Action? failCallback) =>
        Show("showInterstitialAd", successCallback, failCallback);

    public void ShowInterstitialAdWithTimeInterval(Action? successCallback, Action? failCallback) =>
        Show("showInterstitialAdWithTimeInterval", successCallback, failCallback);

    public void ShowVideoAd(Action? successCallback, Action? failCallback) => Show(ShowVideo, successCallback, failCallback);

    public void onShowSuccessCallback(string pStr) { }

    public void onShowFailedCallback(string pStr)
    {
        EngineLog.Info("onShowFailedCallback");
        if (failAction is null) EngineLog.Info("onShowFailedCallback - failAction is null");
        Settle(failAction);
    }

    public void onADCompleteCallback(string pStr) => EngineLog.Info("onADCompleteCallback");

    public void onADClickCallback(string pStr) => EngineLog.Info("onADClickCallback");

    /// <summary>An ad counts as a success when it closes, not when it has played through.</summary>
    public void onADCloseCallback(string pStr)
    {
        EngineLog.Info("onADCloseCallback");
        Settle(successAction);
    }

    public void onBannerLoadedCallback(string pStr) { }

    public void onBannerShowCallback(string pStr) => bannerListener?.onBannerShow(pStr);

    public void onBannerCloseCallback(string pStr) => bannerListener?.onBannerClose(pStr);

    public void onBannerErrorCallback(string pStr) => bannerListener?.onBannerError(pStr);

    protected override void OnWake()
    {
        if (s_instance.Value is not null)
        {
            Owner.Destroy();
            return;
        }
        s_instance.Value = this;
        Owner.KeepAcrossScenes();
        m_bInitialized = true;
    }

    protected override void OnDestroyed()
    {
        if (s_instance.Value == this) s_instance.Value = null;
    }

    /// <summary>
    /// The module's answers do not say which ad they mean. So a request replaces the callbacks only of an ad of its
    /// own kind, and otherwise waits its turn: an interstitial's close must never pay for a video.
    /// </summary>
    void Show(string method, Action? success, Action? failure)
    {
        bool isVideo = method == ShowVideo;
        if (pendingIsVideo == !isVideo)
        {
            heldRequest = () => Show(method, success, failure);
            return;
        }

        (successAction, failAction, pendingIsVideo) = (success, failure, isVideo);
        try
        {
            CallModule(method);
        }
        catch (Exception)
        {
            ClearPending(); // no answer will come
            throw;
        }
    }

    void Settle(Action? outcome)
    {
        var next = heldRequest;
        heldRequest = null;
        ClearPending();
        if (outcome is not null) EngineLog.Guard(outcome);
        next?.Invoke();
    }

    void ClearPending() => (successAction, failAction, pendingIsVideo) = (null, null, null);

    static void CallModule(string method, params object[] arguments) =>
        new PhoneClass(MGR_CLASS_NAME).New().CallStatic<PhoneObject>("GetInstance").Call(method, arguments);
}
