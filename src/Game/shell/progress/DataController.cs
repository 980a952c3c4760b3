using com.brisel.nimbra;
using Quorel.Game;

/// <summary>Keeps the books of the stored progress: levels, endings and hints. Stamina is in a file of its own.</summary>
public sealed partial class DataController : PersistentBehaviour<DataController>
{
    /// <summary>The states of a level.</summary>
    public const int Open = 1, Locked = 4;

    /// <summary>The marks of an ending that has not been looked at.</summary>
    public const int NewWin = 1, NewFailure = -1;

    const long FirstLifeTime = 1;

    public string TipsJson = "";

    /// <summary>The player has left a level for the menu, which then opens at that level's chapter.</summary>
    public bool isBack;

    readonly StoredMap levels = new(() => Prefs.LevelsState, text => Prefs.LevelsState = text, FirstLevelStates);
    readonly StoredMap reached = new(() => Prefs.AchievementsState, text => Prefs.AchievementsState = text, NoEndings);
    readonly StoredMap unseen = new(() => Prefs.AchievementsIsNew, text => Prefs.AchievementsIsNew = text, NoEndings);
    readonly StoredMap unlocked = new(() => Prefs.NoAchievementsRead, text => Prefs.NoAchievementsRead = text, NoEndings);
    readonly StoredMap hints = new(() => Prefs.LevelTipsState, text => Prefs.LevelTipsState = text, NoHints);
    List<LevelTips>? tips;

    public static DataController inst => instance;

    /// <summary>Writes the first-run progress unless it is there, and starts counting the play time.</summary>
    /// <param name="bFlag">The game has been run before.</param>
    public void InitGame(bool bFlag)
    {
        var store = Runtime.Store;
        if (!bFlag || !store.Has(nameof(Prefs.InitState)) || !store.Has(nameof(Prefs.IsXunZhangGet))) WriteFirstRun();
        updateTimeAsync().Detach();
    }

    /// <summary><see cref="Open"/> or <see cref="Locked"/>; 0 when there is no such level.</summary>
    public int getLevelState(int level) => SceneOf(level) is { } scene ? levels[scene] : 0;

    public void setLevelState(int level, int state)
    {
        if (SceneOf(level) is { } scene) levels[scene] = state;
    }

    /// <summary>Opens the level after the current one.</summary>
    public void LevelPassed()
    {
        int level = GameController.inst.getCurrentLevelIndex();
        if (level < GameController.LastLevel) setLevelState(level + 1, Open);
    }

    public int getLevelTipsState(string levelKey) => hints[levelKey];

    public void setLevelTipsState(string levelKey, int state) => hints[levelKey] = state;

    /// <summary>Whether the ending has been reached.</summary>
    public bool getAchievementsState(string key) => reached[key] == 1;

    public void setAchievementsState(string key, int state) => reached[key] = state;

    /// <summary><see cref="NewWin"/>, <see cref="NewFailure"/> or 0.</summary>
    public int getAchievementsIsNew(string key) => unseen[key];

    public void setAchievementsIsNew(string key, int state) => unseen[key] = state;

    /// <summary>How many endings carry that mark.</summary>
    public int CountNewEndings(int mark) => unseen.CountOf(mark);

    /// <summary>Whether a video has unlocked the ending's detail.</summary>
    public bool getNoAchievementsState(string key) => unlocked[key] == 1;

    public void setNoAchievementsState(string key, int state) => unlocked[key] = state;

    public string getLevelTip(string levelKey, int index) => getLocalValue($"{levelKey}_{index}");

    /// <summary>A text of the tips table in the current language; empty when there is no such row.</summary>
    public string getLocalValue(string key)
    {
        tips ??= Json.Read<List<LevelTips>>(TipsJson);
        return tips.Find(row => row.level == key) is { } found
            ? Language.Instance.SetLanguageText(found.tip, found.tip_japane, found.tip_english, found.tip_korean, found.tip_traditionalChinese)
            : "";
    }

    /// <summary>The name of the level that an ending belongs to, in the current language; empty when there is none.</summary>
    public string getLevelName(string key)
    {
        string levelKey = Achievements.LevelKeyOf(key);
        var level = GameController.inst.mLevelScenesList.Find(
            row => LevelScenes.KeyOf(row.SceneName).Equals(levelKey, StringComparison.OrdinalIgnoreCase));
        return level is null ? "" : Language.Instance.LevelScenes_lenguage(level, level.Name);
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (inst != this) return;
        TipsJson = Tables.Text("Tip");
        awardTime = TheAwardTime;
        lifeTime = long.TryParse(Prefs.LifeTime, out long stored) ? stored : FirstLifeTime;
    }

    void WriteFirstRun()
    {
        Prefs.InitState = true;
        foreach (var map in new[] { levels, reached, unseen, hints, unlocked }) map.Reset();
        Prefs.IsStory01Played = false;
        Prefs.IsStory02Played = false;
        Prefs.IsStory03Played = false;
        Prefs.IsHelpPlayed = false;
        Prefs.IsXunZhangGet = false;
        Prefs.TiLiNum = FullStamina;
        Prefs.LifeTime = $"{FirstLifeTime}";
        DayHelper.MarkToday();
    }

    static string? SceneOf(int level) => GameController.inst.getLevelScenesName($"{level}") is { Length: > 0 } scene ? scene : null;

    /// <summary>The first level of each chapter is open.</summary>
    static IEnumerable<(string, int)> FirstLevelStates() => GameController.inst.mLevelScenesList.Select(
        row => (row.SceneName, int.Parse(row.Index) is 1 or GameController.FirstOfChapter2 ? Open : Locked));

    static IEnumerable<(string, int)> NoEndings() => GameController.inst.Endings.Select(row => (row.Index, 0));

    static IEnumerable<(string, int)> NoHints() => GameController.inst.Endings.Select(row => (Achievements.LevelKeyOf(row.Index), 0));
}
