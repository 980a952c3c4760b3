namespace Quorel.Playtest;

/// <summary>Looks at the pages that are not shown. The room is moved for the look and put back, unseen by the game.</summary>
static class OtherPages
{
    /// <summary>The nearest other page on which the element is in reach, among those to which the arrows lead.</summary>
    public static int? Nearest(LevelController level, UiObject element)
    {
        int shown = level.m_sceneChange.Page;
        var (room, left, right) = (level.m_Content, level.m_UI.m_BtnLeft, level.m_UI.m_BtnRight);
        var before = (room.X, Left: left.Visible, Right: right.Visible);
        try
        {
            foreach (var (arrow, way) in new (UiButton, int)[] { (left, -1), (right, 1) })
            {
                (room.X, left.Visible, right.Visible) = before;
                for (int page = shown + way; page is >= 0 and <= 2 && Aim.At(arrow) is not null; page += way)
                {
                    room.X = before.X - (page - shown) * UiRoot.FrameWidth;
                    (left.Visible, right.Visible) = (page > 0, page < 2);
                    if (Aim.At(element) is not null) return page;
                }
            }
            return null;
        }
        finally
        {
            (room.X, left.Visible, right.Visible) = before;
        }
    }
}
