/*
 * Couples a delay with a clock, and Then passes the routine's continuation to Clock.AtFrameEnd or
 * Clock.After accordingly.
 */
namespace Quorel.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    readonly double seconds;
    readonly Kind kind;

    Wait(Kind kind, double seconds) => (this.kind, this.seconds) = (kind, seconds);

    enum Kind { Real, Game, FrameEnd }

    /// <summary>
    /// Clock raises the zero to 0.00002 s, so the routine resumes in a later frame, even while
    /// Scale is 0.
    /// </summary>
    public static Wait NextFrame => RealSeconds(0);

    public static Wait FrameEnd => new(Kind.FrameEnd, 0);

    public static Wait Seconds(double seconds) => new(Kind.Game, seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.Real, seconds);

    internal void Then(Action resume)
    {
        if (kind == Kind.FrameEnd) Clock.AtFrameEnd(resume);
        else Clock.After(seconds, resume, kind == Kind.Real);
    }
}
