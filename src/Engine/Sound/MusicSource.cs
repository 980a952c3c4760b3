namespace Quorel.Engine;

/// <summary>A player of one long clip, which can be paused and resumed.</summary>
public sealed class MusicSource(string clip)
{
    Voice voice = new(clip) { Loop = true };

    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = value;
    }

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch
    {
        get => voice.Pitch;
        set => voice.Pitch = value;
    }

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    /// <summary>With no sound device a clip never reaches its end, so only a pause or a stop clears this.</summary>
    public bool IsPlaying => voice.Playing;

    /// <summary>Starts the clip, or resumes it after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (voice.Ended) Stop();
        voice.Playing = true;
        Mixer.Current?.Start(voice);
    }

    public void Pause() => voice.Playing = false;

    /// <summary>Stops, so that the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        Pause();
        voice = new Voice(clip) { Volume = Volume, Pitch = Pitch, Loop = Loop };
    }
}
