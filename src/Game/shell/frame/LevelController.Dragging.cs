using GameModel;
using Quorel.Game;

// An item's way from its slot to a target or the trash bin. One drag settles one item, exactly once.
public sealed partial class LevelController
{
    const float DraggedScale = 1.25f, RescuedHoverScale = 1.3f;

    /// <summary>The drop targets over which the item has been held.</summary>
    public readonly List<UiObject> m_lastObjs = [];

    BackpackItem lastDragged = null!;
    bool dragIsOpen, dropUsesItem;

    /// <summary>The item has been let go, and its drop is being delivered.</summary>
    bool IsDropping => dragIsOpen && !DragAndDropManager.inst.dragging;

    /// <summary>Asks whether the item is to be thrown away. Meanwhile it waits over the bin.</summary>
    public void onDropOnComTrash(string arg1, string arg2)
    {
        playStoryIndex();
        var item = lastDragged;
        var icon = item.MakeIconAt(UiRoot.Instance.Pointer.Position, DraggedScale);
        Log.Info($"{arg1} {arg2}");
        GameController.inst.showYNMessage2("notice", "areYouSureToDropIt", icon.Dispose, () => FlyBack(icon, Stow(item, RescuedHoverScale)));
    }

    void StartDrag(BackpackItem item, UiComponent copy)
    {
        if (HasEnded) return; // the press came before the blocker
        var manager = DragAndDropManager.inst;
        manager.StartDrag(copy, copy.ResourceUrl, copy);
        var agent = manager.dragAgent;
        agent.Content = item.MakeCopy();
        agent.Fits = false;
        agent.Scale = new(DraggedScale, DraggedScale);
        agent.DragMoved.Add(OnDragMoved);
        agent.DragEnded.Add(OnDragEnded);

        (lastDragged, dragIsOpen, dropUsesItem, heldBy) = (item, true, false, null);
        var record = ConstValueManager.inst;
        record.clickItem2Data = copy;
        record.clickItem2DataTypeString = copy.ResourceName;
        record.clickItem2DataNameString = copy.Name;
        copy.Dispose();
    }

    void OnDragMoved(EventContext context)
    {
        if (DragAndDropManager.TargetUnderPointer() is not { } target)
        {
            EndHovering();
            return;
        }
        target.DragMoved.Raise();
        if (!m_lastObjs.Contains(target)) m_lastObjs.Add(target);
    }

    void OnDragEnded(EventContext context)
    {
        if (!dragIsOpen) return;
        dragIsOpen = false;
        bDragEndFlag = true;
        EndHovering();
        if (!dropUsesItem) lastDragged.WayBack(context);
    }

    /// <summary>Takes the item out of the player's hand. One that is just being dropped is settled by its drop.</summary>
    void CancelDrag()
    {
        var manager = DragAndDropManager.inst;
        if (!manager.dragging) return;
        manager.Cancel();
        OnDragEnded(new EventContext(manager.dragAgent, null));
    }

    void EndHovering()
    {
        foreach (var target in m_lastObjs) target.DragEnded.Raise();
        m_lastObjs.Clear();
    }
}
