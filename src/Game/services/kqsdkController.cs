using com.brisel.nimbra;
using com.brisel.nimbra.plugin;

/// <summary>Forwards the calls of <see cref="adController"/> to the ad policy and the analytics.</summary>
public sealed class kqsdkController : Behaviour
{
    public void ShowVideoAd()
    {
        EngineLog.Info("显示视频广告");
        GameAdManager.Instance.ShowVideo(() => adController.instance.callback_video(), () =>
        {
            NimbraAdMgr.Instance.GetRewardPlugin().RequestReward();
            adController.instance.OnVideoFailed();
        });
    }

    public void ShowInst()
    {
        EngineLog.Info("显示插屏广告");
        GameAdManager.Instance.ShowInterstitial();
    }

    public void ShowBanner()
    {
        EngineLog.Info("显示banner");
        GameAdManager.Instance.ShowBanner();
    }

    public void RemoveBanner()
    {
        EngineLog.Info("移除banner");
        GameAdManager.Instance.RemoveBanner();
    }

    /// <summary>Goes straight to the analytics SDK, past the trackers.</summary>
    public void TrackEvent(string levelID) => AnalyticsSdk.Event(levelID);

    public void OnRecordEvent(string EventName) => NimbraTrackerMgr.Instance.GetPlugin().OnRecordEvent(EventName);
}
