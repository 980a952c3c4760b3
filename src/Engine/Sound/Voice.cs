namespace Quorel.Engine;

/// <summary>One playing of a clip. The game sets its controls, and the device's thread moves it on.</summary>
sealed class Voice(string clip)
{
    const float GainStep = 1 / (0.02f * Mixer.Rate); // a change of volume glides, or it would click

    public volatile float Volume = 1, Pitch = 1;
    public volatile bool Loop, Playing, Ended;

    double position;
    float gain;

    public string Clip => clip;

    public bool HasBegun => position > 0;

    /// <summary>Adds the next stretch to <paramref name="output"/>; false once there is no more to hear.</summary>
    public bool AddTo(Span<float> output, short[] samples)
    {
        float target = Playing ? Math.Max(Volume, 0) : 0;
        float pitch = Math.Max(Pitch, 0);
        if (!HasBegun) gain = target;

        foreach (ref float sum in output)
        {
            if (gain == 0 && !Playing) break;
            if (position >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                {
                    Ended = true;
                    return Playing = false;
                }
                position %= samples.Length;
            }
            int index = (int)position;
            float value = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            sum += value * gain / short.MaxValue;
            position += pitch;
        }
        return Playing || gain > 0;
    }
}
