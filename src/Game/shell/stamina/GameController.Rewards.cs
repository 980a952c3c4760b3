using Quorel.Game;
using UIMaplet;

// The offers of stamina, and what a rewarded video pays.
public sealed partial class GameController
{
    const string StaminaDialog = "m_UI_UITiLi", DailyDialog = "m_UI_UITiLiNewDay";
    const int VideoStamina = 10, DailyStamina = 20;
    const double PayoutDelay = 0.016; // takes a payout out of the ad facade's callback

    /// <summary>The next <see cref="callback_Reward"/> pays stamina.</summary>
    public bool isTiliReward;

    /// <summary>The hint that was chosen last, 1 or 2.</summary>
    public int tipsIndex;

    /// <summary>The stamina dialog.</summary>
    public void ShowTiLINotEnough()
    {
        var dialog = Screens.Place(UI_UITiLi.CreateInstance(), StaminaDialog);
        Offer(dialog, dialog.m_btnYes, dialog.m_btnNo, () =>
        {
            isTiliReward = true;
            adController.instance.request_video(callback_Reward);
        });
    }

    /// <summary>The daily reward. Accepting it uses up the day, whether or not the video pays.</summary>
    public void ShowNewDayReward()
    {
        var dialog = Screens.Place(UI_UITiLiNewDay.CreateInstance(), DailyDialog);
        Offer(dialog, dialog.m_btnYes, dialog.m_btnNo, () =>
        {
            adController.instance.request_video(callback_Reward2);
            DayHelper.MarkToday();
        });
    }

    /// <summary>Pays stamina when that was asked for; otherwise an ending's detail in the menu, and a hint in a level.</summary>
    public void callback_Reward()
    {
        Action payout = isTiliReward ? PayStamina : Scenes.Active == MainScene ? PayEndingDetail : PayHint;
        isTiliReward = false;
        new Sequence().Wait(PayoutDelay).Then(payout);
    }

    /// <summary>Pays the daily reward.</summary>
    public void callback_Reward2()
    {
        DataController.inst.setTiLi(DailyStamina, false);
        new Sequence().Wait(PayoutDelay).Then(() => Screens.Find<UI_UITiLiNewDay>(DailyDialog)?.m_btnNo.Tapped.Raise());
    }

    /// <summary>Floats a change of stamina over the screen.</summary>
    public void effectTiLi(int num)
    {
        if (num == 0) return;
        var effect = UI_UITiLiEffect.CreateInstance();
        effect.Touchable = false;
        effect.m_ntili.Text = num > 0 ? $"+{num}" : $"{num}";
        effect.m_t1.Play();
        new Sequence().Wait(0.05).Then(effect.ShowUI).Wait(0.755).Then(effect.RemoveUI);
    }

    void Offer(UiComponent dialog, UiButton yes, UiButton no, Action accept)
    {
        no.Tapped.Add(dialog.RemoveUI);
        yes.Tapped.Add(() =>
        {
            dialog.RemoveUI();
            if (DataController.inst.getTiLi() < DataController.FullStamina) accept();
            else ShowStaminaIsFull();
        });
    }

    void ShowStaminaIsFull() => showTiTip(Language.Instance.SetLanguageText(
        "体力值已满，无法兑换",
        "体力が最大値に達しているため、交換できません",
        "Stamina is full",
        "체력이 가득찼습니다 교환 실패하였습니다",
        "體力值已滿，無法兌換"));

    static void PayStamina()
    {
        DataController.inst.setTiLi(VideoStamina, false);
        Screens.Find<UI_UITiLi>(StaminaDialog)?.m_btnNo.Tapped.Raise();
    }

    static void PayEndingDetail() => Screens.Find<UI_UIAchievement>(nameof(UI_UIAchievement))?.showAchievementDetail();

    void PayHint()
    {
        if (Scenes.Find<LevelController>() is null) return; // the level was left in the frame in which the hint was chosen
        showTips(tipsIndex);
        Screens.Find<UI_UIQuestion>(nameof(UI_UIQuestion))?.updateQuestionButtons();
    }
}
