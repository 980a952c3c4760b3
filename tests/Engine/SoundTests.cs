/*
 * Checks rendered sounds and their playback by measuring samples instead of listening. Some tests
 * render a sound straight from a book, while others open a mixer on the two test tones, start
 * music or effects and pull the output through Listen. Playback moves on as samples are read, so
 * successive Listen calls hear adjoining stretches. Peak, Rms and LargestJump then turn the
 * samples into loudness and clicks.
 */
namespace Quorel.Tests.Engine;

public sealed class SoundTests
{
    /// <summary>
    /// Each tone lasts half a second, A4 at 440 hertz and A5 at 880; the playback tests below count
    /// on both numbers.
    /// </summary>
    static readonly SoundBook Tones = new(("tones.txt", """
        sound low room=0
          sine pitch=A4 for=0.5
        sound high room=0
          sine pitch=A5 for=0.5
        """));

    public SoundTests() => Runtime.Start(new Host { DataFolder = Path.GetTempPath() });

    [Fact]
    public void EveryEffectIsAudibleUnclippedCentredAndEndsInSilence() =>
        Assert.All(SoundBook.Shipped.Names.Where(name => name != "theme"), name =>
        {
            float[] clip = Render(SoundBook.Shipped, name);
            Assert.InRange(clip.Length, Mixer.Rate / 20, Mixer.Rate * 5);
            Assert.InRange(Peak(clip), 0.1, 0.81);
            Assert.InRange(Rms(clip), 0.02, 0.15);
            // A mean near zero shows that the wave has no constant offset, and the quiet first and
            // last samples that it starts and stops without a click.
            Assert.InRange(clip.Average(), -0.001, 0.001);
            Assert.InRange(Math.Abs(clip[0]), 0, 0.01);
            Assert.InRange(Peak(clip[^32..]), 0, 0.005);
        });

    [Fact]
    public void TheThemeIsLongEvenAndLoopsWithoutAClick()
    {
        float[] theme = Render(SoundBook.Shipped, "theme");
        Assert.True(theme.Length >= 45 * Mixer.Rate);
        Assert.InRange(Peak(theme), 0.2, 0.6);
        Assert.InRange(theme.Average(), -0.001, 0.001);
        // Measured in stretches of four seconds, so that a silent or loud passage cannot hide in
        // the average of the whole.
        Assert.All(theme.Chunk(4 * Mixer.Rate), stretch => Assert.InRange(Rms(stretch), 0.025, 0.09));
        Assert.InRange(Math.Abs(theme[0] - theme[^1]), 0, 0.002);
    }

    [Fact]
    public void WhatRingsPastTheEndOfALoopGoesOnAtItsBeginning()
    {
        // The loop is 8 steps of 0.125, one second, and the tone runs from 0.5 to 1.5, so its
        // second half must be mixed into the beginning. At the seam it has made 50.25 cycles and
        // stands at a crest, where a tone cut off there would jump audibly.
        var book = new SoundBook(("loop.txt", "sound loop step=0.125 loop=1\n  sine pitch=100.5 at=0.5 for=1"));
        float[] loop = Render(book, "loop");
        Assert.Equal(Mixer.Rate, loop.Length);
        Assert.InRange(Math.Abs(loop[^1]), 0.1, 1);
        Assert.InRange(LargestJump([.. loop[^50..], .. loop[..50]]), 0, 0.01);
    }

    [Theory]
    [InlineData("sine pich=440", "unknown setting 'pich'")]
    [InlineData("sin pitch=440", "unknown wave 'sin'")]
    [InlineData("sine pitch=H2", "'H2' is neither a number nor a note")]
    [InlineData("use nothing", "there is no sound 'nothing'")]
    [InlineData("play pipe : | A4 . . |", "a bar does not have 8 steps")]
    public void AMistakeNamesItsFileAndLine(string line, string complaint)
    {
        // The faulty line is the fourth of the text, which gives the 4 in the message. The error
        // is expected from Render, not from the constructor.
        var book = new SoundBook(("bad.txt", $"instrument pipe\n  sine\nsound bad\n  {line}"));
        Assert.Equal($"bad.txt(4): {complaint}", Assert.Throws<FormatException>(() => book.Render("bad")).Message);
    }

    [Fact]
    public void MusicResumesWhereItPausedAndStartsAnewAfterAStop()
    {
        var mixer = Mixer.Open(Tones);
        var music = new MusicSource("low") { Loop = false };
        music.Play();
        float[] opening = Listen(mixer, 0.3);

        music.Pause();
        Assert.InRange(LargestJump([opening[^1], .. Listen(mixer, 0.05)]), 0, 0.03);
        Assert.Equal(0, Peak(Listen(mixer, 1)));

        music.Play();
        Assert.True(Peak(Listen(mixer, 0.1)) > 0.1);
        // With 0.3 seconds heard before the pause, these 0.3 pass the end of the 0.5 second tone.
        // Had it started anew, it would still be playing.
        Listen(mixer, 0.2);
        Assert.False(music.IsPlaying);

        music.Play();
        Assert.Equal(opening, Listen(mixer, 0.3));
        music.Stop();
        Listen(mixer, 0.05);
        music.Play();
        Assert.Equal(opening, Listen(mixer, 0.3));
    }

    [Theory]
    [InlineData(1, 440)]
    [InlineData(2, 880)]
    public void MusicLoopsAtItsPitch(float pitch, int hertz)
    {
        var mixer = Mixer.Open(Tones);
        new MusicSource("low") { Pitch = pitch }.Play();
        float[] heard = Listen(mixer, 0.2);
        // Counts upward zero crossings: 440 hertz gives 88 in 0.2 seconds, and times 5 that is
        // hertz again, so the tolerance is one cycle.
        int cycles = heard.Zip(heard.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
        Assert.InRange(cycles * 5, hertz - 5, hertz + 5);
        Listen(mixer, 3);
        Assert.True(Peak(Listen(mixer, 0.5)) > 0.1);
    }

    [Fact]
    public void EffectsDoNotPileUpOrClip()
    {
        Sounds.Play("thud");
        var mixer = Mixer.Open(Tones);
        Sounds.Play("no such sound");
        Assert.Equal(0, Peak(Listen(mixer, 0.1)));

        Sounds.Play("low");
        Sounds.Play("low");
        // Two equal effects started together must be as loud as one.
        Assert.Equal(Peak(Render(Tones, "low")), Peak(Listen(mixer, 1)), 0.001);

        Sounds.Play("low", 4);
        Sounds.Play("high", 4);
        Assert.InRange(Peak(Listen(mixer, 1)), 0.9, 1);
    }

    static float[] Listen(Mixer mixer, double seconds)
    {
        // Reading has to wait until the mixer reports that it is ready; the limit turns a hang
        // into a failure.
        Assert.True(SpinWait.SpinUntil(() => mixer.IsReady, TimeSpan.FromSeconds(30)));
        float[] heard = new float[(int)(seconds * Mixer.Rate)];
        mixer.Read(heard);
        return heard;
    }

    /// <summary>
    /// Scales 16-bit samples so that 32767 becomes 1, which makes them comparable with what the
    /// mixer gives.
    /// </summary>
    static float[] Render(SoundBook book, string name) => Array.ConvertAll(book.Render(name), sample => (float)sample / short.MaxValue);

    static double Peak(float[] samples) => samples.Max(Math.Abs);

    static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    static double LargestJump(float[] samples) => samples.Zip(samples.Skip(1), (one, next) => Math.Abs(next - one)).Max();
}
