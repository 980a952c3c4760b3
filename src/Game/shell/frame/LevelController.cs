using Quorel.Game;
using UIMaplet;

/// <summary>
/// The frame of a level: all that the forty rooms share. It stands on the scene object beside the level's script.
/// This file binds the view, and takes everything down again when the level is left.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    public UiComponent m_UI_LevelCurrentView = null!;

    /// <summary>The input blocker: while it shows, nothing below it takes the pointer.</summary>
    public UiComponent m_block = null!;

    /// <summary>The in-level bar.</summary>
    public UI_UILevel m_UI = null!;

    /// <summary>The page controller: 0 left, 1 middle, 2 right.</summary>
    public UiController m_sceneChange = null!;

    /// <summary>The room.</summary>
    public UiComponent m_Content = null!;

    /// <summary>The script's way to dispose its view; called on every way out of the level.</summary>
    public Action? DisposeCurrentLevel;

    /// <summary>Called after each move by an arrow.</summary>
    public Action? onSceneChanged;

    /// <summary>Nothing uses these.</summary>
    public int GuideStep, CuideProcess;

    public void binglevel(
        UiComponent c_UI_LevelCurrentView,
        UiComponent c_block,
        UiComponent c_UI,
        UiController c_sceneChange,
        UiComponent c_Content,
        Action c_DisposeCurrentLevel,
        Action c_onSceneChanged)
    {
        adController.instance.request_banner();
        m_UI_LevelCurrentView = c_UI_LevelCurrentView;
        m_block = c_block;
        m_UI = (c_UI as UI_UILevel)!;
        m_sceneChange = c_sceneChange;
        m_Content = c_Content;
        DisposeCurrentLevel = c_DisposeCurrentLevel;
        onSceneChanged = c_onSceneChanged;
    }

    public void GuideStepProcess(int index) { }

    protected override void OnWake()
    {
        UiPackage.Add("UIMaplet");
        UIMapletBinder.BindAll();
    }

    protected override void OnFirstFrame()
    {
        UiRoot.Instance.InsertChild(0, m_UI_LevelCurrentView); // below the title card, and any dialog over that
        BindPages();
        BindMenus();
        m_UI.m_BtnQuestion.Tapped.Add(onBtnQuestionClicked);
        unlockLevel();
        m_UI.m_comTrash.stateBangding();
        m_UI.m_comTrash.onDropOn = onDropOnComTrash;
        m_UI.m_n20.Init();
        KeepEndingsReady();
        UiRoot.Instance.RehearseTimelines(m_Content);
    }

    protected override void OnFrame() => AdvanceFlights();

    protected override void OnDestroyed()
    {
        DragAndDropManager.Reset();
        foreach (var leftover in UiRoot.Instance.Children.Where(BelongsToALevel).ToArray()) leftover.Dispose();
        DisposeCurrentLevel?.Invoke();
    }

    static bool BelongsToALevel(UiObject element) =>
        element is UI_UIPause or UI_UIQuestion or UI_UIWin or UI_UILose or UI_UIYes or UI_UIYesNo2 or UI_UITiLi or FlyingIcon;

    /// <summary>The scene lives on behind the next screen for a while, so the frame ends now, and its delayed calls with it.</summary>
    void Leave(Action changeScene)
    {
        if (IsDestroyed) return;
        adController.instance.remove_banner();
        Destroy();
        changeScene();
    }

    void LeaveForMenu()
    {
        DataController.inst.isBack = true;
        Leave(GameController.inst.ChangeSceneToMain);
    }

    /// <summary>Leaves for a level that has to be paid for. Without the stamina, everything stays and more is offered.</summary>
    void PayAndLeave(Action changeScene)
    {
        if (DataController.inst.setTiLi(-DataController.EntryCost, false)) Leave(changeScene);
        else GameController.inst.ShowTiLINotEnough();
    }

    void Replay() => PayAndLeave(GameController.inst.ChangeSceneToReplayLevel);
}
