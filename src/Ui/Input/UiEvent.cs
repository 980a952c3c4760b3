namespace Quorel.Ui;

/// <summary>What a listener learns of an event.</summary>
public sealed class EventContext(UiObject sender, object? data)
{
    /// <summary>The element whose listener is running.</summary>
    public UiObject sender { get; } = sender;

    /// <summary>For a drop the dragged object, for an item tap the item.</summary>
    public object? Data { get; } = data;

    /// <summary>Set in a drag-start listener, it keeps the element itself from being dragged.</summary>
    public bool Cancelled { get; set; }
}

/// <summary>
/// One event of one element. Listeners that take the event run before those that take nothing, each kind in the order
/// of adding. One added during the event waits for the next, and disposing the element skips those that have not run.
/// </summary>
public sealed class UiEvent(UiObject owner)
{
    readonly List<Action<EventContext>> withContext = [];
    readonly List<Action> plain = [];

    public bool HasListeners => withContext.Count + plain.Count > 0;

    /// <summary>A listener that is already there moves to the end.</summary>
    public void Add(Action<EventContext> listener)
    {
        withContext.Remove(listener);
        withContext.Add(listener);
    }

    /// <inheritdoc cref="Add(Action{EventContext})"/>
    public void Add(Action listener)
    {
        plain.Remove(listener);
        plain.Add(listener);
    }

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action<EventContext> listener)
    {
        Clear();
        Add(listener);
    }

    /// <inheritdoc cref="Set(Action{EventContext})"/>
    public void Set(Action listener)
    {
        Clear();
        Add(listener);
    }

    public void Clear()
    {
        withContext.Clear();
        plain.Clear();
    }

    /// <summary>Runs this element's listeners, and not those of its parents.</summary>
    public EventContext Raise(object? data = null)
    {
        var context = new EventContext(owner, data);
        foreach (var listener in withContext.ToArray())
            if (!owner.IsDisposed) EngineLog.Guard(listener, context);
        foreach (var listener in plain.ToArray())
            if (!owner.IsDisposed) EngineLog.Guard(listener);
        return context;
    }
}
