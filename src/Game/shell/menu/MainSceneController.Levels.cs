/*
 * Turns the two chapter lists into numbered level buttons, and a tap on one into the paid start of
 * that level. initLevelItems writes the numbers and hooks the taps, and itemStateUpdate paints the
 * buttons open or locked from the stored progress. A button's page is then the state that
 * itemLevelClicked goes by, so the buttons have to be painted before taps are handled.
 */
using GameModel;
using UIMaplet;

// The two chapters, their level buttons and the guide hand.
public sealed partial class MainSceneController
{
    const int LevelListsPage = 2;
    const int OpenButton = 0, ChosenButton = 1, LockedButton = 4; // pages of a level button

    static bool IsGuided => Prefs.Guide <= 0;

    IEnumerable<(UI_btnLevelInList Button, int Level)> LevelButtons =>
        Numbered(m_UI_UIMain.m_listLevels, 1).Concat(Numbered(m_UI_UIMain.m_listLevels2, GameController.FirstOfChapter2));

    public void OnBtnStartCallback()
    {
        m_UI_UIMain.m_t13.Stop();
        if (IsGuided) m_UI_UIMain.m_n156.m_t0.Loop();
    }

    public void OnClickedChapter()
    {
        ShowChapter(first: true);
        if (!IsGuided) return;
        m_UI_UIMain.m_n156.m_t0.Stop();
        m_UI_UIMain.m_n156.m_t1.Loop();
    }

    public void OnClickedChapter2() => ShowChapter(first: false);

    public void initLevelItems()
    {
        foreach (var (button, level) in LevelButtons) button.m_txtLevelNum.Text = button.m_txtLevelNum2.Text = $"{level}";
        m_UI_UIMain.m_listLevels.ItemTapped.Add(itemLevelClicked);
        m_UI_UIMain.m_listLevels2.ItemTapped.Add(itemLevelClicked);
    }

    public void itemStateUpdate()
    {
        foreach (var (button, level) in LevelButtons)
        {
            bool locked = !AppEnterSceneController.Instance.IsOpenAll && DataController.inst.getLevelState(level) == DataController.Locked;
            button.m_c1.Page = locked ? LockedButton : OpenButton;
        }
    }

    public void itemLevelClicked(EventContext tap)
    {
        var button = (UI_btnLevelInList)tap.Data!;
        string level = button.m_txtLevelNum.Text;
        Log.Info(level);
        // Stops at a chosen button as well as a locked one, so a second tap on the level just paid
        // for does not pay again.
        if (button.m_c1.Page != OpenButton) return;
        if (!DataController.inst.setTiLi(-DataController.EntryCost, false))
        {
            GameController.inst.ShowTiLINotEnough();
            return;
        }

        // Has to come before the chosen page is set, which this repaint would turn back to open.
        itemStateUpdate();
        button.m_c1.Page = ChosenButton;
        GameController.inst.ChangeSceneToLevel(level);
        m_UI_UIMain.RemoveUI();
    }

    public void OnClickedLevelsItem(EventContext tap) => Log.Info($"{tap}");

    /// <summary>Level buttons carry no notices, so there is nothing to update.</summary>
    public void itemNoticeUpdate() { }

    void ReopenChapter()
    {
        // Uses the flag up; otherwise the next menu would reopen a chapter even when no level had
        // been left.
        DataController.inst.isBack = false;
        m_UI_UIMain.m_c1.Jump(LevelListsPage);
        if (GameController.inst.getCurrentLevelIndex() < GameController.FirstOfChapter2) OnClickedChapter();
        else OnClickedChapter2();
    }

    void ShowChapter(bool first)
    {
        m_UI_UIMain.m_t3.Play();
        m_UI_UIMain.m_listLevels.Visible = first;
        m_UI_UIMain.m_listLevels2.Visible = !first;
    }

    /// <summary>
    /// A button's place gives its level, so the children have to stand in level order: the third in
    /// a list that starts at 1 has k = 2 and is level 3.
    /// </summary>
    static IEnumerable<(UI_btnLevelInList, int)> Numbered(UiList list, int firstLevel) =>
        list.Children.Select((item, k) => ((UI_btnLevelInList)item, firstLevel + k));
}
