namespace UIMaplet;

/// <summary>One ending in a list of the endings screen.</summary>
public partial class UI_achieveitem
{
    /// <summary>The item's place in its list, from 1.</summary>
    public int NumberId;

    public Achievements mAchievements = null!;

    /// <param name="newMark">The stored mark that makes an ending of this list show as new.</param>
    public void Show(int number, Achievements ending, int newMark)
    {
        var data = DataController.inst;
        bool reached = data.getAchievementsState(ending.Index);
        bool known = reached || data.getNoAchievementsState(ending.Index);

        NumberId = number;
        mAchievements = ending;
        m_n56.Text = $"{number}";
        m_wenhao.Visible = !known;
        m_weishouji.Visible = !reached;
        m_n54.Visible = reached && data.getAchievementsIsNew(ending.Index) == newMark;
        m_achieveitem.Visible = known;
        m_achieveitem.Greyed = !reached;
        if (known) m_achieveitem.Url = ending.TipURL; // a hidden picture is not worth reading its level's package for
    }
}
