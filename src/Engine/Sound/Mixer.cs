namespace Quorel.Engine;

/// <summary>
/// Adds up what is playing, for a sound device to pull from any thread. A run has a mixer only once a device has
/// opened one; without it nothing is synthesised or queued.
/// </summary>
public sealed class Mixer
{
    /// <summary>Samples a second, in one channel.</summary>
    public const int Rate = 32000;

    const int MostVoices = 24;
    const int LongClip = 30 * Rate;
    const float Knee = 0.8f; // sums above this are rounded off instead of clipped

    static readonly PerRun<Mixer?> current = new();

    readonly Lock gate = new();
    readonly Dictionary<string, Task<short[]>> clips = [];
    readonly List<Voice> voices = [];
    readonly SoundBook? book;

    Mixer(SoundBook? book) => this.book = book;

    /// <summary>False while a clip that has been asked for is still being synthesised.</summary>
    public bool IsReady
    {
        get
        {
            lock (gate) return clips.Values.All(clip => clip.IsCompleted);
        }
    }

    internal static Mixer? Current => current.Value;

    SoundBook Book => book ?? SoundBook.Shipped;

    /// <summary>Makes this run audible, by default with the game's own sounds. Call it before anything plays.</summary>
    public static Mixer Open(SoundBook? book = null) => current.Value = new Mixer(book);

    /// <summary>Fills <paramref name="output"/> with the next samples, each between -1 and 1.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                var clip = clips[voices[i].Clip];
                if (clip.IsCompleted && !voices[i].AddTo(output, clip.Result)) voices.RemoveAt(i);
            }
        }
        foreach (ref float sample in output)
        {
            float over = Math.Abs(sample) - Knee;
            if (over > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
        }
    }

    /// <summary>The first playing of a clip begins as soon as a worker thread has synthesised it.</summary>
    internal void Start(Voice voice)
    {
        if (!Book.Has(voice.Clip)) return;
        lock (gate)
        {
            // Two copies that start together would only be one of twice the volume.
            if (voices.Exists(other => other == voice || other.Clip == voice.Clip && other.Playing && !other.HasBegun)) return;
            if (voices.Count >= MostVoices && !voice.Loop) return;
            if (!clips.ContainsKey(voice.Clip)) clips[voice.Clip] = Task.Run(() => Render(voice.Clip));
            voices.Add(voice);
        }
    }

    short[] Render(string name)
    {
        short[] samples = [];
        EngineLog.Guard(() => samples = Book.Render(name));

        // A piece of music leaves tens of megabytes of scratch buffers, which an idle game would never give back.
        if (samples.Length > LongClip) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return samples;
    }
}
