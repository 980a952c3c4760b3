/// <summary>The JSON lists under content/tables.</summary>
static class Tables
{
    public static string Text(string name) => File.ReadAllText(Content.PathOf($"tables/{name}.json"));
}

/// <summary>A row of the table "LevelScenes". <see cref="Name"/> is in simplified Chinese.</summary>
public sealed class LevelScenes
{
    public string Index = "", SceneName = "";
    public string Name = "", Name_japan = "", Name_english = "", Name_traditionalChinese = "", Name_korean = "";

    /// <summary>"level5" for the scene "Scene_level5"; empty for a scene that is no level.</summary>
    public static string KeyOf(string sceneName) => sceneName.Split('_') is [_, var key, ..] ? key : "";
}

/// <summary>A row of the table "Achievements": one ending. <see cref="Content"/> is in simplified Chinese.</summary>
public sealed class Achievements
{
    /// <summary>The ending key, such as "level5_-1".</summary>
    public string Index = "";

    /// <summary>"0" for a failure; anything else is a win.</summary>
    public string Type = "";

    /// <summary>The address of the ending's picture.</summary>
    public string TipURL = "";

    public string Content = "", Content_japan = "", Content_english = "", Content_traditionalChinese = "", Content_korean = "";
    public bool isNew;

    /// <summary>"level5" for the ending "level5_-1".</summary>
    public static string LevelKeyOf(string endingKey) => endingKey.Split('_')[0];
}

/// <summary>A row of the table "Tip": a hint or a message. <see cref="tip"/> is in simplified Chinese.</summary>
public sealed class LevelTips
{
    /// <summary>The row's key: "level5_2" for a hint, or the name of a message.</summary>
    public string level = "";

    public string tip = "", tip_japane = "", tip_english = "", tip_traditionalChinese = "", tip_korean = "";
}
