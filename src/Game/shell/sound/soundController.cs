using com.brisel.nimbra;

/// <summary>The music, and the sounds that the code plays by name.</summary>
public sealed class soundController : PersistentBehaviour<soundController>
{
    public List<SoundGroup> sound_List = [];
    public readonly MusicSource bgmSound = new("theme"), bgmSound2 = new("theme");

    /// <summary>The music's volume when the game starts, from 0 to 1.</summary>
    public float MusicVolume = 1;

    /// <summary>Named sounds play only while this is set.</summary>
    public bool soundIsOn;

    /// <summary>The music switch of the settings. It is not stored.</summary>
    public bool OpenSound = true;

    public bool effectIsOn;

    public void PlayBGM()
    {
        if (OpenSound && !bgmSound.IsPlaying) bgmSound.Play();
    }

    /// <summary>Pauses the music; it goes on from there.</summary>
    public void StopBGM() => bgmSound.Pause();

    public void PlayBGM2()
    {
        if (!bgmSound2.IsPlaying) bgmSound2.Play();
    }

    public void StopBGM2() => bgmSound2.Pause();

    public void togglePlayBGM() => PlayBGM();

    public void toggleStopBGM() => StopBGM();

    /// <summary>A name that no group carries plays nothing.</summary>
    public void PlayingSound(string soundName)
    {
        int index = FindSound(soundName);
        if (soundIsOn && index < sound_List.Count) Sounds.Play(sound_List[index].audioClip);
    }

    /// <summary>The index of the first group of that name, or the list's length.</summary>
    public int FindSound(string soundName) =>
        sound_List.FindIndex(group => group.soundName == soundName) is >= 0 and var index ? index : sound_List.Count;

    protected override void OnWake()
    {
        base.OnWake();
        bgmSound.Volume = bgmSound2.Volume = MusicVolume;
    }

    /// <summary>A clip of content/sounds, and the name by which the code asks for it.</summary>
    public sealed class SoundGroup
    {
        public string audioClip = "", soundName = "";
    }
}
