namespace UIMaplet;

/// <summary>A badge with a count.</summary>
public partial class UI_RedPointTip
{
    /// <summary>With nothing to count the badge is hidden.</summary>
    public void ShowCount(int count)
    {
        Visible = count > 0;
        m_lblNum.Text = $"{count}";
    }
}
