namespace Quorel.Modules;

/// <summary>Stands in for the phone's ad module, with the game's own material. Every ad that it takes on gets one answer.</summary>
sealed class AdModule
{
    const int Posters = 3, Films = 3;
    const double PosterSeconds = 3, FilmSeconds = 4, InterstitialInterval = 60;

    static readonly PerRun<AdModule> instance = new(() => new());

    readonly Banner banner = new();
    UiComponent? cover; // the full-screen ad
    int postersShown, filmsShown;
    double lastPosterAt = double.NegativeInfinity;
    bool logsMessages;

    internal AdKind? Showing { get; private set; }

    public static AdModule GetInstance() => instance.Value;

    public void initialize()
    {
        postersShown = filmsShown = Clock.Now.Minute; // the round starts at another place from one run to the next

        // A poster comes unasked, over a room, and must not make it stutter. This waits until the logo is up.
        Clock.After(0.2, () =>
        {
            for (int poster = 1; poster <= Posters; poster++) UiRoot.Instance.KeepReady($"ui://Ads/poster{poster}");
        });
    }

    public void enableDebugOutput() => logsMessages = true;

    public void showTestPanel() => Alert.Show(nameof(AdModule), $"{Banner.Notices} notices, {Posters} posters, {Films} films");

    public void reportCustomEvent(string eventId, string parameters) => EventFile.Append("ad", eventId, parameters);

    public void setBannerLayoutGravity(int gravity) => banner.AtTop = gravity == (int)com.brisel.nimbra.NimbraAdBannerGravity.TOP;

    public void showBannerAd()
    {
        banner.Show();
        Post("onBannerShowCallback");
    }

    public void hideBannerAd()
    {
        banner.Hide();
        Post("onBannerCloseCallback");
    }

    public void showInterstitialAd() => Open(AdKind.Interstitial);

    public void showInterstitialAdWithTimeInterval()
    {
        if (cover is null && Clock.RealTime - lastPosterAt < InterstitialInterval) Post("onShowFailedCallback");
        else Open(AdKind.Interstitial);
    }

    public void showVideoAd() => Open(AdKind.Video);

    void Open(AdKind kind)
    {
        if (cover is not null) return; // one at a time: the running ad's close is the answer
        try
        {
            cover = Overlay.Show(kind == AdKind.Video ? $"film{filmsShown++ % Films + 1}" : $"poster{postersShown++ % Posters + 1}", Overlay.AdOrder);
        }
        catch (PackageException mistake)
        {
            EngineLog.Error(mistake.Message);
            Post("onShowFailedCallback");
            return;
        }

        var ad = cover;
        Showing = kind;
        Scenes.Send("NimbraAdMgr", "SEND_GAME_PAUSE");
        Post("onShowSuccessCallback");
        Clock.After(kind == AdKind.Video ? FilmSeconds : PosterSeconds, () => Close(ad), realTime: true);
        if (kind == AdKind.Interstitial)
        {
            lastPosterAt = Clock.RealTime;
            ad.Tapped.Add(() => Close(ad));
        }
    }

    void Close(UiComponent ad)
    {
        if (ad != cover) return;
        if (Showing == AdKind.Video) Send("onADCompleteCallback");
        ad.Dispose();
        (cover, Showing) = (null, null);
        Scenes.Send("NimbraAdMgr", "SEND_GAME_LIVE");
        Send("onADCloseCallback");
    }

    /// <summary>Answers a call of the game, after that call has returned.</summary>
    void Post(string message) => Runtime.MainThread()(() => Send(message));

    void Send(string message)
    {
        if (logsMessages) EngineLog.Info("[AdModule] " + message);
        Scenes.Send("QXADStagioMgr", message);
    }
}
