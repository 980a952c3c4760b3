namespace Quorel.Ui;

/// <summary>One line of a timeline.</summary>
sealed class TimelineAction(float start, float length, UiObject target)
{
    public float Start => start;

    public float Length => length;

    /// <summary>The action is passed over once this element has been disposed.</summary>
    public UiObject Target => target;

    public Action? Begin { get; init; }

    /// <summary>Takes the share of the length that has passed, and 1 at the last.</summary>
    public Action<float>? Apply { get; init; }

    /// <summary>Takes a passing effect back when the timeline is stopped in the middle of it.</summary>
    public Action? Abandon { get; init; }

    /// <summary>The label, when the action is a hook.</summary>
    public string? Label { get; init; }

    public bool Begun { get; set; }

    public bool Finished { get; set; }
}
