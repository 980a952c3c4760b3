namespace Quorel.Ui;

/// <summary>How screens and dialogs are put up and taken down.</summary>
public interface UIInterface
{
    void ShowUI();

    void HideUI();

    void RemoveUI();
}

// What the game adds to every component. Each binding takes the value that its field has at that moment.
public partial class UiComponent : UIInterface
{
    /// <summary>Takes the name of the dropped item and the name of the target.</summary>
    public Action<string, string>? onDropOn;
    public Action<bool>? onSwitch;
    public Action? onClicked;

    public void stateBangdingClicked() => ComponentEx.stateBangdingClicked(this, onClicked);

    public void stateBangdingSwitched() => ComponentEx.stateBangdingSwitched(this, onSwitch);

    public void stateBangdingSelected() => ComponentEx.stateBangdingSelected(this, onDropOn);

    /// <summary>Puts the component up as a full screen. The root never changes its size, so neither does the screen.</summary>
    public virtual void ShowUI()
    {
        Size = UiRoot.Instance.Size;
        UiRoot.Instance.AddChild(this);
    }

    public virtual void HideUI() => Visible = false;

    public virtual void RemoveUI()
    {
        UiRoot.Instance.RemoveChild(this);
        Dispose();
    }
}
