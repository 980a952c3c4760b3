namespace Quorel.Engine.Synthesis;

enum Wave { Sine, Triangle, Saw, Square, Pulse, Noise, Crackle }

/// <summary>The raw material of a layer, one sample at a time.</summary>
struct Oscillator(Wave wave, Random chance)
{
    const float PulseWidth = 0.0004f * Mixer.Rate;

    float phase;

    /// <param name="step">The frequency, in cycles a sample. For a crackle it is the chance of a click.</param>
    public float Next(float step)
    {
        phase += step;
        phase -= (int)phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Pulse => Saw(phase, step) - Saw((phase + Math.Min(PulseWidth * step, 0.3f)) % 1, step),
            Wave.Noise => chance.Signed(),
            _ => chance.NextSingle() < step ? chance.Signed() : 0,
        };
    }

    /// <summary>A ramp whose jump is rounded off, so that high notes do not alias.</summary>
    static float Saw(float phase, float step)
    {
        float after = Math.Max(1 - phase / step, 0), before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
