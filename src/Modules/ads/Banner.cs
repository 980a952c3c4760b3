namespace Quorel.Modules;

/// <summary>The strip of safety notices. It takes no taps, and turns to the next notice when it is shown again after a while.</summary>
sealed class Banner
{
    public const int Notices = 8;

    const double LeastSeconds = 10; // for which a notice stays, however often the game asks for the banner

    UiComponent? view;
    string? builtWith; // a text of the language that the view was built in
    int notice;
    double noticeSince;

    public bool AtTop { get; set; }

    static string? LanguageSample => UiStrings.Find("ad.notice.1");

    public void Show()
    {
        if (view is null)
        {
            Build();
            Runtime.EveryFrame(FollowLanguage);
        }
        if (Clock.RealTime - noticeSince >= LeastSeconds) (notice, noticeSince) = ((notice + 1) % Notices, Clock.RealTime);
        Present(visible: true);
    }

    public void Hide() => view?.Visible = false;

    void FollowLanguage()
    {
        if (LanguageSample == builtWith) return;
        bool visible = view!.Visible;
        view.Dispose();
        Build();
        Present(visible);
    }

    void Build()
    {
        builtWith = LanguageSample;
        view = Overlay.Show("banner", Overlay.BannerOrder);
    }

    void Present(bool visible)
    {
        view!.Controller("notice")!.Page = notice;
        view.Position = new((UiRoot.FrameWidth - view.Width) / 2, AtTop ? 0 : UiRoot.FrameHeight - view.Height);
        view.Visible = visible;
    }
}
