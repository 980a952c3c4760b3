namespace Quorel.Modules;

/// <summary>Stands in for the phone's ad module, with the game's own material.</summary>
sealed class AdModule
{
    static readonly PerRun<AdModule> instance = new(() => new());

    internal AdKind? Showing { get; private set; }

    public static AdModule GetInstance() => instance.Value;

    public void initialize() { }

    public void setBannerLayoutGravity(int gravity) { }

    public void showBannerAd() { }

    public void hideBannerAd() { }

    public void showInterstitialAd() => Close();

    public void showVideoAd() => Close();

    static void Close() => Clock.After(0, () => Scenes.Send("QXADStagioMgr", "onADCloseCallback"), realTime: true);
}
