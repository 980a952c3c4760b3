// The steps through which a script plays its timelines, and the input blocker.
public sealed partial class LevelController
{
    const float StepSeconds = 0.5f, LongestHold = 4;

    UiTransition? heldBy; // the step that shows the item just dropped in use, and keeps it

    /// <summary>A drag has ended and what follows from it, a step or a flight, is not over. The next drag does not wait for it.</summary>
    public bool bDragEndFlag;

    /// <summary>A step is running. An item is used up when its own drop leaves this raised.</summary>
    public bool isObj1AndObj2HaveEvent
    {
        get;
        set
        {
            field = value;
            if (IsDropping) dropUsesItem = value;
        }
    }

    public void lockLevel() => m_block.Visible = true;

    /// <summary>Does nothing once an ending has started.</summary>
    public void unlockLevel() => m_block.Visible = HasEnded;

    /// <summary>Blocks input, for half a second unless <paramref name="needLock"/>, and uses up an item that is being dropped.</summary>
    public void playTransIndex(UiTransition t, bool needLock) => playTransIndex(t, needLock, isDis: true);

    /// <summary>The same; without <paramref name="isDis"/> the item flies back.</summary>
    public void playTransIndex(UiTransition t, bool needLock, bool isDis) => PlayStep(t, StepSeconds, needLock, isDis);

    /// <summary>Blocks input for that many seconds, and uses up an item that is being dropped.</summary>
    public void playTransIndex(UiTransition t, double c_time) => PlayStep(t, c_time, needLock: false, usesItem: true);

    /// <summary>Uses up an item that is being dropped, and leaves the blocker alone.</summary>
    public void playStoryIndex()
    {
        isObj1AndObj2HaveEvent = true;
        ScheduleRelease(StepSeconds, unlocks: false);
    }

    /// <summary>A step without a timeline.</summary>
    public void playStoryIndex(bool needLock)
    {
        isObj1AndObj2HaveEvent = true;
        lockLevel();
        ScheduleRelease(StepSeconds, unlocks: !needLock);
    }

    /// <summary>A step that sets a page of a controller.</summary>
    public void playStoryIndex(int index, UiController m_c1, bool needLock)
    {
        playStoryIndex(needLock);
        m_c1.Page = index;
    }

    void PlayStep(UiTransition timeline, double seconds, bool needLock, bool usesItem)
    {
        if (endingTimelines.Contains(timeline) && !TryStartEnding(timeline)) return;
        isObj1AndObj2HaveEvent = usesItem;
        if (IsDropping) heldBy = usesItem ? null : timeline;
        lockLevel();
        timeline.Play();
        ScheduleRelease(seconds, unlocks: !needLock);
    }

    /// <summary>Each step has a release of its own, which knows nothing of later steps.</summary>
    void ScheduleRelease(double seconds, bool unlocks) => Timer.Schedule(this, seconds, () =>
    {
        isObj1AndObj2HaveEvent = false;
        bDragEndFlag = false;
        if (unlocks) unlockLevel();
    });
}
