using Quorel.Game;
using UIMaplet;

// The endings. The first that starts is the only one: its index stands, and input stays blocked for good.
public sealed partial class LevelController
{
    const double DialogDelay = 1;
    const float DialogOpening = 0.8f; // the pop-in, the pulse of the new mark and the first of the confetti
    const int WinStamina = 5, LevelWithoutPay = 20, LevelsWithoutAds = 2;

    readonly HashSet<UiTransition> endingTimelines = [];
    int? endingIndex;

    /// <summary>The lose dialog, once there has been a loss.</summary>
    public UI_UILose? m_UI_UILose;

    /// <summary>An ending has started.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The index under which the ending was recorded; null until its hook is reached.</summary>
    public int? RecordedEnding { get; private set; }

    /// <summary>The timeline of the ending that has started.</summary>
    public UiTransition? EndingTimeline { get; private set; }

    /// <summary>The timelines that end the level.</summary>
    public IReadOnlyCollection<UiTransition> EndingTimelines => endingTimelines;

    static int LevelNumber => GameController.inst.getCurrentLevelIndex();

    /// <summary>Makes a timeline an ending, in whichever form of step it is played.</summary>
    public void HookEnding(UiTransition timeline, string label, Action callback)
    {
        timeline.SetHook(label, () =>
        {
            if (!HasEnded || EndingTimeline == timeline) callback();
        });
        endingTimelines.Add(timeline);
    }

    /// <summary>Plays an ending under that index; false, and nothing happens, when another has started.</summary>
    public bool PlayEnding(int index, UiTransition timeline, bool usesItem = true)
    {
        if (HasEnded) return false;
        endingTimelines.Add(timeline);
        endingIndex = GameController.inst.currentAchievementIndex = index;
        playTransIndex(timeline, needLock: true, usesItem);
        return true;
    }

    /// <summary>The hook of the winning timeline.</summary>
    public void GameWinCallback()
    {
        if (ReachEnding() is not { } key) return;
        var data = DataController.inst;
        int level = LevelNumber;
        var dialog = UI_UIWin.CreateInstance();
        dialog.Name = "m_UI_UIWin";
        adController.instance.request_TrackEvent($"stage{level}");
        ReportMilestone();
        if (level == GameController.LastLevel) dialog.m_c1.Page = 1;
        Timer.Schedule(this, DialogDelay, () =>
        {
            if (level != LevelWithoutPay) data.setTiLi(WinStamina, false);
            ShowEndingDialog(dialog, "win");
        });
        dialog.m_btnReplay.Tapped.Add(LeaveForMenu);
        dialog.m_btnReplay1.Tapped.Add(Replay);
        dialog.m_btnNext.Tapped.Add(() => PayAndLeave(GameController.inst.ChangeSceneToNextLevel));

        dialog.m_imgIsNew.Visible = !data.getAchievementsState(key);
        data.setAchievementsState(key, 1);
        data.setAchievementsIsNew(key, DataController.NewWin);
        data.LevelPassed();
        Describe(key, dialog.m_imgWinContent, dialog.m_txtWinContent);
    }

    /// <summary>The hook of every failing timeline.</summary>
    public void GameOverCallback()
    {
        if (ReachEnding() is not { } key) return;
        var data = DataController.inst;
        var dialog = m_UI_UILose = UI_UILose.CreateInstance();
        Timer.Schedule(this, DialogDelay, () => ShowEndingDialog(dialog, "lose"));
        dialog.m_btnBack.Tapped.Add(LeaveForMenu);
        dialog.m_btnReplay.Tapped.Add(Replay);
        dialog.m_btnShowTips.Tapped.Add(() =>
        {
            adController.instance.remove_banner();
            configQuestion();
        });

        dialog.m_imgIsNew.Visible = !data.getAchievementsState(key);
        data.setAchievementsState(key, 1);
        data.setAchievementsIsNew(key, DataController.NewFailure);
        Describe(key, dialog.m_imgLoseContent, dialog.m_txtLoseContent);
    }

    static void Describe(string key, UiLoader picture, UiTextField text)
    {
        var row = GameController.inst.getAchievementsInfo(key) ?? throw new KeyNotFoundException($"The endings table has no row '{key}'.");
        text.Text = Language.Instance.Achievements_lenguage(row, row.Content);
        picture.Url = row.TipURL;
    }

    static void ShowEndingDialog(UiComponent dialog, string sting)
    {
        foreach (var icon in UiRoot.Instance.Children.OfType<FlyingIcon>()) icon.Visible = false; // one may be waiting over the trash bin
        dialog.ShowUI();
        soundController.instance.StopBGM();
        UiRoot.Instance.PlaySound(sting);
        adController.instance.request_banner();
    }

    /// <summary>Tells the analytics of the first time that level 1, 19 or 39 is passed.</summary>
    static void ReportMilestone()
    {
        int level = LevelNumber;
        if (level is 1 or 19 or 39 && DataController.inst.getLevelState(level + 1) != DataController.Open)
            adController.instance.request_recordEvent($"stage{(level == 1 ? 1 : level + 1)}");
    }

    bool TryStartEnding(UiTransition? timeline)
    {
        if (HasEnded) return false;
        HasEnded = true;
        EndingTimeline = timeline;
        lockLevel();
        CancelDrag();
        After(0, () => SettleIndex()); // a handler may store the index just after it has started the step
        return true;
    }

    int SettleIndex() => endingIndex ??= GameController.inst.currentAchievementIndex;

    /// <summary>What a win and a loss begin with. Returns the ending's key, or null when there is nothing to record.</summary>
    string? ReachEnding()
    {
        if (IsDestroyed || RecordedEnding is not null) return null;
        TryStartEnding(null); // a timeline that was played plainly ends the level only now
        int index = GameController.inst.currentAchievementIndex = SettleIndex();
        RecordedEnding = index;
        if (Dice.Roll(0, 100) < Language.Instance.adProbability && LevelNumber > LevelsWithoutAds) adController.instance.request_intel();
        return EndingKeys.Of(GameController.ActiveLevelKey, index);
    }

    /// <summary>
    /// The pictures of this level's endings are drawn behind the title card, with the room's, and so are those of each
    /// ending's dialog at every scale through which it pops in.
    /// </summary>
    void KeepEndingsReady()
    {
        foreach (int index in (int[])[1, -1, -2, -3, -4])
        {
            string key = EndingKeys.Of(GameController.ActiveLevelKey, index);
            if (GameController.inst.getAchievementsInfo(key) is not { } ending) continue;
            UiRoot.Instance.KeepReady(ending.TipURL, m_UI_LevelCurrentView);

            UiComponent dialog;
            if (index == 1)
            {
                var win = UI_UIWin.CreateInstance();
                if (LevelNumber == GameController.LastLevel) win.m_c1.Page = 1;
                Describe(key, win.m_imgWinContent, win.m_txtWinContent);
                dialog = win;
            }
            else
            {
                var lose = UI_UILose.CreateInstance();
                Describe(key, lose.m_imgLoseContent, lose.m_txtLoseContent);
                dialog = lose;
            }
            UiRoot.Instance.Rehearse(dialog, DialogOpening);
            dialog.Dispose();
        }
    }
}
