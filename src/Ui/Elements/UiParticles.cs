namespace Quorel.Ui;

/// <summary>
/// Small pictures flung from a point: an endless stream, or one burst. Each particle's place follows from its number
/// and the time alone, so there is no state to keep.
/// </summary>
public sealed class UiParticles : UiObject
{
    internal Picture[] Pictures { get; set; } = [];

    internal int Count { get; set; } = 8;

    internal float Life { get; set; } = 0.9f;

    internal float Speed { get; set; } = 260;

    /// <summary>Degrees clockwise from straight up.</summary>
    internal float Aim { get; set; }

    internal float Spread { get; set; } = 360;

    internal float Gravity { get; set; }

    internal float Spin { get; set; }

    /// <summary>The scale at birth and at death.</summary>
    internal SKPoint Growth { get; set; } = new(1, 1);

    /// <summary>The width and height of the patch from which they start.</summary>
    internal SKPoint Area { get; set; }

    /// <summary>All start together, and the element removes itself when they are gone.</summary>
    internal bool Bursts { get; init; }

    internal override void Advance(float seconds, bool showing)
    {
        base.Advance(seconds, showing);
        if (Bursts && Age >= Life) Dispose();
        else if (showing && seconds > 0) RedrawIfSeen();
    }

    private protected override void Draw(Pen pen)
    {
        float reach = Speed * Life + MathF.Abs(Gravity) * Life * Life / 2 + Area.Length + 60;
        if (Pictures.Length == 0 || !MarkSeen(pen, new SKRect(-reach, -reach, reach, reach))) return;
        float alpha = pen.Alpha;
        for (int i = 0; i < Count; i++)
        {
            float lives = Age / Life + (Bursts ? 0 : (float)i / Count), share = lives % 1, time = share * Life;
            int seed = i * 131 + (int)lives * 7919;
            float slot = Bursts ? (i + Chance(seed, 1)) / Count : Chance(seed, 1);
            var (sin, cos) = MathF.SinCos((Aim + (slot - 0.5f) * Spread) * MathF.PI / 180);
            float flown = Speed * (0.6f + 0.4f * Chance(seed, 2)) * time * (Gravity == 0 && Bursts ? 1 - share / 2 : 1);
            var at = new SKPoint((Chance(seed, 3) - 0.5f) * Area.X + sin * flown, (Chance(seed, 4) - 0.5f) * Area.Y - cos * flown + Gravity * time * time / 2);
            float scale = float.Lerp(Growth.X, Growth.Y, share) * (0.75f + 0.4f * Chance(seed, 5));
            pen.Alpha = alpha * MathF.Min(1, MathF.Min((1 - share) * 3.5f, Bursts ? 1 : share * 10));
            pen.Draw(Pictures[i % Pictures.Length], Transform.Of(at, Spin * (Chance(seed, 6) * 2 - 1) * (time + 1), new(scale, scale)));
        }
    }

    static float Chance(int seed, int salt)
    {
        uint mixed = (uint)(seed * 374761393 + salt * 668265263);
        mixed = (mixed ^ (mixed >> 13)) * 1274126177;
        return ((mixed ^ (mixed >> 16)) & 0xFFFF) / 65536f;
    }
}
