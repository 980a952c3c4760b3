namespace Quorel.Ui;

/// <summary>Draws nothing itself; its place, scale, alpha and visibility carry over to the siblings that name it.</summary>
public sealed class UiGroup : UiObject
{
    private protected override void Draw(Pen pen) => MarkSeen(pen, UiRoot.Frame);
}
