using System.Text.Json;

namespace Quorel.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quorel-").FullName;
    readonly List<string> reports = [];

    string StorePath => Path.Combine(folder, "data", "store.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheChangesOfAFrameAreSavedTogetherWithinASecondAndAtQuit()
    {
        var store = Start();
        int frames = 0;
        Runtime.EveryFrame(() => store.SetInt("first", ++frames));
        Runtime.EveryFrame(() => store.SetInt("second", frames));
        for (int frame = 0; frame < 60; frame++)
        {
            Runtime.Step(1 / 60.0);
            Assert.Equal(Open().GetInt("first"), Open().GetInt("second"));
        }
        Assert.True(Open().Has("first"));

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
        File.Copy(StorePath, StorePath + ".bak", overwrite: true);
        store.SetText("TiLiNum", "lots");
        store.SetInt("LevelsState", 7);
        store.Save();
        string wrong = File.ReadAllText(StorePath);

        store = Open(Prefs.Holds);
        Assert.Equal((60, "{}", "ja"), (store.GetInt("TiLiNum"), store.GetText("LevelsState"), store.GetText("quorel4Language")));
        Assert.Equal(wrong, File.ReadAllText(StorePath + ".damaged"));
        Assert.Contains("damaged", Assert.Single(reports));

        store.SetInt("TiLiNum", 55);
        store.Save();
        Assert.Equal(55, Open(Prefs.Holds).GetInt("TiLiNum"));
        File.Delete(StorePath);
        Assert.Equal(60, Open(Prefs.Holds).GetInt("TiLiNum"));
    }

    [Fact]
    public void WithBothCopiesDamagedTheGameStartsAfresh()
    {
        SaveLevels(1, 2);
        File.WriteAllText(StorePath, "?");
        File.WriteAllText(StorePath + ".bak", "?");
        Assert.False(Open().Has("level"));
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void AWriteThatWasCutShortLeavesTheOldState()
    {
        SaveLevels(1);
        File.WriteAllText(StorePath + ".new", "{ \"lev");
        Assert.Equal(1, Open().GetInt("level"));
        SaveLevels(2);
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedOnceAndNothingIsLostIfItComesBack()
    {
        string obstacle = Path.GetDirectoryName(StorePath)!;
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
        Assert.Equal(4, JsonDocument.Parse(File.ReadAllText(StorePath + ".bak")).RootElement.GetProperty("level").GetInt32());
        Assert.Single(reports);
    }

    KeyValueStore Open(Func<string, object, bool>? holds = null) => new(new StoreFile(StorePath, reports.Add, holds));

    KeyValueStore Start()
    {
        Runtime.Start(new Host { DataFolder = folder, Store = Open() });
        return Runtime.Store;
    }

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
