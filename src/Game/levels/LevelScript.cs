using static LevelController;

/// <summary>
/// What every level's script shares: it makes the view, hands it to the frame, and has the words in which a puzzle is
/// written. A delayed step is <see cref="Behaviour.After"/>, and work for every frame goes in <c>OnFrame</c>.
/// </summary>
/// <typeparam name="TView">The package's class UI_level.</typeparam>
/// <typeparam name="TRoom">The package's class UI_content.</typeparam>
public abstract class LevelScript<TView, TRoom> : Behaviour
    where TView : UiComponent
    where TRoom : UiComponent
{
    const int WheelDigits = 10;

    public TView m_UI_LevelCurrent = null!;
    public LevelController m_LevelController = null!;
    public StoryState mStoryState;

    /// <summary>The tap listener that picks its element up. A gated pick-up hands its tap on to this.</summary>
    public Action<EventContext> m_OnClickedCanPickedUp = null!;

    public enum StoryState { init, gameover, gamewin }

    /// <summary>The view's content.</summary>
    protected TRoom Room { get; private set; } = null!;

    /// <summary>An ending has started; no other can.</summary>
    protected bool HasEnded => m_LevelController.HasEnded;

    static string Package => typeof(TView).Namespace!;

    static DropLog UsualDropLog => DropLog.OfLevel(int.Parse(Package.Split('_')[1]));

    public virtual void initLevel()
    {
        var view = m_UI_LevelCurrent;
        view.Size = UiRoot.Instance.Size;
        Room = view.Children.OfType<TRoom>().First();
        var pages = view.Controllers[0]; // the first, whatever its name
        m_LevelController = Owner.Get<LevelController>()!;
        m_LevelController.binglevel(view, (UiComponent)view.Child("block")!, (UiComponent)view.Child("UI")!, pages, Room, disposeCurrentLevel, onSceneChanged);
        m_OnClickedCanPickedUp = m_LevelController.onClickedCanPickedUp;
        mStoryState = StoryState.init;
        Room.Controller("c1")!.Page = 0;
    }

    /// <summary>The level is being left: the view goes, and the script ends with its delayed calls.</summary>
    public void disposeCurrentLevel()
    {
        m_UI_LevelCurrent.RemoveUI();
        Destroy();
    }

    /// <summary>Called after each move by an arrow.</summary>
    public virtual void onSceneChanged() { }

    protected sealed override void OnWake()
    {
        m_UI_LevelCurrent = (TView)UiPackage.Create(Package, "level");
        initLevel();
    }

    protected sealed override void OnFirstFrame() => Wire();

    /// <summary>Arms the props, hooks the endings and plays the opening.</summary>
    protected abstract void Wire();

    /// <summary>A tap takes these into the backpack. Arming a prop a second time changes nothing.</summary>
    protected void Pickable(params UiObject[] props)
    {
        foreach (var prop in props) prop.Tapped.Add(m_OnClickedCanPickedUp);
    }

    protected static void TapTarget(UiComponent target, Action handler)
    {
        target.onClicked = handler;
        target.stateBangdingClicked();
    }

    /// <summary>
    /// The handler gets the names of the item and the target, after the drop has been logged: in the level's usual form
    /// unless <paramref name="log"/> gives another. The item flies back unless the handler uses it up.
    /// </summary>
    protected static void DropTarget(UiComponent target, Action<string, string> handler, DropLog? log = null)
    {
        target.onDropOn = (item, name) =>
        {
            (log ?? UsualDropLog).Write(item, name);
            handler(item, name);
        };
        target.stateBangdingSelected();
    }

    /// <summary>For a handler that is armed with <see cref="DropLog.None"/> and logs only some of its drops.</summary>
    protected static void LogDrop(string item, string target) => UsualDropLog.Write(item, target);

    protected void WinsAt(UiTransition timeline, string label) => m_LevelController.HookEnding(timeline, label, m_LevelController.GameWinCallback);

    protected void LosesAt(UiTransition timeline, string label) => m_LevelController.HookEnding(timeline, label, m_LevelController.GameOverCallback);

    /// <summary>Blocks input for half a second, and uses up an item that is being dropped.</summary>
    protected void Step(UiTransition timeline) => m_LevelController.playTransIndex(timeline, false);

    /// <summary>Blocks input for that long, and uses up an item that is being dropped.</summary>
    protected void Step(UiTransition timeline, double seconds) => m_LevelController.playTransIndex(timeline, seconds);

    /// <summary>A step after which the dropped tool flies back.</summary>
    protected void StepKeepingItem(UiTransition timeline) => m_LevelController.playTransIndex(timeline, false, false);

    /// <summary>A step that leads up to an ending and leaves input blocked.</summary>
    protected void StepLockingInput(UiTransition timeline) => m_LevelController.playTransIndex(timeline, true);

    /// <summary>
    /// Plays one of the room's own timelines, which the package adds beside those of the class and so have no field. It
    /// blocks nothing and uses up nothing: it only shows.
    /// </summary>
    protected void Play(string timeline) =>
        (Room.Timeline(timeline) ?? throw new InvalidOperationException($"The room has no timeline {timeline}.")).Play();

    /// <summary>Uses up the item that is being dropped, without a step.</summary>
    protected void UseUpItem() => m_LevelController.isObj1AndObj2HaveEvent = true;

    /// <summary>
    /// Plays an ending: 1 is the win, -1 to -4 are the failures. When another has started already nothing happens and the
    /// result is false, so that what belongs to this ending (a page move, say) can be left out too.
    /// </summary>
    protected bool End(int index, UiTransition timeline, bool keepsItem = false) => m_LevelController.PlayEnding(index, timeline, !keepsItem);

    /// <summary>Slides to a page; the arrows follow. It does not count as a move by an arrow.</summary>
    protected void ForcePage(SceneType page) => m_LevelController.m_sceneChange.Page = (int)page;

    protected void HideArrows() => m_LevelController.HideArrows();

    protected static void Show(params UiObject[] elements) => Array.ForEach(elements, element => element.Visible = true);

    protected static void Hide(params UiObject[] elements) => Array.ForEach(elements, element => element.Visible = false);

    /// <summary>Runs an element's tap listeners, also while it is hidden. On one that has been picked up it does nothing.</summary>
    protected static void SimulateTap(UiObject element) => element.Tapped.Raise();

    /// <summary>A cabinet door: plays the step that closes or opens it, and flips its flag.</summary>
    protected void Toggle(ref bool isOpen, UiTransition open, UiTransition close)
    {
        Step(isOpen ? close : open);
        isOpen = !isOpen;
    }

    /// <summary>A digit wheel: goes one on, from 9 to 0, and shows the digit as the page of its controller "c1".</summary>
    protected static void TurnWheel(UiComponent wheel, ref int digit) => wheel.Controller("c1")!.Page = digit = (digit + 1) % WheelDigits;
}
