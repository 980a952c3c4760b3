namespace Quorel.Engine;

/// <summary>A player of one long clip, which can be paused and resumed.</summary>
public sealed class MusicSource(string clip)
{
    public string Clip => clip;

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip, or resumes it after <see cref="Pause"/>.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Stop() => IsPlaying = false;
}
