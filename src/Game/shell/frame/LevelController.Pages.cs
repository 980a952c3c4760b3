// The three pages and their arrows.
public sealed partial class LevelController
{
    /// <summary>The page shown. It follows the page controller, whoever sets that.</summary>
    public SceneType mSceneType;

    /// <summary>The last move by an arrow.</summary>
    public SceneChangeType mSceneChangeType;

    /// <summary>
    /// The values double as page indices of m_sceneChange and are cast both ways, so their order
    /// must match the controller's pages: 0 left, 1 middle, 2 right.
    /// </summary>
    public enum SceneType { onLeft, onMiddle, onRight }

    public enum SceneChangeType { MiddleToLeft, LeftToMiddle, MiddleToRight, RightToMiddle }

    /// <summary>The level has taken both arrows away on purpose.</summary>
    public bool ArrowsHidden { get; private set; }

    public void onBtnLeftClicked(EventContext? context = null)
    {
        // Moves one page at a time; on the left page neither branch applies and the call does
        // nothing.
        if (mSceneType == SceneType.onRight) TurnTo(SceneType.onMiddle, SceneChangeType.RightToMiddle);
        else if (mSceneType == SceneType.onMiddle) TurnTo(SceneType.onLeft, SceneChangeType.MiddleToLeft);
    }

    public void onBtnRightClicked(EventContext? context = null)
    {
        if (mSceneType == SceneType.onLeft) TurnTo(SceneType.onMiddle, SceneChangeType.LeftToMiddle);
        else if (mSceneType == SceneType.onMiddle) TurnTo(SceneType.onRight, SceneChangeType.MiddleToRight);
    }

    /// <summary>
    /// Sets the page directly, without the sound, the recorded move or the onSceneChanged call that
    /// TurnTo adds.
    /// </summary>
    public void onPageClicked(int pageIdx) => m_sceneChange.Page = pageIdx;

    /// <summary>
    /// Holds only until the next FollowPage, which sets both arrows again from the page and
    /// ArrowsHidden.
    /// </summary>
    public void leftButtonVisiable(bool bFlag) => m_UI.m_BtnLeft.Visible = bFlag;

    public void rightButtonVisiable(bool bFlag) => m_UI.m_BtnRight.Visible = bFlag;

    /// <summary>Hides both arrows for the rest of the level.</summary>
    public void HideArrows()
    {
        ArrowsHidden = true;
        FollowPage();
    }

    void BindPages()
    {
        m_UI.m_BtnLeft.Tapped.Add(onBtnLeftClicked);
        m_UI.m_BtnRight.Tapped.Add(onBtnRightClicked);
        // The jump comes before the subscription, so FollowPage is then called once by hand to set
        // mSceneType and the arrows.
        m_sceneChange.Jump((int)SceneType.onMiddle);
        m_sceneChange.Changed += FollowPage;
        FollowPage();
    }

    void TurnTo(SceneType page, SceneChangeType move)
    {
        UiRoot.Instance.PlaySound("page");
        m_sceneChange.Page = (int)page;
        mSceneChangeType = move;
        // Comes after the page and the move are set, so that a listener can read both.
        onSceneChanged?.Invoke();
    }

    void FollowPage()
    {
        mSceneType = (SceneType)m_sceneChange.Page;
        leftButtonVisiable(!ArrowsHidden && mSceneType != SceneType.onLeft);
        rightButtonVisiable(!ArrowsHidden && mSceneType != SceneType.onRight);
    }
}
