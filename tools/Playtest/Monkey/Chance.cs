/*
 * Random draws for the monkey's gestures.
 */
namespace Quorel.Playtest;

static class Chance
{
    /// <summary>
    /// Needs at least one choice: Next(0) gives 0, and indexing an empty list throws.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static SKPoint PointIn(this Random random, SKRect area) =>
        new(area.Left + random.NextSingle() * area.Width, area.Top + random.NextSingle() * area.Height);
}
