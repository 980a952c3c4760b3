/*
 * Builds single screens of the UI package on a bare runtime, with no game behind them, and probes
 * them by hit testing and redraw requests. Show adds a screen to the root and lets its opening
 * animation settle. Points then gives a grid of taps, and Moves tells whether a settled picture
 * still asks to be drawn. Screens added later lie over earlier ones, which the tests on hidden
 * animation use.
 */
using SkiaSharp;

namespace Quorel.Tests.Shell;

/// <summary>What the screens of the main package promise by their layout alone.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// A strip 320 wide and 50 high, in the coordinates of the root frame.
    /// </summary>
    static readonly SKRect Banner = new(160, 1084, 480, 1134);

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts the runtime again before
    /// it builds a screen.
    /// </summary>
    public LayoutTests() => Runtime.Start(new Host { DataFolder = Path.GetTempPath() });

    static UiRoot Root => UiRoot.Instance;

    public static TheoryData<string> Modal =>
    [
        "UILogo", "UILoadingWithBack", "UIWhichDay", "UIMain", "UIAchievement", "UIAchievementDetail", "UISeting", "UILanguage", "UIAbout", "UIStorys",
        "UIPause", "UIQuestion", "UIWin", "UILose", "UITiLi", "UITiLiNewDay", "UIYes", "UIYesNo", "UIYesNo2", "UILoading", "block",
    ];

    [Theory, MemberData(nameof(Modal))]
    public void AScreenKeepsEveryTapAndLeavesTheBannerItsStrip(string name)
    {
        var screen = Show(name);
        // A point that hits nothing gives null, which Assert.True rejects. So there must be an
        // element at each point, and it must belong to this screen, or the tap would reach what
        // lies below.
        Assert.All(Points(UiRoot.Frame), point => Assert.True(Root.ElementAt(point)?.IsWithin(screen)));
        var controls = screen.Descendants().Where(each => each is UiButton or UiList).ToList();
        // Taps on the strip are still caught by the screen, but no button or list may hold the
        // element that was hit.
        Assert.All(Points(Banner), point => Assert.DoesNotContain(controls, Root.ElementAt(point)!.IsWithin));
    }

    [Theory]
    [InlineData("TiliTip")]
    [InlineData("ClickUI")]
    [InlineData("UITiLiEffect")]
    [InlineData("UIMoreGame")]
    public void AnOverlayOrAClosedPanelTakesNoInput(string name)
    {
        Show(name);
        Assert.All(Points(UiRoot.Frame), point => Assert.Null(Root.ElementAt(point)));
    }

    [Fact]
    public void TheTitlePageCostsNothingBehindTheSettings()
    {
        Show("UIMain");
        Assert.True(Moves());
        Show("UISeting");
        Assert.False(Moves());
    }

    [Fact]
    public void TheGuideHandBelongsToTheFirstChapter()
    {
        var menu = Show("UIMain");
        menu.Controller("c1")!.Jump(2);
        ((UiComponent)menu.Child("n156")!).Timeline("t1")!.Loop();
        // Shows that the looping hand does cause redraws. Without this, the False after swapping
        // the lists would prove nothing.
        Assert.True(Moves());

        menu.Child("listLevels")!.Visible = false;
        menu.Child("listLevels2")!.Visible = true;
        Assert.False(Moves());
    }

    static UiComponent Show(string name)
    {
        var screen = UiPackage.Add("UIMaplet").Build(name);
        Root.AddChild(screen);
        Wait();
        return screen;
    }

    static void Wait()
    {
        // 75 frames of 1/60 second are 1.25 seconds of game time.
        for (int frame = 0; frame < 75; frame++) Runtime.Step(1 / 60.0);
    }

    /// <summary>Whether the frame, once it has settled and been drawn, asks to be drawn again.</summary>
    static bool Moves()
    {
        // Settle first, so that opening animations don't count. Drawing once and clearing the flag
        // then gives a clean start, and only a change during the second wait can set it again.
        Wait();
        Root.Capture().Dispose();
        Root.NeedsDrawing = false;
        Wait();
        return Root.NeedsDrawing;
    }

    static IEnumerable<SKPoint> Points(SKRect area)
    {
        // Steps of 24 from the top left, with the right and bottom edges left out. The banner
        // strip gives 14 columns by 3 rows, 42 points.
        for (float y = area.Top; y < area.Bottom; y += 24)
            for (float x = area.Left; x < area.Right; x += 24) yield return new SKPoint(x, y);
    }
}
