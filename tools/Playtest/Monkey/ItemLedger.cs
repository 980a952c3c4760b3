using UIMaplet;

namespace Quorel.Playtest;

/// <summary>
/// The books of one level's items, kept from what the player sees in the slots, in the air and in the hand. An item
/// comes only from a prop that has left the room, and goes only by a drop that uses it or by a yes at the trash bin.
/// </summary>
sealed class ItemLedger
{
    const int Slots = 4;

    readonly LevelController level;
    readonly List<UiObject> props; // those that have not yet become an item
    List<string> held = [], before = [];
    bool pressedYes;
    string? dropped;

    public ItemLedger(LevelController level)
    {
        this.level = level;
        props = [.. level.m_Content.Descendants()];
        Count(held);
    }

    static string? InHand => DragAndDropManager.inst.dragging ? ConstValueManager.inst.clickItem2DataNameString : null;

    public void Pressed() => pressedYes = UiRoot.Instance.Children.Any(
        screen => screen is UI_UIYesNo2 question && UiRoot.Instance.Pointer.Target?.IsWithin(question.m_btnYes) == true);

    public void Releasing() => dropped = DragAndDropManager.TargetUnderPointer()?.IsWithin(level.m_Content) == true ? InHand : null;

    public void Released()
    {
        Check(mayGo: item => pressedYes || (item == dropped && level.isObj1AndObj2HaveEvent));
        pressedYes = false;
    }

    public void Check(Predicate<string>? mayGo = null)
    {
        (before, held) = (held, before);
        Count(held);
        if (held.Count > Slots) throw new PlaytestException($"at most {Slots} items", $"[{string.Join(' ', held)}]");
        foreach (string item in held)
        {
            if (before.Remove(item)) continue;
            props.Remove(props.Find(prop => prop.IsDisposed && prop.Name == item) ?? throw new PlaytestException($"{item} once", "it doubled"));
        }
        if (before is [var gone, ..] && (before.Count > 1 || mayGo?.Invoke(gone) != true))
            throw new PlaytestException($"{string.Join(" and ", before)} to be kept", "it lost");
    }

    void Count(List<string> items)
    {
        items.Clear();
        foreach (var copy in level.m_UI.m_BackPack.Children)
            if (copy.Visible) items.Add(copy.Name);
        foreach (var element in UiRoot.Instance.Children)
            if (element is FlyingIcon icon) items.Add(icon.Children[0].Name);
        if (InHand is { } item) items.Add(item);
    }
}
