/*
 * Turns one recipe line into buffers of samples, one for each repeat. Strokes works out the time,
 * transposition and gain of a repeat; Render adds up the partials and passes the sum through band
 * filters, overdrive, low-pass, high-pass and envelope, in that order. Pitch, filters and slow
 * modulation follow a share, the position from 0 to 1 within the stroke, and are updated once
 * every ControlInterval samples.
 */
namespace Quorel.Engine.Synthesis;

/// <summary>One line of a recipe: a wave, filtered, shaped in time and perhaps repeated.</summary>
sealed class Layer
{
    /// <summary>Samples between two updates of a pitch or a filter.</summary>
    public const int ControlInterval = 16;

    /// <summary>
    /// The names of the settings that the methods below read; a new setting has to be added here
    /// too.
    /// </summary>
    const string Known = "at for gain pitch partials vibrato rough lowpass wah highpass bandpass q vowel mouth drive "
        + "attack release fade shape tremolo repeat every scatter detune bend swell";

    readonly RecipeLine line;
    readonly LineSettings settings;
    readonly Wave wave;
    /// <summary>
    /// Seeded by the line, so a recipe sounds the same each time. The order of the draws is part of
    /// the sound: one more draw changes what comes after it, and enumerating Strokes twice on one
    /// layer goes on with later numbers.
    /// </summary>
    readonly Random chance;

    public Layer(RecipeLine line)
    {
        this.line = line;
        settings = new LineSettings(line, Known);
        chance = new Random(line.Seed);
        if (!Enum.TryParse(line.Words[0], ignoreCase: true, out wave)) throw line.Mistake($"unknown wave '{line.Words[0]}'");
    }

    /// <param name="note">What the pitch is a multiple of: an instrument's note, or 1 Hz in a sound.</param>
    /// <param name="held">The length of a layer that gives none.</param>
    public IEnumerable<Stroke> Strokes(float note, float held)
    {
        int count = (int)settings.Number("repeat", 1);
        float at = settings.Number("at", 0);
        for (int n = 0; n < count; n++)
        {
            // Five strokes get the shares 0, 0.25, 0.5, 0.75 and 1; a single one gets 0, since 0 /
            // 0 would be NaN.
            float share = count == 1 ? 0 : n / (count - 1f);
            float gap = settings.Curve("every")?.At(share) ?? 0;
            float scatter = settings.Number("scatter", 0);
            float semitones = (settings.Curve("bend")?.At(share) ?? 0) + settings.Number("detune", 0) * chance.Signed();
            // Scatter only ever softens a stroke: 0.4 takes off up to a fifth of its gain.
            float gain = settings.Number("gain", 1) * (settings.Curve("swell")?.At(share) ?? 1) * (1 - 0.5f * scatter * chance.NextSingle());
            float[] samples = Render(note, Signal.Ratio(semitones), settings.Number("for", held));

            // Every stroke is brought to one height, so that its gain means the same whatever its filters took.
            yield return new Stroke(at, samples, gain / Signal.Peak(samples));
            // The gap runs from start to start and ignores the length of a stroke, so strokes may
            // overlap.
            at += gap * (1 + scatter * chance.Signed());
        }
    }

    float[] Render(float note, float transposed, float seconds)
    {
        float[] samples = new float[Signal.Samples(seconds)];
        float[] steps = Steps(note * transposed, samples.Length);
        // "1:1,2:0.5" is the note itself and its octave at half the gain; a partial without a gain
        // has 1.
        foreach (string partial in (settings.Text("partials") ?? "1").Split(','))
        {
            string[] parts = partial.Split(':');
            AddPartial(samples, steps, settings.ParseNumber(parts[0]), parts.Length > 1 ? settings.ParseNumber(parts[1]) : 1);
        }
        // Noise and crackle are also transposed by moving their bandpass filters; with other waves
        // these stay put while the pitch moves.
        samples = Resonate(samples, wave is Wave.Noise or Wave.Crackle ? transposed : 1);
        // Overdrive comes before the low-pass, which can then soften the overtones it adds, and
        // before the envelope, so that the distortion does not fade with the level.
        Overdrive(samples);
        if (settings.Curve("lowpass") is { } low) new Filter(Pass.Low, low, settings.Number("wah", 0.7f)).Apply(samples);
        if (settings.Curve("highpass") is { } high) new Filter(Pass.High, high, 0.7f).Apply(samples);
        Shape(samples, seconds);
        return samples;
    }

    /// <summary>The frequency in cycles a sample, once for each control interval.</summary>
    float[] Steps(float note, int length)
    {
        var pitch = settings.Curve("pitch") ?? new Curve(1);
        var vibrato = Wobble("vibrato");
        float rough = settings.Number("rough", 0), wander = 0;
        // The extra step covers a last, partial interval: 100 samples need indices 0 to 6, which
        // is 100 / 16 + 1 = 7 steps.
        float[] steps = new float[length / ControlInterval + 1];
        for (int i = 0; i < steps.Length; i++)
        {
            float share = (float)i / steps.Length;
            // A random walk that is pulled back towards zero, so the pitch drifts without running
            // away.
            wander = 0.95f * wander + 0.4f * chance.Signed();
            float semitones = vibrato(share).Swing + rough * wander;
            steps[i] = note * pitch.GlideAt(share) * Signal.Ratio(semitones) / Mixer.Rate;
        }
        return steps;
    }

    /// <summary>Reads a "rate,depth" setting. Each call of the result moves it on by one control interval.</summary>
    Func<float, (float Swing, float Depth)> Wobble(string name)
    {
        if (settings.Text(name) is null) return _ => (0, 0);
        if (settings.Curves(name) is not [var rate, var depth]) throw line.Mistake($"'{name}' takes a rate and a depth");
        float angle = 0;
        return share =>
        {
            // The angle is accumulated, so a changing rate bends the wobble without a jump. At 5
            // Hz one call adds about 0.016 radians.
            angle += MathF.Tau * rate.At(share) * ControlInterval / Mixer.Rate;
            return (MathF.Sin(angle) * depth.At(share), depth.At(share));
        };
    }

    /// <summary>Higher partials die sooner, as they do in anything that is struck.</summary>
    void AddPartial(float[] samples, float[] steps, float ratio, float gain)
    {
        var oscillator = new Oscillator(wave, chance);
        // The loss for one sample, on top of the fade in Shape. With a fade of 3, partial 4 ends
        // at exp(-3), about 5 % of its gain, while partial 1 loses nothing here.
        float decay = MathF.Exp(-settings.Number("fade", 0) * (MathF.Sqrt(ratio) - 1) / samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            float step = steps[i / ControlInterval] * ratio;
            // From half a cycle a sample, 16000 Hz, a partial would fold back as a false lower
            // tone, so it is left out.
            if (step < 0.5f) samples[i] += oscillator.Next(step) * gain;
            gain *= decay;
        }
    }

    /// <summary>The band filters stand side by side, like the resonances of one body.</summary>
    float[] Resonate(float[] samples, float transposed)
    {
        var bands = settings.Curves("bandpass").Select(band => new Filter(Pass.Band, band.Times(transposed), settings.Number("q", 2))).ToList();
        if (settings.Text("vowel") is { } vowels) bands.AddRange(Vowels.Filters(vowels, settings.Number("mouth", 1), line));
        // Without this a layer that has no bands would come out as the empty sum, which is
        // silence.
        if (bands.Count == 0) return samples;

        float[] sum = new float[samples.Length], copy = new float[samples.Length];
        foreach (var band in bands)
        {
            // Apply works in place, so each band needs a fresh copy; otherwise the bands would
            // filter one another's output.
            samples.CopyTo(copy, 0);
            band.Apply(copy);
            Signal.Add(copy, sum);
        }
        return sum;
    }

    void Overdrive(float[] samples)
    {
        if (settings.Text("drive") is null) return;
        // Dividing by the peak makes the distortion depend on the setting and not on how many
        // partials were added up.
        float push = settings.Number("drive", 1) / Signal.Peak(samples);
        foreach (ref float sample in samples.AsSpan()) sample = MathF.Tanh(sample * push);
    }

    void Shape(float[] samples, float seconds)
    {
        float attack = settings.Number("attack", 0.001f), release = settings.Number("release", seconds / 6), fade = settings.Number("fade", 0);
        var shape = settings.Curve("shape") ?? new Curve(1);
        var tremolo = Wobble("tremolo");
        float level = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float share = (float)i / samples.Length;
            if (i % ControlInterval == 0)
            {
                var (swing, depth) = tremolo(share);
                // Tremolo only lowers the level: with a depth of 0.4 the last factor runs between
                // 0.6 and 1.
                level = shape.At(share) * MathF.Exp(-fade * share) * (1 + (swing - depth) / 2);
            }
            // Attack and release are ramps in seconds, worked out for each sample because steps in
            // them would click.
            samples[i] *= level * Math.Min(share * seconds / attack, 1) * Math.Min((1 - share) * seconds / release, 1);
        }
    }
}
