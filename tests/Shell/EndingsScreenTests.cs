/*
 * Checks the achievement screen, which lists the winning and failing endings, and the badges that
 * count the new ones. Reach writes an ending straight into the stored progress, and a restart
 * makes the menu show it. From there the tests open items, their details and the question that
 * offers a video, and watch how marks and counts change.
 */
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class EndingsScreenTests : ShellTest
{
    [Fact]
    public void NewEndingsAreCountedUntilTheirDetailHasBeenSeen()
    {
        Start();
        Reach("level1_1", DataController.NewWin);
        Reach("level1_-1", DataController.NewFailure);
        Restart();
        // One new win and one new failure add up to 2. The screen itself counts them apart, one
        // badge for each list.
        Assert.Equal("2", Count(Menu.m_RedPointTip));

        var screen = Open<UI_UIAchievement>(Menu.m_btnAchieve);
        Assert.Equal((40, 40), (screen.m_n100.Count, screen.m_n129.Count));
        Tap(screen.m_n103);
        var failure = (UI_achieveitem)screen.m_n129.Children[0];
        Assert.True(failure.m_n54.IsOnView);

        var detail = Open<UI_UIAchievementDetail>(failure);
        Assert.Equal(("Hammer, Meet Door", "ui://Level_01/ending_-1"), (detail.m_lblTitle.Text, detail.m_achieveitem.Url));
        Assert.Equal((failure.mAchievements.Content_english, true), (detail.m_txtWinContent.Text, detail.m_n44.Visible));
        Tap(detail.m_btnClose);
        // Seeing the failure's detail clears its mark and empties the right badge, while the win
        // on the left still counts 1. The menu's total drops from 2 to 1 accordingly.
        Assert.Equal((false, "1", null), (failure.m_n54.Visible, Count(screen.m_comRedPointTipLeft), Count(screen.m_comRedPointTipRight)));

        Open<UI_UIMain>(screen.m_btnReturn);
        Assert.Equal("1", Count(Menu.m_RedPointTip));
    }

    [Fact]
    public void AVideoShowsAnUnreachedEndingOnceAndLeavesItGrey()
    {
        Start();
        var screen = Open<UI_UIAchievement>(Menu.m_btnAchieve);
        var win = (UI_achieveitem)screen.m_n100.Children[0];
        Tap(Open<UI_UIYesNo>(win).m_btnNo);
        Assert.Equal((true, false), (win.m_wenhao.Visible, win.m_achieveitem.Visible));

        // Agreeing leads through the video to the detail. The picture then replaces the question
        // mark but stays grey, because the ending is still stored as unreached.
        Tap(Open<UI_UIAchievementDetail>(Open<UI_UIYesNo>(win).m_btnYes).m_btnClose);
        Assert.Equal((false, true, true), (win.m_wenhao.Visible, win.m_achieveitem.Visible, win.m_achieveitem.Greyed));
        Assert.Equal(("ui://Level_01/ending_1", false), (win.m_achieveitem.Url, Data.getAchievementsState("level1_1")));

        // The item has used up its one showing, so a further tap opens neither the question nor
        // the detail.
        Tap(win);
        Assert.Same(screen, Game.Top);
    }

    static void Reach(string ending, int mark)
    {
        Data.setAchievementsState(ending, 1);
        Data.setAchievementsIsNew(ending, mark);
    }

    /// <summary>
    /// Null stands for a hidden badge, which keeps it apart from a visible one with any number.
    /// </summary>
    static string? Count(UI_RedPointTip badge) => badge.Visible ? badge.m_lblNum.Text : null;
}
