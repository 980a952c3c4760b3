namespace Quorel.Engine.Synthesis;

enum Pass { Low, High, Band }

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
sealed record Filter(Pass Pass, Curve Frequency, float Resonance, float Gain = 1)
{
    /// <summary>Filters in place, following the frequency curve from the first sample to the last.</summary>
    public void Apply(Span<float> samples)
    {
        float damping = 1 / Resonance, tuning = 0, scale = 0, first = 0, second = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Layer.ControlInterval == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Min(Frequency.GlideAt((float)i / samples.Length) / Mixer.Rate, 0.47f));
                scale = 1 / (1 + tuning * (tuning + damping));
            }
            float band = scale * (first + tuning * (samples[i] - second));
            float low = second + tuning * band;
            first = 2 * band - first;
            second = 2 * low - second;
            samples[i] = Gain * Pass switch
            {
                Pass.Low => low,
                Pass.Band => band * damping,
                _ => samples[i] - damping * band - low,
            };
        }
    }
}
