namespace Quorel.Ui;

/// <summary>A component that dips while it is held and sounds when tapped. Its controller "button" is on page 1 while it is down.</summary>
public class UiButton : UiComponent
{
    const float Dip = 0.92f;

    SKMatrix? raised;

    /// <summary>The sound of a tap; empty for none.</summary>
    public string Sound { get; set; } = "button";

    /// <summary>Sets the picture of the child "icon".</summary>
    internal Picture Icon
    {
        set
        {
            if (Child("icon") is UiLoader loader) loader.Content = new UiImage { Picture = value };
            else if (Child("icon") is UiImage image) image.Picture = value;
        }
    }

    /// <summary>Sets the first text field among the children.</summary>
    internal string Title
    {
        set => Children.OfType<UiTextField>().FirstOrDefault()?.Text = value;
    }

    internal override void OnPress(SKPoint at)
    {
        var area = Reach;
        raised = Inner;
        Inner = SKMatrix.CreateScale(Dip, Dip, area.MidX, area.MidY).Times(Inner);
        Controller("button")?.Page = 1;
    }

    internal override void OnRelease()
    {
        Inner = raised ?? Inner;
        raised = null;
        Controller("button")?.Page = 0;
    }

    internal override void Tap(List<UiObject> lineage)
    {
        if (Sound != "" && !IsDisposed) UiRoot.Instance.PlaySound(Sound);
        base.Tap(lineage);
    }

    // A button does not shrink away from under the pointer that holds it.
    private protected override UiObject? HitOwn(SKPoint point) =>
        base.HitOwn(point) ?? (raised is { } rest && rest.TryInvert(out var inverse) ? base.HitOwn(Inner.Times(inverse).MapPoint(point)) : null);
}
