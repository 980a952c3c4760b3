/*
 * Checks the three pages of a room and the arrows that turn them. Shown reads the page with both
 * arrows' visibility, and moves collects what onSceneChanged reports.
 */
using static LevelController;

namespace Quorel.Tests.Frame;

public sealed class PageTests : Bench
{
    readonly List<SceneChangeType> moves = [];

    public PageTests() => Level.onSceneChanged = () => moves.Add(Level.mSceneChangeType);

    (SceneType, bool Left, bool Right) Shown => (Level.mSceneType, Level.m_UI.m_BtnLeft.Visible, Level.m_UI.m_BtnRight.Visible);

    /// <summary>
    /// At either end the arrow is hidden, so its handler is called directly. That must neither turn
    /// the page nor report a move: the four entries come from the four taps.
    /// </summary>
    [Fact]
    public void TheArrowsTurnThePagesAndStopAtTheEnds()
    {
        Game.Tap("hud.BtnLeft");
        Level.onBtnLeftClicked();
        Assert.Equal((SceneType.onLeft, false, true), Shown);
        Game.Tap("hud.BtnRight");
        Game.Tap("hud.BtnRight");
        Level.onBtnRightClicked();
        Assert.Equal((SceneType.onRight, true, false), Shown);
        Game.Tap("hud.BtnLeft");
        Assert.Equal((SceneType.onMiddle, true, true), Shown);
        Assert.Equal([SceneChangeType.MiddleToLeft, SceneChangeType.LeftToMiddle, SceneChangeType.MiddleToRight, SceneChangeType.RightToMiddle], moves);
    }

    /// <summary>
    /// Pages set by code or by a timeline update the arrows but report no move. Once HideArrows has
    /// run, even the middle page shows neither.
    /// </summary>
    [Fact]
    public void TheArrowsFollowAForcedPageUnlessTheLevelHidThem()
    {
        Level.m_sceneChange.Page = 0;
        Assert.Equal((SceneType.onLeft, false, true), Shown);
        Lose.Play();
        Assert.Equal((SceneType.onRight, true, false), Shown);

        Level.HideArrows();
        Level.m_sceneChange.Page = 1;
        Assert.Equal((SceneType.onMiddle, false, false), Shown);
        Assert.Empty(moves);
    }
}
