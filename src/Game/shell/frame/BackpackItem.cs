using SkiaSharp;

namespace Quorel.Game;

/// <summary>Something that was picked up. It outlives the prop it came from, and each of its copies.</summary>
sealed class BackpackItem
{
    public const float Side = 88;

    readonly Func<UiComponent> build;

    /// <param name="wayBack">How the item comes back when a drag of it has not used it.</param>
    public BackpackItem(UiObject prop, Action<EventContext> wayBack)
    {
        Name = prop.Name;
        WayBack = wayBack;
        build = prop switch
        {
            UiComponent component => component.MakeAnother,
            UiImage { Picture: var picture } => () => Around(new UiImage { Picture = picture }),
            _ => throw new ArgumentException($"'{prop.Name}' is neither a component nor an image, so it cannot be picked up."),
        };
    }

    public string Name { get; }

    public Action<EventContext> WayBack { get; }

    /// <summary>A copy that fits a slot and is centred on its origin.</summary>
    public UiComponent MakeCopy() => MakeCopy(out _);

    /// <summary>An icon that lies exactly over the prop as it stands in the room.</summary>
    public FlyingIcon MakeIconOver(UiObject prop) => new(MakeCopy(out var unfit), prop.ToRootMatrix.Times(unfit));

    public FlyingIcon MakeIconAt(SKPoint point, float scale) => new(MakeCopy(), Transform.Of(point, 0, new(scale, scale)));

    static UiComponent Around(UiObject element)
    {
        var holder = new UiComponent();
        holder.AddChild(element);
        return holder;
    }

    /// <summary><paramref name="unfit"/> leads from the copy's coordinates back to the prop's.</summary>
    UiComponent MakeCopy(out SKMatrix unfit)
    {
        var copy = build();
        (copy.Name, copy.Visible, copy.Touchable) = (Name, true, true);
        (copy.Position, copy.Pivot, copy.Scale, copy.Rotation, copy.Flipped) = (default, default, new(1, 1), 0, false);
        var drawn = copy.Bounds;
        float factor = copy.FitInto(Side);
        unfit = Transform.Of(new(drawn.MidX, drawn.MidY), 0, new(1 / factor, 1 / factor));
        return copy;
    }
}
