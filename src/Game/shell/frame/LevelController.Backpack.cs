using Quorel.Game;
using SkiaSharp;

// The backpack: picking up, and the ways into a slot.
public sealed partial class LevelController
{
    const int Slots = 4;

    readonly List<FlyingIcon> flights = [];

    public bool HasItemInFlight => flights.Count > 0;

    /// <summary>The tap listener of every prop that can be picked up.</summary>
    public void onClickedCanPickedUp(EventContext context) => PickUp(context.sender, createAReturnObj);

    /// <summary>The same, for an item that comes back without a flight.</summary>
    public void onClickedCanPickedUp1(EventContext context) => PickUp(context.sender, createAReturnObj1);

    /// <summary>The item that was dragged last flies back from where it was let go.</summary>
    public void createAReturnObj(EventContext context)
    {
        var icon = IconWhereLetGo(context);
        FlyBack(icon, Stow(lastDragged));
        HoldDuringStep(icon);
    }

    /// <summary>
    /// The item that was dragged last is back in the backpack at once. While a step shows it in use, its slot stays
    /// empty, and it flies home when the step is over.
    /// </summary>
    public void createAReturnObj1(EventContext? context)
    {
        var copy = Stow(lastDragged);
        bDragEndFlag = false;
        if (context is null || !StepHoldsItem) return;
        var icon = IconWhereLetGo(context);
        Fly(icon, copy, null);
        HoldDuringStep(icon);
    }

    FlyingIcon IconWhereLetGo(EventContext context) =>
        lastDragged.MakeIconAt(context.sender.ToRoot(context.sender.Pivot), DraggedScale);

    /// <summary>
    /// A step that keeps the item shows it in the room, so it comes home only when that step's timeline is over,
    /// from the hand that held it last in sight, or else from where it was let go; if an ending has begun meanwhile,
    /// it stays where the ending left it.
    /// </summary>
    void HoldDuringStep(FlyingIcon icon)
    {
        if (!StepHoldsItem) return;
        var (step, held) = (heldBy!, 0f);
        var hands = m_Content.Descendants().OfType<UiLoader3D>().ToArray();
        SKMatrix? lastInHand = null;
        icon.WaitWhile(() =>
        {
            if (HasEnded) return true;
            lastInHand = InHand(hands) ?? lastInHand;
            return step.IsPlaying && (held += Clock.Delta) < LongestHold;
        }, () => lastInHand);
    }

    /// <summary>Where a slot's picture would lie over what a puppet in sight holds.</summary>
    static SKMatrix? InHand(UiLoader3D[] puppets)
    {
        foreach (var puppet in puppets)
        {
            if (!puppet.IsOnView || puppet.Held is not var (place, box)) continue;
            float side = MathF.Max(box.Width, box.Height) / BackpackItem.Side;
            return puppet.ToRootMatrix.Times(place).Times(Transform.Of(new(box.MidX, box.MidY), 0, new(side, side)));
        }
        return null;
    }

    bool StepHoldsItem => heldBy is { IsPlaying: true };

    void PickUp(UiObject prop, Action<EventContext> wayBack)
    {
        if (IsDestroyed || prop.IsDisposed) return;
        soundController.instance.PlayingSound("itemClicked");
        if (m_UI.m_BackPack.Count >= Slots)
        {
            GameController.inst.showMessage("notice", "ItemsMoreThanFour");
            return;
        }

        var item = new BackpackItem(prop, wayBack);
        Fly(item.MakeIconOver(prop), Stow(item), null);
        prop.Dispose();
    }

    /// <summary>Puts a copy of the item into the next slot.</summary>
    UiComponent Stow(BackpackItem item, float hoverScale = 1)
    {
        var copy = item.MakeCopy();
        copy.Draggable = true;
        copy.RolledOver.Add(() => copy.Scale = new(hoverScale, hoverScale));
        copy.RolledOut.Add(() => copy.Scale = new(1, 1));
        copy.DragStarted.Add(start =>
        {
            start.Cancelled = true; // the agent is dragged in its place
            StartDrag(item, copy);
        });
        m_UI.m_BackPack.AddChild(copy);
        return copy;
    }

    void FlyBack(FlyingIcon icon, UiComponent copy) => Fly(icon, copy, () => bDragEndFlag = false);

    void Fly(FlyingIcon icon, UiComponent copy, Action? landed)
    {
        icon.FlyTo(copy, landed);
        flights.Add(icon);
    }

    void AdvanceFlights()
    {
        foreach (var icon in flights) icon.Fly(Clock.Delta);
        flights.RemoveAll(icon => icon.IsDisposed);
    }
}
