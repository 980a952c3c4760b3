/*
 * Walks a sound's lines into strokes, adds these into one buffer at their times, and hands the
 * buffer to Mastering. A line plays a score on an instrument, takes in another sound's strokes, or
 * is a layer itself. Instrument strokes are cached for the life of the object, and placed copies
 * share their sample arrays, so nothing may write to those.
 */
namespace Quorel.Engine.Synthesis;

/// <summary>Turns the recipe of one sound into its clip.</summary>
sealed class Synthesiser(SoundBook book)
{
    const float Unevenness = 0.2f; // no player strikes two notes alike

    readonly Dictionary<(Recipe Instrument, float Frequency, float Seconds), Stroke[]> played = [];

    public short[] Render(Recipe sound)
    {
        var heading = Heading(sound);
        // The query is lazy: without the list, each pass below would synthesise the layers again.
        var strokes = Strokes(sound).ToList();
        float[] mix = new float[strokes.Max(stroke => stroke.End) + Mastering.Tail];
        foreach (var stroke in strokes) Signal.Add(stroke.Samples, mix.AsSpan(Signal.Samples(stroke.At)), stroke.Gain);

        // At loop=2 and step=0.1 this is 2 * 8 * 0.1 = 1.6 seconds; without either setting it is
        // 0, a clip that ends.
        int loop = Signal.Samples(heading.Number("loop", 0) * Score.StepsInBar * heading.Number("step", 0));
        return Mastering.Finish(mix, heading.Number("level", 1), heading.Number("room", 0.08f), loop);
    }

    static LineSettings Heading(Recipe sound) => new(sound.Heading, "level room step swing loop");

    /// <summary>
    /// A sound that is used keeps its own step and swing, but its level, room and loop have no
    /// effect here.
    /// </summary>
    IEnumerable<Stroke> Strokes(Recipe sound) => sound.Body.SelectMany(line => line.Words switch
    {
        ["play", var instrument, ..] => Play(book.Find("instrument", instrument, line), line, Heading(sound)),
        ["use", var other, ..] => Use(book.Find("sound", other, line), new LineSettings(line, "at gain")),
        _ => new Layer(line).Strokes(note: 1, held: 0.25f),
    });

    IEnumerable<Stroke> Use(Recipe other, LineSettings settings) => Placed(Strokes(other), settings.Number("at", 0), settings.Number("gain", 1));

    IEnumerable<Stroke> Play(Recipe instrument, RecipeLine line, LineSettings heading)
    {
        var settings = new LineSettings(line, "at bar step gain shift hold");
        var chance = new Random(line.Seed);
        float step = settings.Number("step", heading.Number("step", 0.1f)), swing = heading.Number("swing", 0);
        float start = settings.Number("at", 0) + (settings.Number("bar", 1) - 1) * Score.StepsInBar * step;
        // Odd steps start late: with step 0.1 and swing 0.2, step 1 starts at 0.12 and step 2 at
        // 0.2, so lengths alternate between 0.12 and 0.08.
        float TimeOf(int place) => (place + place % 2 * swing) * step;

        return Score.Read(line, book).SelectMany(note =>
        {
            float frequency = note.Frequency * Signal.Ratio(settings.Number("shift", 0));
            float seconds = (TimeOf(note.Step + note.Length) - TimeOf(note.Step)) * settings.Number("hold", 1);
            float gain = settings.Number("gain", 1) * note.Gain * (1 - Unevenness * chance.NextSingle());
            // Rounding to hundredths lets notes of nearly equal length share a cache entry.
            return Placed(Sounded(instrument, frequency, MathF.Round(seconds, 2)), start + TimeOf(note.Step), gain);
        });
    }

    /// <summary>A tune has few different notes, so each is synthesised once.</summary>
    Stroke[] Sounded(Recipe instrument, float frequency, float seconds)
    {
        var key = (instrument, frequency, seconds);
        if (played.TryGetValue(key, out var strokes)) return strokes;
        return played[key] = [.. instrument.Body.SelectMany(line => new Layer(line).Strokes(frequency, seconds))];
    }

    static IEnumerable<Stroke> Placed(IEnumerable<Stroke> strokes, float at, float gain) =>
        strokes.Select(stroke => stroke with { At = stroke.At + at, Gain = stroke.Gain * gain });
}
