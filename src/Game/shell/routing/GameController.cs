using com.brisel.nimbra;
using Quorel.Game;
using UIMaplet;

/// <summary>Moves the player between scenes and holds the tables of levels and endings. Its dialogs and payouts are in files of their own.</summary>
public sealed partial class GameController : PersistentBehaviour<GameController>
{
    public const int LastLevel = 40, FirstOfChapter2 = 21;

    const string MainScene = "Main";

    public string LevelScenesJson = "", AchievementsJson = "";
    public List<LevelScenes> mLevelScenesList = [];

    /// <summary>The row of the level entered last; null before the first.</summary>
    public LevelScenes mLevelScenes = null!;

    /// <summary>The ending that is playing: 1 for the win, -1 to -4 for a failure.</summary>
    public int currentAchievementIndex;

    /// <summary>The comic was opened from the story list, so it leads back to the menu.</summary>
    public bool isFromStoryList;

    List<Achievements>? endings;

    public static GameController inst => instance;

    /// <summary>The level key of the active scene, such as "level5".</summary>
    public static string ActiveLevelKey => LevelScenes.KeyOf(Scenes.Active);

    /// <summary>The rows of the endings table, in its order.</summary>
    public IReadOnlyList<Achievements> Endings => endings ??= Json.Read<List<Achievements>>(AchievementsJson);

    public int getCurrentLevelIndex() => int.Parse(mLevelScenes.Index);

    /// <summary>The scene of the level with that number; empty when there is none.</summary>
    public string getLevelScenesName(string index) => LevelRow(index)?.SceneName ?? "";

    public Achievements? getAchievementsInfo(string key) => Endings.FirstOrDefault(row => row.Index == key);

    public void ChangeSceneToMain()
    {
        var loading = Screens.Place(UI_UILoadingWithBack.CreateInstance());
        LoadBehind(loading, 0.5, MainScene);
        loading.Init();
    }

    /// <param name="levelIndex">The level's number in decimal.</param>
    public void ChangeSceneToLevel(string levelIndex)
    {
        mLevelScenes = LevelRow(levelIndex) ?? throw new ArgumentException($"There is no level '{levelIndex}'.");
        soundController.instance.PlayBGM();
        var card = Screens.Place(UI_UIWhichDay.CreateInstance());
        card.m_lblTitle.Text = levelIndex;
        card.m_lblLevelName.Text = Language.Instance.LevelScenes_lenguage(mLevelScenes, mLevelScenes.Name);
        adController.instance.request_banner();
        LoadBehind(card, 2, mLevelScenes.SceneName);
    }

    public void ChangeSceneToNextLevel()
    {
        int level = getCurrentLevelIndex();
        if (level < LastLevel) ChangeSceneToLevel($"{level + 1}");
        else ChangeSceneToMain();
    }

    public void ChangeSceneToReplayLevel() => ChangeSceneToLevel(mLevelScenes.Index);

    public void ChangeSceneToStory(int index) => LoadAtOnce($"ManHua0{index}");

    public void ChangeSceneToEnd() => LoadAtOnce("EndScene");

    public void ChangeSceneToHelp() => LoadAtOnce("Help");

    protected override void OnWake()
    {
        base.OnWake();
        if (inst != this) return;
        Language.Instance.LoadLanguageText();
        LevelScenesJson = Tables.Text("LevelScenes");
        AchievementsJson = Tables.Text("Achievements");
        mLevelScenesList = Json.Read<List<LevelScenes>>(LevelScenesJson);
    }

    LevelScenes? LevelRow(string index) => mLevelScenesList.Find(row => row.Index == index);

    static void LoadBehind(UiComponent cover, double delay, string scene)
    {
        new Sequence().Wait(delay).Then(() => Scenes.Load(scene)).Wait(0.05).Then(cover.RemoveUI);
        DragAndDropManager.Reset();
    }

    static void LoadAtOnce(string scene)
    {
        Scenes.Load(scene);
        DragAndDropManager.Reset();
    }
}
