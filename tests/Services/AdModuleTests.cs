/*
 * Plays the phone's own ad module through GameAdManager, with no fake between them. The tests move
 * time on with phone.Run and tap the screen, then look at which full-screen ad is up, how often a
 * video has paid and whether the game's clock stands. The banner and the alert are found as the
 * single child of the UI root, so nothing else may be open there.
 */
using Quorel.Modules;
using Quorel.Tests.Framework;
using SkiaSharp;

namespace Quorel.Tests.Services;

public sealed class AdModuleTests : IDisposable
{
    static readonly SKPoint middle = new(320, 568);

    readonly Phone phone = new();

    public AdModuleTests() => GameAdManager.Instance.Init();

    static GameAdManager Ads => GameAdManager.Instance;

    public void Dispose() => phone.Dispose();

    [Fact]
    public void AVideoRunsItsFourSecondsOverAStillGameAndThenPaysOnce()
    {
        int paid = 0;
        Ads.ShowVideo(() => paid++, null);
        // The tap has to leave the video running: 3.9 seconds later it is still up, unpaid, and
        // the game's clock is still at 0.
        Phone.Tap(middle);
        phone.Run(3.9);
        Assert.Equal((AdKind.Video, 0, 0), (PhoneModules.FullScreenAd, paid, Clock.Time));

        // The run goes well past the end of the video, so a second payment would show in the
        // count.
        phone.Run(5);
        Assert.Equal((null, 1, 1), (PhoneModules.FullScreenAd, paid, Clock.Scale));
        Assert.Empty(phone.Errors);
    }

    [Fact]
    public void APosterClosesAtATapOrAfterThreeSecondsAndPaysForNoVideo()
    {
        int paid = 0;
        Ads.ShowInterstitial();
        phone.Run(2.9);
        Assert.Equal(AdKind.Interstitial, PhoneModules.FullScreenAd);
        phone.Run(0.2);
        Assert.Null(PhoneModules.FullScreenAd);

        Ads.ShowInterstitial();
        Ads.ShowVideo(() => paid++, null);
        // The tap closes the poster and the waiting video begins. After 3.5 seconds it is still
        // running; 0.6 more make 4.1, past its four seconds, and it pays. The poster itself adds
        // nothing to paid.
        Phone.Tap(middle);
        phone.Run(3.5);
        Assert.Equal((AdKind.Video, 0), (PhoneModules.FullScreenAd, paid));
        phone.Run(0.6);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void TheBannerStandsAtTheFootTakesNoTapsAndTurnsItsNotices()
    {
        Ads.ShowBanner();
        var banner = (UiComponent)Assert.Single(UiRoot.Instance.Children);
        // Single also demands that exactly one notice shows at a time.
        string Notice() => banner.Children.OfType<UiTextField>().Single(text => text.Shows).Text;
        // The banner is 320 by 50, with 160 left free on either side of a screen 640 wide, and its
        // lower edge is at 1136.
        Assert.Equal(new SKRect(160, 1086, 480, 1136), SKRect.Create(banner.Position, banner.Size));
        // The point lies inside the banner, so a null here means that a tap goes through it.
        Assert.Null(UiRoot.Instance.ElementAt(new(320, 1110)));

        string first = Notice();
        Ads.RemoveBanner();
        Assert.False(banner.Visible);
        Ads.ShowBanner();
        // Hiding and showing at the same moment keeps the notice; showing again 30 seconds later
        // changes it.
        Assert.Equal(first, Notice());
        phone.Run(30);
        Ads.ShowBanner();
        Assert.NotEqual(first, Notice());
    }

    [Fact]
    public void AnAlertStaysUntilItsButtonIsTapped()
    {
        QXCoreUtils.ShowAlertDialog("Title", "Text");
        var alert = (UiComponent)Assert.Single(UiRoot.Instance.Children);
        // A tap in the middle of the screen, away from the button, must not dismiss the alert.
        Phone.Tap(middle);
        Assert.Equal(("Text", false), (((UiTextField)alert.Child("text")!).Text, alert.IsDisposed));
        Phone.Tap(alert.Child("ok")!);
        Assert.Empty(UiRoot.Instance.Children);
    }
}
