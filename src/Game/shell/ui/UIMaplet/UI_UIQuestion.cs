namespace UIMaplet;

/// <summary>The hints dialog. Each of its three buttons opens when the one before it has been used.</summary>
public partial class UI_UIQuestion
{
    public void Init() => updateQuestionButtons();

    public void updateQuestionButtons()
    {
        int unlocked = DataController.inst.getLevelTipsState(GameController.ActiveLevelKey);
        if (unlocked is < 0 or > 3) return;
        Offer(m_btnTip01, true);
        Offer(m_btnTip02, unlocked >= 1);
        Offer(m_btnTip03, unlocked >= 2);
    }

    static void Offer(UiButton button, bool on) => (button.Touchable, button.Greyed) = (on, !on);
}
