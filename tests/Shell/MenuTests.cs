/*
 * Works the menu and its panels as a player would: sound settings, the about page, the recommended
 * games and the wait pane. The games panel is filled in two ways, from files that StoreGames
 * writes before a restart or from a loopback server that the game's own loader asks. Links that
 * the game opens are recorded by the driver and compared as a list, so order and repeats count.
 */
using Quorel.Tests.Services;
using SkiaSharp;
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class MenuTests : ShellTest
{
    static MusicSource Music => soundController.instance.bgmSound;

    [Fact]
    public void TheSliderReachesTheMusicOnlyWhileItIsOnAndNeitherIsStored()
    {
        Start();
        float atStart = Music.Volume;
        var settings = Open<UI_UISeting>(Menu.m_btnSetting);
        Slide(settings.m_sliderYinLiang, 0.5f);
        // Switches the music off. The next slide to 0.25 then moves the overall sound volume while
        // the music keeps the 0.5 it had.
        Tap(settings.m_n88);
        Slide(settings.m_sliderYinLiang, 0.25f);
        Assert.Equal(0.5, Music.Volume, 2);
        Assert.Equal(0.25, UiRoot.Instance.SoundVolume, 2);

        Tap(settings.m_btnClose);
        // Choosing a language enters the menu anew within the same run, so the switch must still
        // be off here. After the real restart further down, music and volume are back at their
        // starting values.
        ChooseLanguage(2);
        Game.WaitFor<UI_UIMain>();
        settings = Open<UI_UISeting>(Menu.m_btnSetting);
        Assert.Equal((false, 0, 1), (Music.IsPlaying, settings.m_n83.m_c1.Page, settings.m_n88.m_c1.Page));
        Tap(settings.m_n83);
        Assert.True(Music.IsPlaying);

        Tap(settings.m_n88);
        Restart();
        Assert.Equal((true, atStart), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void TheStaminaClockCostsNoDrawingBehindTheSettings()
    {
        Start();
        Open<UI_UISeting>(Menu.m_btnSetting);
        Game.Wait(2);
        UiRoot.Instance.Capture().Dispose();
        // The capture has drawn the pending frame, so the flag can be cleared. Any redraw request
        // in the next two seconds, such as one from the hidden clock, would end the wait with true
        // and fail the test.
        UiRoot.Instance.NeedsDrawing = false;
        Assert.False(Game.WaitUntil(() => UiRoot.Instance.NeedsDrawing, 2));
    }

    [Fact]
    public void TheAboutPageHasALinkButtonOnlyWhenThereIsALink()
    {
        Start();
        // Without the SocialLink setting the button is hidden. The restart below supplies one.
        Assert.False(Open<UI_UIAbout>(Menu.m_btnAbout).m_n69.Visible);

        Restart(Setting("AppEnterSceneController.SocialLink", "https://example.org/us"));
        Tap(Open<UI_UIAbout>(Menu.m_btnAbout).m_n69);
        Assert.Equal(["https://example.org/us"], Game.OpenedLinks);
    }

    [Fact]
    public void ARecommendedGameOpensItsOwnLinkOnceAndOnlyIfThatIsSafe()
    {
        Start();
        Assert.True(OpenMoreGames().Child("empty")!.IsOnView);
        Tap(Menu.m_moreGames.m_btnClose);

        // The web and market links may open. A file address, a bare path and a null must be
        // ignored without an error.
        string?[] links = ["https://example.org/a", "file:///etc/passwd", "market://details?id=b", "/bin/sh", null];
        StoreGames(new { inter = 10, data = links.Select(link => new { androidlink = link }) }, icons: [0, 1, 2, 3, 4]);
        Restart();
        // The panel is opened and closed once before the taps. If opening it again hooked up the
        // buttons a second time, a link would show up twice in the list.
        Tap(OpenMoreGames().m_btnClose);
        var panel = OpenMoreGames();
        Assert.False(panel.Child("empty")!.IsOnView);

        // Each icon is as wide as its game's number.
        foreach (var item in panel.m_n53.Children.Cast<UI_BtnMoreGame>().OrderBy(item => item.m_icon.Texture!.Width)) Tap(item);
        Assert.Equal(["https://example.org/a", "market://details?id=b"], Game.OpenedLinks);
    }

    [Fact]
    public void GamesFromTheHostFillThePanelsOfTheMenuAndOfALevel()
    {
        using var server = new LoopbackServer();
        server.ServePicture("/icon", SKColors.Red);
        var game = new { icon = server.Root + "/icon", androidlink = "https://example.org/a" };
        server.Serve($"/gamecnf/{App.BundleId}.json", Json.Write(new { inter = 10, data = new[] { game, game } }));
        Start(Setting("httpController.GamesHost", server.Root));
        // The icon comes over a real socket while game time moves only when stepped. So the game
        // is run in slices of 0.1 second, for up to 30 seconds of real time, until the first
        // picture is in.
        Assert.True(SpinWait.SpinUntil(() => Game.WaitUntil(() => Language.Instance.imgTexture.Count > 0, 0.1), TimeSpan.FromSeconds(30)));

        Assert.Equal(2, OpenMoreGames().m_n53.Count);
        Tap(Menu.m_moreGames.m_btnClose);
        Game.EnterLevel(1);
        Game.Tap("hud.btnMoreGames");
        Game.Wait(0.4);
        // The second entry is tapped inside a level, so the list there must be filled and linked
        // like the one in the menu.
        Tap(Game.Level!.moreGamesList.Children[1]);
        Assert.Equal([game.androidlink], Game.OpenedLinks);
    }

    [Fact]
    public void TheGamesAreReadUpToTheFirstMissingIcon()
    {
        Start();
        // The number arrives as text and must still be read as 50. Icon 1 is missing, so reading
        // stops after icon 0, and icon 2 is not shown although its file exists.
        StoreGames(new { inter = "50", data = new object[3] }, icons: [0, 2]);
        Restart();
        Assert.Equal((50, 1), (Language.Instance.adProbability, OpenMoreGames().m_n53.Count));

        // The game's entry in the data array is null. It has an icon but no link, and a tap opens
        // nothing.
        Tap(Menu.m_moreGames.m_n53.Children[0]);
        Assert.Empty(Game.OpenedLinks);
    }

    [Fact]
    public void ThereIsOneWaitPaneAndItGoesThreeSecondsAfterTheFirstCall()
    {
        Start();
        LoadingCanvasController.instance.showLoading();
        Game.Wait(1);
        LoadingCanvasController.instance.showLoading();
        // 2.9 seconds after the first call the pane is still there, and at 3.1 it is gone. The
        // second call at 1 second neither adds a pane nor prolongs the first.
        Game.Wait(1.9);
        Assert.Same(Game.Top, Assert.Single(OnRoot<UI_UILoading>()));
        Game.Wait(0.2);
        Assert.Same(Menu, Game.Top);
    }

    /// <summary>
    /// Writes the files under the names the game reads, so call it after a start and follow it with
    /// a restart, as the pictures are loaded then.
    /// </summary>
    static void StoreGames(object document, int[] icons)
    {
        string folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "data")).FullName;
        File.WriteAllText(Path.Combine(folder, "quorel4.json"), Json.Write(document));
        foreach (int game in icons)
        {
            // Game 0 gets a picture 1 pixel wide, game 1 one of 2, and so on. The width tells
            // which game a button shows, whatever its place in the panel.
            using var icon = SKImage.Create(new SKImageInfo(game + 1, 1));
            File.WriteAllBytes(Path.Combine(folder, $"quorel_recommended_4_{game}.jpg"), ImageCodec.EncodeJpeg(icon));
        }
    }

    UI_UIMoreGame OpenMoreGames()
    {
        Tap(Menu.m_btnHowToPlay);
        return Menu.m_moreGames;
    }

    /// <summary>
    /// Drags the grip along the slider, with 0 at its left end and 1 at its full width.
    /// </summary>
    void Slide(UI_Slider1 slider, float share) => Game.Drag(slider.m_grip.ToRoot(), slider.ToRoot(new(slider.Width * share, 0)));
}
