/*
 * Wires the pause button and the panel of recommended games to their handlers, which BindMenus
 * attaches. Pausing places a new dialog on the root and requests a banner. Its close button goes
 * through CloseMenu, which the hints dialog shares, so that dialog and banner are taken down
 * together. The panel is opened with BoxSet as its handler, which passes a tap on to the panel's
 * own link lookup.
 */
using Quorel.Game;
using UIMaplet;

// The pause dialog and the panel of recommended games.
public sealed partial class LevelController
{
    /// <summary>
    /// Null until BindMenus has taken it from the panel.
    /// </summary>
    public UiList moreGamesList = null!;

    /// <summary>Nothing uses it.</summary>
    public UI_UIMoreGame? UI_moreGame;

    /// <summary>Called when the pause dialog has opened.</summary>
    public Action? PauseClicked;

    /// <summary>Opens the pause dialog. Time goes on behind it.</summary>
    public void onBtnPauseClicked(EventContext context)
    {
        adController.instance.request_banner();
        var dialog = Screens.Place(UI_UIPause.CreateInstance(), "m_UI_UIPause");
        dialog.m_lblTitle.Text = GameController.inst.mLevelScenes.Index;
        dialog.m_btnClose.Tapped.Add(() => CloseMenu(dialog));
        dialog.m_btnBack.Tapped.Add(LeaveForMenu);
        dialog.m_btnRestart.Tapped.Add(Replay);
        // Comes last, so a handler finds the dialog already placed and its buttons wired.
        PauseClicked?.Invoke();
    }

    public void onBtnMoreGameClicked(EventContext context) => m_UI.m_moreGames.Open(BoxSet);

    public void onBtnMoreGameCloseClicked(EventContext context) => m_UI.m_moreGames.Close();

    public void BoxSet(EventContext eventContext) => m_UI.m_moreGames.OpenTappedLink(eventContext);

    static void CloseMenu(UiComponent dialog)
    {
        dialog.RemoveUI();
        adController.instance.remove_banner();
    }

    void BindMenus()
    {
        m_UI.m_BtnPause.Tapped.Add(onBtnPauseClicked);
        m_UI.m_btnMoreGames.Tapped.Add(onBtnMoreGameClicked);
        moreGamesList = m_UI.m_moreGames.m_n53;
        m_UI.m_moreGames.m_btnClose.Tapped.Set(onBtnMoreGameCloseClicked);
    }
}
