/*
 * Checks that saved progress survives damaged files, strange file system entries and failing
 * writes. Tests save through a store, spoil something in the data folder, and open a new store on
 * the same path to see what a restart would find. The file before the last save is kept as
 * store.json.bak and takes over when store.json cannot be used, while a damaged file is set aside
 * as store.json.damaged. Problems arrive in the reports list, whose count matters as much as its
 * text.
 */
using System.Text.Json;
using static Quorel.Tests.Framework.FileSystemFixtures;

namespace Quorel.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quorel-").FullName;
    /// <summary>
    /// Stands for a place that the store must not touch; links planted in the data folder lead
    /// here.
    /// </summary>
    readonly string outside = Directory.CreateTempSubdirectory("quorel-outside-").FullName;
    readonly List<string> reports = [];

    /// <summary>Values that the game never writes under these keys, each in a file whose checksum is right.</summary>
    public static TheoryData<string, object> ValuesTheGameNeverWrites => new()
    {
        { "LevelsState", "5" },
        { "LevelsState", "[1,2]" },
        { "LevelsState", string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "1" + new string('}', 100_000) },
        { "LevelsState", string.Concat(Enumerable.Repeat("{\"a\":", 1_000)) + "1" + new string('}', 1_000) },
        { "LevelsState", "{\"Level_01\":1} {}" },
        { "LevelsState", "" },
        { "AchievementsState", "{\"level1_1\":\"yes\"}" },
        { "AchievementsIsNew", "{\"level1_1\":1.5}" },
        { "LevelTipsState", "{\"level1\":99999999999}" },
        { "NoAchievementsRead", "{\"level1_1\":null}" },
        { "LifeTime", "-99999999999999999999" },
        { "LifeTime", "-5" },
        { "LifeTime", "ten" },
        { "TiLiNum", 101 },
        { "TiLiNum", -1 },
        { "IsXunZhangGet", 2 },
    };

    string StorePath => Path.Combine(folder, "data", "store.json");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void TheChangesOfAFrameAreSavedTogetherWithinASecondAndAtQuit()
    {
        var store = Start();
        int frames = 0;
        // The two values are set by separate handlers, so a save between them would put unequal
        // numbers on disk.
        Runtime.EveryFrame(() => store.SetInt("first", ++frames));
        Runtime.EveryFrame(() => store.SetInt("second", frames));
        for (int frame = 0; frame < 60; frame++)
        {
            Runtime.Step(1 / 60.0);
            // Until the first save both keys are missing and yield the same default, so the check
            // after the loop is needed to prove that a save took place.
            Assert.Equal(Open().GetInt("first"), Open().GetInt("second"));
        }
        Assert.True(Open().Has("first"));

        // No frame follows this change, so it can reach the disk only through Quit.
        store.SetText("name", "逃げる \"hero\"");
        Runtime.Quit();
        Assert.Equal("逃げる \"hero\"", Open().GetText("name"));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": 2")]
    [InlineData("\0\0\0\0")]
    [InlineData("[2]")]
    [InlineData("{ \"level\": 9, \"#sum\": 1 }")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damage)
    {
        // The second save moves level 1 into the backup and leaves 2 in store.json, so reading 1
        // below proves that the backup was used.
        SaveLevels(1, 2);
        File.WriteAllText(StorePath, damage);

        Assert.Equal(1, Open().GetInt("level"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged"));
        Assert.Contains("damaged", Assert.Single(reports));

        SaveLevels(3);
        Assert.Equal(3, Open().GetInt("level"));
    }

    [Fact]
    public void AFileWithValuesOfTheWrongKindIsDamagedAndNeverReplacesTheBackup()
    {
        var store = Open(Prefs.Holds);
        store.SetInt("TiLiNum", 60);
        store.SetText("LevelsState", "{}");
        store.SetText("quorel4Language", "ja");
        store.Save();
        // Makes both copies good before the wrong values are saved.
        File.Copy(StorePath, StorePath + ".bak", overwrite: true);
        store.SetText("TiLiNum", "lots");
        store.SetInt("LevelsState", 7);
        // Saving does not refuse the wrong kinds; they reach the disk and are found when the file
        // is next opened with the check.
        store.Save();
        string wrong = File.ReadAllText(StorePath);

        store = Open(Prefs.Holds);
        Assert.Equal((60, "{}", "ja"), (store.GetInt("TiLiNum"), store.GetText("LevelsState"), store.GetText("quorel4Language")));
        Assert.Equal(wrong, File.ReadAllText(StorePath + ".damaged"));
        Assert.Contains("damaged", Assert.Single(reports));

        store.SetInt("TiLiNum", 55);
        store.Save();
        Assert.Equal(55, Open(Prefs.Holds).GetInt("TiLiNum"));
        // With the main file gone the backup answers. It must still hold 60, which shows that the
        // save of 55 did not push the damaged file into its place.
        File.Delete(StorePath);
        Assert.Equal(60, Open(Prefs.Holds).GetInt("TiLiNum"));
    }

    [Theory]
    [MemberData(nameof(ValuesTheGameNeverWrites))]
    public void AFileWithAValueThatItsKeyCannotHoldIsDamagedAndNeverReplacesTheBackup(string key, object value)
    {
        var store = Open(Prefs.Holds);
        store.SetText("LevelsState", "{\"Level_01\":1,\"Level_02\":1}");
        store.SetText("AchievementsState", "{\"level1_1\":1,\"level1_-1\":0}");
        store.SetText("LifeTime", "600");
        store.SetInt("TiLiNum", 100);
        store.SetInt("IsXunZhangGet", 1);
        store.Save();

        // Opened without the check, this store writes the bad value in an otherwise proper file,
        // and its save turns the good file into the backup.
        var raw = Open();
        if (value is int number) raw.SetInt(key, number);
        else raw.SetText(key, (string)value);
        raw.Save();
        string damaged = File.ReadAllText(StorePath);

        store = Open(Prefs.Holds);
        Assert.Equal(("{\"Level_01\":1,\"Level_02\":1}", "600"), (store.GetText("LevelsState"), store.GetText("LifeTime")));
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".damaged"));
        Assert.Contains("damaged", Assert.Single(reports));

        store.SetInt("TiLiNum", 95);
        store.Save();
        File.Delete(StorePath);
        Assert.Equal(("{\"Level_01\":1,\"Level_02\":1}", 100), (Open(Prefs.Holds).GetText("LevelsState"), Open(Prefs.Holds).GetInt("TiLiNum")));
    }

    /// <summary>
    /// The counterpart of the refused values, asked of the check directly and mostly at the limits:
    /// TiLiNum may be 0 though -1 is refused, and LifeTime may be as large as a long can hold.
    /// </summary>
    [Theory]
    [InlineData("LevelsState", "{}")]
    [InlineData("LevelsState", "{\"Level_01\":1,\"Level_02\":4}")]
    [InlineData("AchievementsIsNew", "{ \"level1_1\": -1, \"level1_-1\": 0 }")]
    [InlineData("LifeTime", "0")]
    [InlineData("LifeTime", "9223372036854775807")]
    [InlineData("TiLiNum", 0)]
    [InlineData("IsXunZhangGet", 0)]
    [InlineData("QianDaoLastTime", "-1")]
    [InlineData("quorel4Language", "ja")]
    [InlineData("Guide", -7)]
    public void WhatTheGameWritesIsTaken(string key, object value) => Assert.True(Prefs.Holds(key, value));

    [Fact]
    public void AStoreFarLargerThanAnyTheGameWritesIsDamagedAndNotRead()
    {
        SaveLevels(1, 2);
        var huge = Open();
        // Two million characters make the file too large to be accepted. Saving it moves level 2
        // into the backup, so 2 is the answer here and not 1.
        huge.SetText("padding", new string('x', 2 << 20));
        huge.Save();
        Assert.Equal(2, Open().GetInt("level"));
        Assert.Contains("damaged", Assert.Single(reports));

        reports.Clear();
        // Two gigabytes of length without writing any content. The allocation limit of one
        // megabyte below shows that the file is turned down without being loaded.
        using (var sparse = File.Create(StorePath)) sparse.SetLength(2L << 30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(2, Open().GetInt("level"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Contains("damaged", Assert.Single(reports));
    }

    [Fact]
    public void APipeInPlaceOfTheStoreIsNotWaitedOnAndASaveReplacesIt()
    {
        SaveLevels(1, 2);
        MakePipe(StorePath);
        // Opening a pipe that has no writer can block forever, so the read runs under Within.
        Assert.Equal(1, Within(() => Open().GetInt("level")));
        Assert.Contains("not a regular file", Assert.Single(reports));

        SaveLevels(3);
        Assert.True(IsPlainFile(StorePath));
        Assert.Equal(3, Open().GetInt("level"));
    }

    [Theory]
    [InlineData("store.json.new")]
    [InlineData("store.json.bak.new")]
    [InlineData("store.json")]
    [InlineData("store.json.bak")]
    public void ALinkOutOfTheFolderIsReplacedAndNeverWrittenThrough(string name)
    {
        SaveLevels(1);
        string link = Path.Combine(Path.GetDirectoryName(StorePath)!, name);
        string victim = LinkOut(link, outside);
        // Two saves are needed for the links at the backup names, since the file of the first save
        // becomes the backup in the second.
        SaveLevels(2, 3);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(3, Open().GetInt("level"));
        Assert.True(IsPlainFile(StorePath) && IsPlainFile(StorePath + ".bak"));
    }

    [Fact]
    public void AFolderInPlaceOfTheNewCopyDoesNotStopSaving()
    {
        SaveLevels(1);
        // The inner folder keeps the obstacle from being empty, so a plain delete cannot clear it
        // away.
        Directory.CreateDirectory(Path.Combine(StorePath + ".new", "inside"));
        SaveLevels(2, 3);
        Assert.Equal(3, Open().GetInt("level"));
        Assert.Empty(reports);
        Assert.True(Directory.Exists(Path.Combine(StorePath + ".new", "inside")));
        // The exact listing shows that saving by another way leaves no extra file behind.
        Assert.Equal(["store.json", "store.json.bak", "store.json.new"], Directory.GetFileSystemEntries(Path.GetDirectoryName(StorePath)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFlushThatFailsKeepsTheOldFilesAndIsReportedOnce()
    {
        var store = SaveLevels(1, 2);
        string[] Copies() => [File.ReadAllText(StorePath), File.ReadAllText(StorePath + ".bak")];
        string[] before = Copies();
        OnAFailingDisk(() =>
        {
            store.SetInt("level", 3);
            store.Save();
            store.SetInt("level", 4);
            // The second failure must stay silent, as the single report below shows.
            store.Save();
        });
        Assert.Equal(before, Copies());
        Assert.Contains("Input/output error", Assert.Single(reports));
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(StorePath)!).Length);

        // The failed change is still held in memory, and Quit writes it now that the disk works
        // again.
        Runtime.Quit();
        Assert.Equal(4, Open().GetInt("level"));
    }

    [Fact]
    public void WithBothCopiesDamagedTheGameStartsAfresh()
    {
        SaveLevels(1, 2);
        File.WriteAllText(StorePath, "?");
        File.WriteAllText(StorePath + ".bak", "?");
        Assert.False(Open().Has("level"));
        // One report for each of the two copies.
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void AWriteThatWasCutShortLeavesTheOldState()
    {
        SaveLevels(1);
        // A half-written new copy must be ignored on opening and must not hinder the next save.
        File.WriteAllText(StorePath + ".new", "{ \"lev");
        Assert.Equal(1, Open().GetInt("level"));
        SaveLevels(2);
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedOnceAndNothingIsLostIfItComesBack()
    {
        string obstacle = Path.GetDirectoryName(StorePath)!;
        // The data folder does not exist before the first save, so a plain file can take its name
        // and make saving fail.
        File.WriteAllText(obstacle, "a file where the folder should be");
        var store = SaveLevels(1, 2);
        Assert.Equal(2, store.GetInt("level"));
        Assert.Contains("cannot be saved", Assert.Single(reports));

        File.Delete(obstacle);
        Runtime.Quit();
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void AFolderInPlaceOfTheBackupIsReportedOnceAndTheProgressIsStillSaved()
    {
        SaveLevels(1);
        File.Delete(StorePath + ".bak");
        Directory.CreateDirectory(StorePath + ".bak");
        SaveLevels(2, 3);
        Assert.Equal(3, Open().GetInt("level"));
        Assert.Contains(".bak", Assert.Single(reports));

        Directory.Delete(StorePath + ".bak");
        SaveLevels(4, 5);
        // Reads the backup itself, because opening the store would answer with 5 from the main
        // file.
        Assert.Equal(4, JsonDocument.Parse(File.ReadAllText(StorePath + ".bak")).RootElement.GetProperty("level").GetInt32());
        Assert.Single(reports);
    }

    /// <summary>
    /// Each call builds a new store from the disk, so what it returns cannot come from the memory
    /// of an earlier one.
    /// </summary>
    KeyValueStore Open(Func<string, object, bool>? holds = null) => new(new StoreFile(StorePath, reports.Add, holds));

    KeyValueStore Start()
    {
        // The runtime gets the store as its own, which is why Runtime.Quit saves its pending
        // changes.
        Runtime.Start(new Host { DataFolder = folder, Store = Open() });
        return Runtime.Store;
    }

    /// <summary>
    /// Saves after each level, so the last one ends in store.json and the one before it in the
    /// backup. With a single level the backup depends on what was on disk before.
    /// </summary>
    KeyValueStore SaveLevels(params int[] levels)
    {
        var store = Start();
        foreach (int level in levels)
        {
            store.SetInt("level", level);
            store.Save();
        }
        return store;
    }
}
