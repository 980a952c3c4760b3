namespace UIMaplet;

/// <summary>The stamina panel: the number, and the countdown to the next refill.</summary>
public partial class UI_TiliPanel
{
    public int i;

    /// <summary>Makes this the one panel that follows the stamina, until it is disposed or another takes over.</summary>
    public void Init()
    {
        DataController.inst.ActionOneSecondPassed = ProcessSecondPassed;
        DataController.inst.ActionTiLiChanged = ProcessTiLiChanged;
        ProcessTiLiChanged();
        ProcessSecondPassed();
        Tapped.Add(ShowTiliAddUI);
    }

    public void ShowTiliAddUI(EventContext tap) => GameController.inst.ShowTiLINotEnough();

    public void ProcessTiLiChanged() => m_ntili.Text = $"{DataController.inst.getTiLi()}";

    public void ProcessSecondPassed() => m_n107.m_ntiliTime.Text = GetTime(DataController.inst.awardTime);

    /// <summary>300 gives "04:59" and 1 gives "00:00".</summary>
    public string GetTime(long time) => $"{(time - 1) / 60:00}:{(time - 1) % 60:00}";

    public override void Dispose()
    {
        base.Dispose();
        if (DataController.inst is not { } data) return;
        data.ActionOneSecondPassed -= ProcessSecondPassed;
        data.ActionTiLiChanged -= ProcessTiLiChanged;
    }
}
