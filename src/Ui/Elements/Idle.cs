/*
 * Works out an element's own motion purely from time: UiObject.Advance passes its age to At and
 * keeps the Flourish, which then goes into the element's placement and opacity.
 */
namespace Quorel.Ui;

enum IdleMotion { None, Bob, Drift, Sway, Spin, Pulse, Flicker, Blink, Twinkle, Tremble }

/// <summary>A motion that an element makes by itself for as long as it shows.</summary>
sealed class Idle(IdleMotion motion, float? amount, float? period)
{
    public Flourish At(float time)
    {
        // A given period replaces the usual one of each wave here. Bob at 0.4 s has made 0.4 / 1.6
        // = a quarter turn, so its offset peaks at 6.
        float Turns(float usual) => time / (period ?? usual);
        float Wave(float usual) => MathF.Sin(Turns(usual) * MathF.Tau);

        // Flicker's bracket stays between 0 and 1, so the fade never exceeds a positive amount.
        // Twinkle's swell runs from 0 to -0.9, so it only shrinks.
        return motion switch
        {
            IdleMotion.Bob => new() { Offset = new(0, Wave(1.6f) * (amount ?? 6)) },
            IdleMotion.Drift => new() { Offset = new(Wave(2) * (amount ?? 10), 0) },
            IdleMotion.Sway => new() { Tilt = Wave(2.6f) * (amount ?? 3) },
            IdleMotion.Spin => new() { Tilt = Turns(2) * (amount ?? 360) % 360 },
            IdleMotion.Pulse => new() { Swell = Wave(1) * (amount ?? 0.06f) },
            IdleMotion.Flicker => new() { Fade = (amount ?? 0.4f) * (0.5f + 0.25f * Wave(0.31f) + 0.25f * MathF.Sin(time * 47)) },
            IdleMotion.Blink => new() { Fade = Wave(1) < 0 ? amount ?? 1 : 0 },
            IdleMotion.Twinkle => new() { Swell = (Wave(1.5f) - 1) / 2 * (amount ?? 0.9f), Tilt = Wave(3) * 20 },
            IdleMotion.Tremble => new() { Offset = new(Wave(0.11f) * (amount ?? 1.5f), MathF.Sin(time * 71) * (amount ?? 1.5f) / 2) },
            _ => default,
        };
    }
}

/// <summary>A passing change on top of an element's own properties. All zero, it changes nothing.</summary>
struct Flourish
{
    public SKPoint Offset;
    public float Tilt, Swell, Squash, Fade;
    public SKColor Flash;
}
