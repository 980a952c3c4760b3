using SkiaSharp;

/// <summary>Carries one dragged thing under the pointer and delivers its drop. Every scene has a fresh manager.</summary>
public sealed class DragAndDropManager
{
    const float AgentSide = 100;

    static readonly PerRun<DragAndDropManager?> current = new();

    object? sourceData;

    public DragAndDropManager()
    {
        dragAgent = new UiLoader
        {
            Name = nameof(DragAndDropManager),
            Touchable = false,
            Draggable = true,
            Size = new SKSize(AgentSide, AgentSide),
            Pivot = new SKPoint(AgentSide / 2, AgentSide / 2),
            SortingOrder = int.MaxValue,
        };
        dragAgent.DragEnded.Add(__dragEnd);
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static DragAndDropManager inst
    {
        get => current.Value ??= new();
        set => current.Value = value;
    }

    /// <summary>The picture that follows the pointer. Its drag-end listeners run after the drop has been delivered.</summary>
    public UiLoader dragAgent { get; }

    public bool dragging => dragAgent.Parent is not null;

    /// <summary>Cancels any drag and drops the manager, so that no listener of this scene meets the next.</summary>
    public static void Reset()
    {
        current.Value?.Cancel();
        current.Value?.dragAgent.Dispose();
        inst = null;
    }

    /// <summary>Shows <paramref name="icon"/>, a "ui://" address, under the pointer. There is only one pointer, whatever its id.</summary>
    public void StartDrag(UiObject? source, string icon, object? sourceData, int touchPointID = -1)
    {
        if (dragging) return;
        this.sourceData = sourceData;
        dragAgent.Url = icon;
        UiRoot.Instance.AddChild(dragAgent);
        dragAgent.Position = UiRoot.Instance.Pointer.Position - dragAgent.Pivot;
        dragAgent.StartDrag();
    }

    public void Cancel()
    {
        if (!dragging) return;
        dragAgent.StopDrag();
        dragAgent.RemoveFromParent();
        sourceData = null;
    }

    /// <summary>The innermost component under the pointer that takes drops.</summary>
    public static UiComponent? TargetUnderPointer()
    {
        for (var element = UiRoot.Instance.Pointer.Target; element is not null; element = element.Parent)
            if (element is UiComponent { Dropped.HasListeners: true } target) return target;
        return null;
    }

    void __dragEnd(EventContext context)
    {
        if (!dragging) return;
        dragAgent.RemoveFromParent();
        object? dropped = sourceData;
        sourceData = null;
        TargetUnderPointer()?.Dropped.Raise(dropped);
    }
}
