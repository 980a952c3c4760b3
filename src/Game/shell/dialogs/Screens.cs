namespace Quorel.Game;

/// <summary>Puts screens and dialogs on the root and finds them there. <see cref="UiComponent.RemoveUI"/> takes one down.</summary>
public static class Screens
{
    /// <summary>Sizes a screen to the root and adds it above the others; with a name, <see cref="Find"/> finds it.</summary>
    public static T Place<T>(T screen, string? name = null) where T : UiComponent
    {
        if (name is not null) screen.Name = name;
        screen.X = 0;
        screen.ShowUI();
        return screen;
    }

    public static T? Find<T>(string name) where T : UiComponent => UiRoot.Instance.Child(name) as T;
}
