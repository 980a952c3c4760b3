using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorel.Game;

/// <summary>The stored progress. Each property is kept in the key-value store under its own name.</summary>
public static class Prefs
{
    static readonly Dictionary<string, bool> isText = typeof(Prefs).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(property => property.Name, property => property.PropertyType == typeof(string));

    static readonly HashSet<string> flags = [.. typeof(Prefs).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(property => property.PropertyType == typeof(bool)).Select(property => property.Name)];

    /// <summary>The first-run progress has been written.</summary>
    public static bool InitState { get => Flag(); set => Store(value); }

    /// <summary>By scene name: 1 open, 4 locked.</summary>
    public static string LevelsState { get => Text(); set => Store(value); }

    /// <summary>By ending: 1 once it has been reached.</summary>
    public static string AchievementsState { get => Text(); set => Store(value); }

    /// <summary>By ending: 1 once a video has unlocked its detail.</summary>
    public static string NoAchievementsRead { get => Text(); set => Store(value); }

    /// <summary>By ending: 1 for a new win, -1 for a new failure, 0 once looked at.</summary>
    public static string AchievementsIsNew { get => Text(); set => Store(value); }

    /// <summary>By level key: the number of hints unlocked.</summary>
    public static string LevelTipsState { get => Text(); set => Store(value); }

    public static bool IsStory01Played { get => Flag(); set => Store(value); }

    public static bool IsStory02Played { get => Flag(); set => Store(value); }

    public static bool IsStory03Played { get => Flag(); set => Store(value); }

    public static bool IsHelpPlayed { get => Flag(); set => Store(value); }

    /// <summary>The medal. A store without this key counts as a first run.</summary>
    public static bool IsXunZhangGet { get => Flag(); set => Store(value); }

    /// <summary>Stamina.</summary>
    public static int TiLiNum { get => Number(); set => Store(value); }

    /// <summary>Seconds played, in decimal.</summary>
    public static string LifeTime { get => Text(missing: "0"); set => Store(value); }

    /// <summary>The menu's guide hand runs while this is 0 or less.</summary>
    public static int Guide { get => Number(); set => Store(value); }

    /// <summary>The Unix time of the last daily reward, in decimal.</summary>
    public static string QianDaoLastTime { get => Text(); set => Store(value); }

    /// <summary>The gift pack.</summary>
    public static int GetLiBao { get => Number(); set => Store(value); }

    public static bool SoundEffectState { get => Flag(); set => Store(value); }

    /// <summary>
    /// Whether a stored value is one that the game writes under its key: a map of integers for a map, the decimal
    /// play time, stamina up to full, 0 or 1 for a flag, and otherwise a text for a text and an integer for a number.
    /// A key that is not named here may hold either.
    /// </summary>
    public static bool Holds(string key, object value) => key switch
    {
        nameof(LevelsState) or nameof(AchievementsState) or nameof(NoAchievementsRead) or nameof(AchievementsIsNew)
            or nameof(LevelTipsState) => value is string text && StoredMap.Holds(text),
        nameof(LifeTime) => value is string text && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        nameof(TiLiNum) => value is int stamina && stamina is >= 0 and <= DataController.FullStamina,
        _ when flags.Contains(key) => value is 0 or 1,
        _ => !isText.TryGetValue(key, out bool text) || text == (value is string),
    };

    static bool Flag([CallerMemberName] string key = "") => Number(key) == 1;

    static int Number([CallerMemberName] string key = "") => Runtime.Store.GetInt(key);

    static string Text(string missing = "", [CallerMemberName] string key = "") => Runtime.Store.GetText(key, missing);

    static void Store(bool value, [CallerMemberName] string key = "") => Store(value ? 1 : 0, key);

    static void Store(int value, [CallerMemberName] string key = "") => Runtime.Store.SetInt(key, value);

    static void Store(string value, [CallerMemberName] string key = "") => Runtime.Store.SetText(key, value);
}
