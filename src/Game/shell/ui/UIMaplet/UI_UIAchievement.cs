/*
 * Splits the endings into wins and failures, shows one list at a time and opens a detail view for
 * a tapped ending. Init pairs entry k of each C# list with child k of the matching UI list, and
 * ShowItems relies on that pairing. A tap goes through Choose, which opens a reached ending and
 * offers a video for one neither reached nor unlocked; the video's callback leads to Unlock. The
 * states and new marks live in DataController, and the badges and both counters are drawn from
 * them.
 */
using GameModel;
using Quorel.Game;

namespace UIMaplet;

/// <summary>The endings screen: the wins in one list, the failures in another, and the detail of each.</summary>
public partial class UI_UIAchievement
{
    public readonly List<Achievements> AchievementsList = [.. GameController.inst?.Endings ?? []];
    public readonly List<Achievements> AchievementsListOfClear = [], AchievementsListOfLose = [];

    /// <summary>The item that was tapped last.</summary>
    public UI_achieveitem? m_UI_achieveitem;

    static DataController Data => DataController.inst;

    UiList Wins => m_n100;

    UiList Failures => m_n129;

    public void Init()
    {
        Failures.Visible = false;
        m_n72.Tapped.Add(() => ShowList(Wins));
        m_n103.Tapped.Add(() => ShowList(Failures));

        foreach (var ending in AchievementsList)
        {
            // Type "0" marks a failure, and any other value counts as a win. Entry and item are
            // added in the same pass, which keeps both lists equal in length and order.
            bool isFailure = ending.Type == "0";
            (isFailure ? AchievementsListOfLose : AchievementsListOfClear).Add(ending);
            (isFailure ? Failures : Wins).AddChild(UI_achieveitem.CreateInstance());
        }
        Failures.ItemTapped.Add(itemLoseClicked);
        Wins.ItemTapped.Add(itemClearClicked);
        // Needs the items made above. It also sets each item's mAchievements, which is null until
        // then and is read on a tap.
        refresh();
        updateAllNewNumber();
    }

    public void refresh()
    {
        ShowItems(Wins, AchievementsListOfClear, DataController.NewWin);
        ShowItems(Failures, AchievementsListOfLose, DataController.NewFailure);
    }

    public void updateAllNewNumber()
    {
        m_comRedPointTipLeft.ShowCount(Data.CountNewEndings(DataController.NewWin));
        m_comRedPointTipRight.ShowCount(Data.CountNewEndings(DataController.NewFailure));
    }

    public void itemClearClicked(EventContext tap) => Choose((UI_achieveitem)tap.Data!);

    public void itemLoseClicked(EventContext tap) => Choose((UI_achieveitem)tap.Data!);

    /// <summary>Opens the detail of the item that was tapped last. An ending that has been reached is then no longer new.</summary>
    public void showAchievementDetail()
    {
        if (m_UI_achieveitem is not { mAchievements: var ending } item) return;
        item.m_n54.Visible = false;

        var detail = Screens.Place(UI_UIAchievementDetail.CreateInstance());
        detail.m_btnClose.Tapped.Add(() =>
        {
            detail.Dispose();
            adController.instance.remove_banner();
        });
        detail.m_lblTitle.Text = Data.getLevelName(ending.Index);
        detail.m_achieveitem.Url = ending.TipURL;
        detail.m_txtWinContent.Text = Language.Instance.Achievements_lenguage(ending, ending.Content);
        // Read before the mark is set to 0 below, so a new ending still shows m_n44 on this first
        // opening.
        detail.m_n44.Visible = Data.getAchievementsIsNew(ending.Index) != 0;

        // An ending known only through a video stops here and keeps its mark.
        if (!Data.getAchievementsState(ending.Index)) return;
        Data.setAchievementsIsNew(ending.Index, 0);
        updateAllNewNumber();
    }

    void ShowList(UiList list)
    {
        Wins.Visible = list == Wins;
        Failures.Visible = list == Failures;
    }

    void Choose(UI_achieveitem item)
    {
        string key = item.mAchievements.Index;
        Log.Info(item.mAchievements.TipURL);
        m_UI_achieveitem = item;

        if (Data.getAchievementsState(key)) showAchievementDetail();
        else if (!Data.getNoAchievementsState(key))
            GameController.inst.showYNMessage("notice", "watchVideoGetHelp", () => adController.instance.request_video(() => Unlock(key)), null);
    }

    void Unlock(string key)
    {
        GameController.inst.isTiliReward = false;
        // Stored before the check below, so the unlock holds even when the screen is already gone.
        Data.setNoAchievementsState(key, 1);
        if (IsDisposed) return; // the screen was left while the video loaded
        refresh();
        showAchievementDetail();
    }

    static void ShowItems(UiList list, List<Achievements> endings, int newMark)
    {
        // Numbers start at 1: the item at index 0 shows 1.
        for (int k = 0; k < endings.Count; k++) ((UI_achieveitem)list.Children[k]).Show(k + 1, endings[k], newMark);
    }
}
