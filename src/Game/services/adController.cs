using com.brisel.nimbra;

/// <summary>What the shell calls for every ad and analytics event. A <see cref="kqsdkController"/> stands on the same object.</summary>
public sealed class adController : PersistentBehaviour<adController>
{
    const float BannerPeriod = 30;

    /// <summary>The payout of the rewarded video that was asked for last.</summary>
    public Action? RewardCallBack;

    kqsdkController Sdk => Owner.Get<kqsdkController>()!;

    /// <summary>Shows the banner now, and again every 30 seconds from now.</summary>
    public void request_banner()
    {
        EngineLog.Info("request_banner");
        banner();
        UiTimers.Every(BannerPeriod, OnBannerTick);
    }

    public void banner()
    {
        EngineLog.Info("展示banner");
        Sdk.ShowBanner();
    }

    /// <summary>Hides the banner until the timer's next tick.</summary>
    public void remove_banner()
    {
        EngineLog.Info("展示remove_banner");
        Sdk.RemoveBanner();
    }

    /// <summary>Shows a rewarded video, and runs <paramref name="RewardCallBack"/> if it succeeds.</summary>
    public void request_video(Action? RewardCallBack)
    {
        EngineLog.Info("展示激励视频");
        LoadingCanvasController.instance.showLoading();
        this.RewardCallBack = RewardCallBack;
        // Before the video is asked for: a plugin may answer inside the call, and its answer resumes the music.
        soundController.instance.StopBGM();
        if (App.Platform == Platform.Editor) new Sequence().Wait(2).Then(callback_video);
        else Sdk.ShowVideoAd();
    }

    public void callback_video() => EndVideo(RewardCallBack);

    /// <summary>The video could not be shown: the game goes on, and nothing is paid.</summary>
    public void OnVideoFailed() => EndVideo(null);

    public void request_intel()
    {
        EngineLog.Info("展示插屏广告");
        Sdk.ShowInst();
    }

    public void request_TrackEvent(string levelID)
    {
        EngineLog.Info("埋点分析" + levelID);
        Sdk.TrackEvent(levelID);
    }

    public void request_recordEvent(string EventName)
    {
        EngineLog.Info("事件统计：" + EventName);
        Sdk.OnRecordEvent(EventName);
    }

    protected override void OnFirstFrame()
    {
        Dice.Seed(unchecked((int)Clock.Now.Ticks));
        request_banner();
    }

    void OnBannerTick() => new Sequence().Wait(0.016).Then(banner);

    static void EndVideo(Action? payout)
    {
        LoadingCanvasController.instance.hideLoading();
        payout?.Invoke();
        soundController.instance.PlayBGM();
    }
}
