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

    /// <summary>For a scene's own screen: the cover of the load, and any dialog that opened during it, stay above.</summary>
    public static T PlaceAtBottom<T>(T screen) where T : UiComponent
    {
        UiRoot.Instance.InsertChild(0, Place(screen));
        return screen;
    }

    public static T? Find<T>(string name) where T : UiComponent => UiRoot.Instance.Child(name) as T;
}
