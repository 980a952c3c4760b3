namespace Quorel.Game;

/// <summary>The keys of the endings table. Some failures of different levels are one and the same ending.</summary>
public static class EndingKeys
{
    /// <summary>Each shared ending, and the others that are recorded as it. Case counts.</summary>
    static readonly Dictionary<string, string[]> Shared = new()
    {
        ["level2_-1"] =
        [
            "level3_-1", "level4_-2", "level5_-1", "level6_-2", "level6_-3", "level10_-2", "level14_-2", "level15_-3", "level16_-2",
            "level18_-2", "level18_-3", "level19_-2", "level19_-3", "level19_-4", "level20_-1", "level22_-1", "level24_-2",
            "level25_-2", "level26_-2", "level27_-3", "level28_-1", "level28_-2", "level29_-3", "level38_-1", "level39_-2", "level40_-1",
        ],
        ["level7_-1"] = ["level8_-1"],
        ["level9_-1"] = ["level40_-2"],
        ["level11_-1"] = ["level12_-1", "level13_-1"],
        ["level15_-1"] = ["level39_-1"],
        ["level17_-1"] = ["level18_-1", "level19_-1"],
        ["level17_-3"] = ["level23_-1", "level27_-2"],
        ["level21_-2"] = ["level29_-1"],
        ["level29_-2"] = ["level30_-1", "level30_-3", "level31_-1", "level32_-2"],
        ["level30_-2"] = ["level33_-2"],
        ["Level31_-2"] = ["level32_-1"],
    };

    /// <summary>The key under which an ending of a level ("level5") is shown and stored.</summary>
    public static string Of(string levelKey, int index)
    {
        string key = $"{levelKey}_{index}";
        return Shared.FirstOrDefault(ending => ending.Value.Contains(key)).Key ?? key;
    }
}
