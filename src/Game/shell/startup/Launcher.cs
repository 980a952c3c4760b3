namespace Quorel.Game;

/// <summary>The game's entry, for whoever hosts it.</summary>
public static class Launcher
{
    const string FirstScene = "Start";

    /// <summary>Call this after <see cref="Runtime.Start"/>; the first scene wakes in the next step.</summary>
    public static void Launch()
    {
        Scenes.Use(SceneData.FromContent(typeof(Launcher).Assembly));
        Scenes.Load(FirstScene);
    }
}
