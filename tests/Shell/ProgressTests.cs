/*
 * Checks the stored progress of a game: which levels are open, the stamina, the endings and the
 * play time. Most tests change the state through Data or Prefs, restart, and read it back, so that
 * they see what was stored and not what was still in memory. They cover a first run, unlocking,
 * the settings that open or clear everything, and damaged values in the store.
 */
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class ProgressTests : ShellTest
{
    /// <summary>
    /// Reads the stored states of levels 1 to 40, not what the doors on screen allow.
    /// </summary>
    static int[] OpenLevels => [.. Enumerable.Range(1, 40).Where(level => Data.getLevelState(level) == DataController.Open)];

    [Fact]
    public void AFirstRunStoresFreshProgressAndLeavesOnlyTheMenuOnView()
    {
        Start();
        Assert.Equal([1, 21], OpenLevels);
        Assert.StartsWith("""{"Scene_level1":1,"Scene_level2":4,""", Prefs.LevelsState);
        Assert.StartsWith("""{"level1":0,"level2":0,""", Prefs.LevelTipsState);
        Assert.Equal(Enumerable.Repeat(0, 80), Json.Read<Dictionary<string, int>>(Prefs.AchievementsState).Values);
        Assert.Equal(("100", "1"), (Menu.m_n155.m_ntili.Text, Prefs.LifeTime));
        Assert.False(Menu.m_RedPointTip.Visible);

        // A tap on an empty spot leaves a click effect on the root, which must remove itself
        // within three seconds.
        Game.Tap(new SkiaSharp.SKPoint(40, 400));
        Assert.Single(OnRoot<UI_ClickUI>());
        Game.Wait(3);
        Assert.Equal([Menu], UiRoot.Instance.Children.Where(screen => screen.Touchable));
        Assert.Empty(OnRoot<UI_ClickUI>());
    }

    [Fact]
    public void ALockedDoorStaysShutUntilTheLevelBeforeItIsPassed()
    {
        Start();
        var doors = OpenChapter(1);
        Tap(doors[1]);
        // The locked door costs no stamina either. Entering level 1 below takes 5, from 100 to 95.
        Assert.Equal((Menu, 100), (Game.Top, Data.getTiLi()));

        var card = Open<UI_UIWhichDay>(doors[0]);
        Assert.Equal(("1", "Hammer, Meet Door", 95), (card.m_lblTitle.Text, card.m_lblLevelName.Text, Data.getTiLi()));
        Game.WaitForLevel();
        // Reports the win directly instead of playing the level. The restart then shows that the
        // opened level 2 was stored.
        Data.LevelPassed();

        Restart();
        Assert.Equal([1, 2, 21], OpenLevels);
        Assert.Equal("2", Open<UI_UIWhichDay>(OpenChapter(1)[1]).m_lblTitle.Text);
    }

    [Fact]
    public void LeavingALevelReopensItsChapter()
    {
        Start();
        Game.EnterLevel(1);
        Game.Tap("hud.BtnPause");
        Game.Tap("top.btnBack");
        Game.WaitFor<UI_UIMain>();
        // The level list is tapped without going through OpenChapter, which works only if the menu
        // came back with the chapter already open.
        Assert.Equal("1", Open<UI_UIWhichDay>(Menu.m_listLevels.Children[0]).m_lblTitle.Text);
    }

    [Fact]
    public void IsOpenAllOpensEveryDoorAndStoresNothing()
    {
        Start(Setting("AppEnterSceneController.IsOpenAll", true));
        // Chapter 2 begins at level 21, so index 19 is level 40. The stored states still have just
        // 1 and 21 open.
        Assert.Equal("40", Open<UI_UIWhichDay>(OpenChapter(2)[19]).m_lblTitle.Text);
        Assert.Equal([1, 21], OpenLevels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NeedClearOrAMissingMedalKeyStartsAfresh(bool needClear)
    {
        Start();
        Data.setLevelState(2, DataController.Open);
        Prefs.TiLiNum = 7;
        // Exactly one cause applies in each case: the setting when true, the deleted key when
        // false. Either must undo the opened level 2 and the stamina of 7.
        if (!needClear) Runtime.Store.Delete("IsXunZhangGet");

        Restart(Setting("AppEnterSceneController.needClear", needClear));
        Assert.Equal([1, 21], OpenLevels);
        Assert.Equal(100, Data.getTiLi());
    }

    /// <summary>
    /// Text that can't be read as an object falls back as a whole. Within a readable object each
    /// entry is judged alone: "x" for level 1 gives its first-run state, open, while 1e99 and null
    /// leave levels 3 and 4 locked, and the valid entry for level 2 is kept. Levels that are
    /// absent, like 21, take their first-run state too.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1, 21 })]
    [InlineData("""{"Scene_level2":1,"Sce""", new[] { 1, 21 })]
    [InlineData("[1,2]", new[] { 1, 21 })]
    [InlineData("""{"Scene_level3":1}""", new[] { 1, 3, 21 })]
    [InlineData("""{"Scene_level1":"x","Scene_level2":1,"Scene_level3":1e99,"Scene_level4":null}""", new[] { 1, 2, 21 })]
    public void ADamagedValueTakesItsFirstRunValueAndTheRestIsKept(string levels, int[] open)
    {
        Start();
        Data.setAchievementsState("level1_1", 1);
        Prefs.TiLiNum = 35;
        Prefs.LevelsState = levels;
        Prefs.AchievementsIsNew = Prefs.NoAchievementsRead = Prefs.LevelTipsState = Prefs.QianDaoLastTime = "?";

        Restart(host =>
        {
            host.Store.SetText("LifeTime", "?"); // the play time is stored at quit
            return host;
        });
        Game.Wait(3);
        Assert.Equal(open, OpenLevels);
        Assert.Equal((true, 35, 0), (Data.getAchievementsState("level1_1"), Data.getTiLi(), Data.getLevelTipsState("level1")));
        // The damaged play time counts from zero again, so after the three seconds waited it must
        // be small.
        Assert.InRange(Data.lifeTime, 2, 10);

        // Level 9 is closed in all cases, so one more open entry must appear. Parsing the stored
        // text also shows that the damaged value was replaced by a whole one.
        Data.setLevelState(9, DataController.Open);
        Assert.Equal(open.Length + 1, Json.Read<Dictionary<string, int>>(Prefs.LevelsState).Values.Count(state => state == DataController.Open));
    }
}
