/*
 * Opens the promotion panel against a local server and follows it until it closes. The server
 * supplies the list of items and their pictures, the tests run frames until the expected pictures
 * are shown, and closes counts how often the panel's callback came. Besides the normal case they
 * cover pictures that are broken or far too large, replies with nothing to show, and settings
 * under which no panel is built at all.
 */
using Quorel.Tests.Framework;
using SkiaSharp;

namespace Quorel.Tests.Services;

public sealed class PromotionPanelTests : IDisposable
{
    readonly Phone phone = new();
    readonly LoopbackServer server = new();
    int closes;

    public PromotionPanelTests() => TavroAdAdc.SiteRoot = server.Root;

    public void Dispose()
    {
        // The screen size is shared, and one test changes it, so it is put back for the tests that
        // follow.
        App.Screen = (UiRoot.FrameWidth, UiRoot.FrameHeight);
        server.Dispose();
        phone.Dispose();
    }

    void Open() => SimpleWebview.ShowWebviewInformation("com.game", "c1", Platform.Android, () => closes++);

    [Theory]
    [InlineData(640, 1136, "WebviewPanel_portrait")]
    [InlineData(1280, 720, "WebviewPanel_landscape")]
    public void PicturesThatArriveBecomeButtonsThatOpenAllowedLinks(int width, int height, string template)
    {
        App.Screen = (width, height);
        server.Serve("/ads/", $$"""
            {"Items":[{"Link":"MARKET://One","Image":"{{server.Root}}/one"},{"Link":"market://two","Image":"{{server.Root}}/rubbish"},
            {"Link":"file:///three","Image":"{{server.Root}}/three"}]}
            """);
        server.ServePicture("/one", SKColors.Red, 3, 2);
        server.Serve("/rubbish", "not a picture");
        server.ServePicture("/three", SKColors.Blue, 400, 100);
        Open();
        var panel = Scenes.Find<SimpleWebview>()!;
        // One request for the list and three for pictures make 4. Waiting for the two visible
        // items alone could end before the broken picture had been asked for.
        Phone.RunUntil(() => panel.ItemContents.Children.Count(item => item.Visible) == 2 && server.Requests.Count == 4);
        phone.Run(0.6);

        var items = panel.ItemContents.Children;
        Assert.Equal("/ads/?p=android&b=com.game&f=json&v=2&c=c1", server.Requests.First());
        Assert.Equal((template, 1f), (panel.WebviewCanvas.ResourceName, panel.WebviewCanvas.Alpha));
        // A picture of 3 by 2 is shown 800 wide, and 800 * 2 / 3 gives a height of 533. The item
        // with the broken picture keeps its place in the list but stays hidden.
        Assert.Equal((new SKSize(800, 533), false), (items[0].Size, items[1].Visible));

        Phone.Tap(items[0]);
        Phone.Tap(items[0]);
        Phone.Tap(items[2]);
        // Three taps open one link: the second tap on the same item does nothing, and the "file:"
        // link is refused. The scheme is accepted in capitals, and the link is passed on as it was
        // written.
        Assert.Equal(["MARKET://One"], phone.Links);

        Phone.Tap(panel.CloseButton);
        Assert.Equal(1, closes);
        Assert.Empty(UiRoot.Instance.Children);
        Assert.Empty(phone.Errors);
    }

    [Fact]
    public void APictureIsKeptAtTheSizeItIsShownAndOneOfAnAbsurdSizeIsNotShown()
    {
        server.Serve("/ads/", $$"""
            {"Items":[{"Link":"market://one","Image":"{{server.Root}}/wide"},{"Link":"market://two","Image":"{{server.Root}}/absurd"}]}
            """);
        server.ServePicture("/wide", SKColors.Red, 2400, 600);
        // At four bytes a pixel, 16000 by 16000 would take about a gigabyte once decoded, although
        // the file sent is tiny.
        server.ServeDeclaredPicture("/absurd", 16000, 16000);
        Open();
        var panel = Scenes.Find<SimpleWebview>()!;
        Phone.RunUntil(() => panel.ItemContents.Children.Any(item => item.Visible) && server.Requests.Count == 3);
        phone.Run(0.6);

        var items = panel.ItemContents.Children;
        var shown = ((UiLoader)((UiComponent)items[0]).Child("picture")!).Texture!;
        // The texture itself is 800 by 200, a third of the 2400 by 600 that was sent, so it is the
        // kept picture that is reduced and not just its display.
        Assert.Equal((800, 200, new SKSize(800, 200)), (shown.Width, shown.Height, items[0].Size));
        Assert.False(items[1].Visible);
    }

    [Theory]
    [InlineData(true, 200, "{\"Items\":[]}", "Url is not reachable ")]
    [InlineData(true, 200, "{\"Items\":[null]}", "Url is not reachable ")]
    [InlineData(true, 200, "{rubbish}", "Url is not reachable ")]
    [InlineData(true, 503, "{}", "Url is not reachable ")]
    [InlineData(false, 200, "{}", "Application NetworkReachability.NotReachable ")]
    public void WithNothingToShowThePanelClosesItself(bool online, int status, string reply, string error)
    {
        phone.Online = online;
        server.Serve("/ads/", reply, status);
        Open();
        Phone.RunUntil(() => closes > 0);
        // The extra second gives a second close the chance to happen, so that the count of 1 means
        // something.
        phone.Run(1);
        Assert.Equal(1, closes);
        Assert.Empty(UiRoot.Instance.Children);
        Assert.StartsWith(error, phone.Errors.Last());
    }

    [Fact]
    public void SwitchedOffOrWithoutAHostThePanelIsNeverBuilt()
    {
        TavroAdAdc.SiteRoot = "";
        Open();
        TavroAdAdc.SiteRoot = server.Root;
        FakeAssets.Install("{\"ShowTavroAd\":false}");
        Open();
        // Both calls have to report the close at once, since no frame is run between opening and
        // this check.
        Assert.Equal(2, closes);
        Assert.Null(Scenes.Find<SimpleWebview>());
        Assert.Empty(phone.Errors);
    }
}
