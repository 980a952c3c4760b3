using Quorel.Game;
using UIMaplet;

// The hints dialog: two hints and the skip, each behind a rewarded video.
public sealed partial class LevelController
{
    public void onBtnQuestionClicked(EventContext context) => configQuestion();

    public void configQuestion()
    {
        var dialog = Screens.Place(UI_UIQuestion.CreateInstance(), nameof(UI_UIQuestion));
        dialog.Init();
        adController.instance.request_banner();

        void Choose(int hint)
        {
            clickTips(hint);
            dialog.RemoveUI();
        }

        dialog.m_btnClose.Tapped.Add(() => CloseMenu(dialog));
        dialog.m_btnTip01.Tapped.Add(() => Choose(1));
        dialog.m_btnTip02.Tapped.Add(() => Choose(2));
        dialog.m_btnTip03.Tapped.Add(() => adController.instance.request_video(Skip));
    }

    /// <summary>Shows hint 1 or 2: at once when it has been unlocked, otherwise after a video.</summary>
    public void clickTips(int index)
    {
        var game = GameController.inst;
        adController.instance.remove_banner();
        game.tipsIndex = index;
        game.isTiliReward = false;
        if (index <= DataController.inst.getLevelTipsState(GameController.ActiveLevelKey)) game.callback_Reward();
        else adController.instance.request_video(game.callback_Reward);
    }

    void Skip() => Leave(() =>
    {
        ReportMilestone();
        DataController.inst.LevelPassed();
        GameController.inst.ChangeSceneToNextLevel();
    });
}
