/*
 * Converts seconds to sample counts and semitones to frequency ratios, and measures and mixes
 * sample buffers for the code that builds and masters sounds.
 */
namespace Quorel.Engine.Synthesis;

/// <summary>Small sums that the whole synthesiser needs.</summary>
static class Signal
{
    public static int Samples(float seconds) => (int)Math.Round((double)seconds * Mixer.Rate);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>A random number from -1 to 1.</summary>
    public static float Signed(this Random chance) => 2 * chance.NextSingle() - 1;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        // Starts just above zero, so silence or an empty span gives float.Epsilon rather than 0 to
        // callers that divide by the peak.
        float peak = float.Epsilon;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static void Add(ReadOnlySpan<float> samples, Span<float> sum, float gain = 1)
    {
        for (int i = 0; i < samples.Length; i++) sum[i] += samples[i] * gain;
    }
}
