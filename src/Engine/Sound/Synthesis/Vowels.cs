namespace Quorel.Engine.Synthesis;

/// <summary>The resonances of a mouth, which turn a buzz into a voice and noise into breath.</summary>
static class Vowels
{
    static readonly float[] Gains = [1, 0.7f, 0.3f];

    /// <param name="vowels">A path such as a>o>u.</param>
    /// <param name="mouth">Above 1 for a smaller mouth.</param>
    public static IEnumerable<Filter> Filters(string vowels, float mouth, RecipeLine line)
    {
        var path = vowels.Split('>').Select(vowel => Formants(vowel) ?? throw line.Mistake($"unknown vowel '{vowel}'")).ToArray();
        return Gains.Select((gain, n) => new Filter(Pass.Band, new([.. path.Select(each => each[n] * mouth)]), 6 + 3 * n, gain));
    }

    static float[]? Formants(string vowel) => vowel switch
    {
        "a" => [780, 1200, 2600],
        "e" => [530, 1850, 2500],
        "i" => [290, 2250, 3000],
        "o" => [500, 850, 2450],
        "u" => [320, 750, 2300],
        "er" => [490, 1350, 1700],
        _ => null,
    };
}
