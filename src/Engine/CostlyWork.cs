using System.Diagnostics;

namespace Quorel.Engine;

/// <summary>
/// Tells whoever measures frames of the costly work done in them: pictures read and made, texts laid out, components
/// built, timelines and bursts started, scenes loaded. While nobody listens nothing is timed and nothing is allocated.
/// </summary>
public static class CostlyWork
{
    /// <summary>Called with the kind of work, what it was about and how long it took, on the thread that did it.</summary>
    public static Action<string, string, TimeSpan>? Listener { get; set; }

    /// <summary>A time stamp to hand to <see cref="Done"/>; 0 while nobody listens.</summary>
    public static long Begin() => Listener is null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>Build <paramref name="what"/> only when <paramref name="began"/> is not 0.</summary>
    public static void Done(long began, string kind, string what)
    {
        if (began != 0) Listener?.Invoke(kind, what, Stopwatch.GetElapsedTime(began));
    }
}
