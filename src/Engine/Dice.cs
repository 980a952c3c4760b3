namespace Quorel.Engine;

/// <summary>The engine's random generator. Until it is seeded by hand it is seeded from the clock's date.</summary>
public static class Dice
{
    static readonly PerRun<Random> generator = new(() => new Random(Clock.Now.Ticks.GetHashCode()));

    public static void Seed(int seed) => generator.Value = new Random(seed);

    /// <summary>A whole number from <paramref name="from"/> up to, and not including, <paramref name="below"/>.</summary>
    public static int Roll(int from, int below) => generator.Value.Next(from, below);
}
