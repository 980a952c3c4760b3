namespace Quorel.Engine;

/// <summary>One-shot clips, by the names that they have under content/sounds.</summary>
public static class Sounds
{
    public static bool Exists(string name) => SoundBook.Shipped.Has(name);

    /// <summary>Plays a clip once. An unknown name plays nothing.</summary>
    public static void Play(string name, float volume = 1) => Mixer.Current?.Start(new Voice(name) { Volume = volume, Playing = true });
}
