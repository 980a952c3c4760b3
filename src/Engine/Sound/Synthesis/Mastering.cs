namespace Quorel.Engine.Synthesis;

/// <summary>Gives a mix its room, its clean ends and its loudness.</summary>
static class Mastering
{
    /// <summary>Silence that a mix must end with, for the room to ring into.</summary>
    public const int Tail = Mixer.Rate;

    const float Loudness = 0.2f; // the RMS of the loudest tenth of a second, at level 1
    const float Ceiling = 0.8f;
    const float Inaudible = 0.002f;

    static readonly int[] Walls = [809, 941, 1063, 1217, 1361, 1499]; // echo delays in samples, with no common factor
    static readonly int[] Diffusers = [163, 53];

    /// <param name="loop">The length of a clip that loops, or 0 for one that ends.</param>
    public static short[] Finish(float[] mix, float level, float room, int loop)
    {
        AddRoom(mix, room);
        new Filter(Pass.High, new Curve(30), 0.7f).Apply(mix);
        var clip = loop > 0 ? Folded(mix, loop) : Trimmed(mix);

        float gain = Math.Min(Loudness / LoudestStretch(clip), Ceiling / Signal.Peak(clip)) * Math.Min(level, 1);
        short[] samples = new short[clip.Length];
        for (int i = 0; i < clip.Length; i++) samples[i] = (short)MathF.Round(clip[i] * gain * short.MaxValue);
        return samples;
    }

    /// <summary>Damped echoes side by side, then all-pass stages that blur them.</summary>
    static void AddRoom(float[] mix, float room)
    {
        float[][] walls = [.. Walls.Select(length => new float[length])], diffusers = [.. Diffusers.Select(length => new float[length])];
        float[] damped = new float[walls.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            float wet = 0;
            for (int n = 0; n < walls.Length; n++)
            {
                ref float echo = ref walls[n][i % walls[n].Length];
                wet += damped[n] = float.Lerp(damped[n], echo, 0.55f);
                echo = mix[i] + 0.7f * damped[n];
            }
            foreach (float[] diffuser in diffusers)
            {
                ref float held = ref diffuser[i % diffuser.Length];
                float entering = wet + 0.6f * held;
                (wet, held) = (held - 0.6f * entering, entering);
            }
            mix[i] += wet * room / 2;
        }
    }

    /// <summary>What rings past the end is added to the beginning, so the seam is like any other moment.</summary>
    static Span<float> Folded(float[] mix, int loop)
    {
        if (mix.Length < loop) Array.Resize(ref mix, loop);
        for (int i = loop; i < mix.Length; i++) mix[i % loop] += mix[i];
        return mix.AsSpan(0, loop);
    }

    static Span<float> Trimmed(float[] mix)
    {
        float floor = Signal.Peak(mix) * Inaudible;
        int end = Array.FindLastIndex(mix, sample => Math.Abs(sample) > floor) + 1;
        int fade = Math.Min(Signal.Samples(0.01f), end);
        for (int i = 0; i < fade; i++) mix[end - 1 - i] *= (float)i / fade;
        return mix.AsSpan(0, end);
    }

    static float LoudestStretch(ReadOnlySpan<float> clip)
    {
        int window = Signal.Samples(0.1f);
        double energy = 0, most = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            energy += clip[i] * clip[i] - (i < window ? 0 : clip[i - window] * clip[i - window]);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }
}
