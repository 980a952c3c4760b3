/*
 * Checks how XPlayerPrefs stores values: the byte layout of its save file, the base64 backup in
 * the phone's store, and what a later run reads back. A test sets values through the static
 * XPlayerPrefs, gets them written by Save, a quit or a focus loss, tampers with the file where
 * needed, then calls phone.Restart so that the next read comes from storage. Record builds the
 * expected or damaged bytes. xUnit makes a new instance for each test case, so phone and outside
 * are fresh, and Dispose clears them.
 */
using System.Numerics;
using System.Text;
using com.brisel.nimbra;
using static Quorel.Tests.Framework.FileSystemFixtures;

namespace Quorel.Tests.Framework;

public sealed class PreferenceTests : IDisposable
{
    const string BackupKey = "xplayerprefs.sav_bkdata", Saved = "XPlayerPref Data saved.";

    readonly Phone phone = new();
    readonly string outside = Directory.CreateTempSubdirectory("quorel-outside-").FullName;

    /// <summary>
    /// In order: a bare tag; a record cut to 20 bytes, which is its 16-byte header and 4 of 14
    /// payload bytes; a wrong tag, LOADDATA; a length of -1, as four 255 bytes make; JSON cut short
    /// under a correct checksum; and an empty payload.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new(
        "SAVEDATA"u8.ToArray(),
        Record("{\"intPool\":{}}")[..20],
        [.. "LOAD"u8, .. Record("{}")[4..]],
        [.. Record("{}")[..12], 255, 255, 255, 255, .. "{}"u8],
        Record("{\"intPool\":"),
        Record(""));

    static string SaveFile => XPlayerPrefs.GetSavePath();

    public void Dispose()
    {
        phone.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    static byte[] Record(string json)
    {
        byte[] payload = Encoding.UTF8.GetBytes(json);
        return [.. "SAVEDATA"u8, .. BitConverter.GetBytes(CRC32.Compute(payload)), .. BitConverter.GetBytes(payload.Length), .. payload];
    }

    [Fact]
    public void TheFileAndItsBackupHaveTheAgreedFormat()
    {
        // CBF43926 is the standard check value of CRC-32 for these nine digits, so the algorithm
        // is pinned down apart from the file layout.
        Assert.Equal(0xCBF43926, (uint)CRC32.Compute("123456789"u8));
        XPlayerPrefs.SetInt("Starts", 1);
        XPlayerPrefs.SetInt("STARTS", 2);
        XPlayerPrefs.SetVector2("at", new Vector2(1.5f, 2));
        XPlayerPrefs.Save();

        // Starts and STARTS are one entry: the first spelling stays and the last value, 2, wins.
        // The line endings go because the checksum and the length cover the JSON as a single line.
        byte[] expected = Record("""
            {"strPool":{},"floatPool":{},"intPool":{"Starts":{"Key":"Starts","Value":2}},"boolPool":{},
            "vector2Pool":{"at":{"Key":"at","ValueX":1.5,"ValueY":2}},"vector3Pool":{},"IsLoaded":false}
            """.ReplaceLineEndings(""));
        Assert.Equal(expected, File.ReadAllBytes(SaveFile));
        Assert.Equal(Convert.ToBase64String(expected), phone.Store.GetText(BackupKey));
    }

    [Fact]
    public void ValuesOutliveAQuitUnderKeysThatIgnoreCase()
    {
        XPlayerPrefs.SetString("Name", "修理工");
        XPlayerPrefs.SetFloat("Volume", 0.25f);
        XPlayerPrefs.SetBool("Seen", true);
        XPlayerPrefs.SetVector3("At", new Vector3(1, 2, 3));
        XPlayerPrefs.SetInt("Gone", 4);
        XPlayerPrefs.DeleteKey("gone");
        Assert.False(XPlayerPrefs.TrySetInt(null!, 1));
        Runtime.Quit();

        phone.Restart();
        Assert.Equal(("修理工", 0.25f), (XPlayerPrefs.GetString("name"), XPlayerPrefs.GetFloat("volume")));
        // Each type has its own pool, so a Vector3 under "at" leaves GetVector2 with its zero
        // default.
        Assert.Equal((new Vector3(1, 2, 3), Vector2.Zero), (XPlayerPrefs.GetVector3("at"), XPlayerPrefs.GetVector2("at")));
        Assert.Equal((true, false), (XPlayerPrefs.HasKey("seen"), XPlayerPrefs.HasKey("Gone")));

        XPlayerPrefs.DeleteAll();
        phone.Restart();
        Assert.False(XPlayerPrefs.HasKey("name"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileFallsBackOnTheBackupAndIsNeverReplacedByAnEmptyStore(byte[] damaged)
    {
        XPlayerPrefs.SetInt("starts", 7);
        XPlayerPrefs.Save();
        File.WriteAllBytes(SaveFile, damaged);
        phone.Restart();
        Assert.Equal(7, XPlayerPrefs.GetInt("starts"));

        // With both copies unusable the value falls to 0, and the quit must not overwrite the
        // damaged bytes.
        phone.Store.SetText(BackupKey, "not base64!");
        phone.Restart();
        Assert.Equal(0, XPlayerPrefs.GetInt("starts"));
        Runtime.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(SaveFile));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("huge")]
    public void AFileThatIsAPipeALinkOutOrHugeIsNotReadButReplacedAndTheBackupUsed(string kind)
    {
        XPlayerPrefs.SetInt("starts", 7);
        XPlayerPrefs.Save();
        string? victim = kind == "link" ? LinkOut(SaveFile, outside) : null;
        if (kind == "pipe") MakePipe(SaveFile);
        if (kind == "huge")
        {
            using var huge = File.OpenWrite(SaveFile);
            // 2L << 30 is 2,147,483,648 bytes, one more than int.MaxValue. OpenWrite does not
            // truncate, so the valid record still leads the file and its size alone is wrong.
            huge.SetLength(2L << 30);
        }
        phone.Restart();

        Assert.Equal(7, Within(() => XPlayerPrefs.GetInt("starts")));
        XPlayerPrefs.SetInt("starts", 8);
        XPlayerPrefs.Save();
        Assert.True(IsPlainFile(SaveFile));
        if (victim is not null) Assert.Equal("not the game's", File.ReadAllText(victim));
        phone.Restart();
        Assert.Equal(8, XPlayerPrefs.GetInt("starts"));
    }

    [Fact]
    public void AMissingFileIsAFreshStoreWhateverTheBackupHolds()
    {
        XPlayerPrefs.SetInt("starts", 7);
        XPlayerPrefs.Save();
        File.Delete(SaveFile);
        phone.Restart();
        Assert.False(XPlayerPrefs.HasKey("starts"));
    }

    [Fact]
    public void AFailedSaveIsTriedAgainAndAnUnchangedStoreIsNotWritten()
    {
        XPlayerPrefs.SetInt("starts", 7);
        // A directory at the save path makes the write fail.
        Directory.CreateDirectory(SaveFile);
        XPlayerPrefs.Save();
        Assert.Single(phone.Errors);

        Directory.Delete(SaveFile);
        XPlayerPrefs.Save();
        XPlayerPrefs.Save();
        Assert.Single(phone.Lines, Saved);

        // Setting the same 7 makes Save log its message a second time, yet the deleted file stays
        // away, so the message does not prove a write.
        File.Delete(SaveFile);
        XPlayerPrefs.SetInt("starts", 7);
        XPlayerPrefs.Save();
        Assert.Equal((2, false), (phone.Lines.Count(line => line == Saved), File.Exists(SaveFile)));
    }

    [Fact]
    public void LosingFocusSavesOnlyWhilePaused()
    {
        XPlayerPrefs.SetInt("starts", 7);
        Runtime.SetFocus(false);
        Assert.False(File.Exists(SaveFile));
        Runtime.SetPaused(true);
        Runtime.SetFocus(false);
        Assert.True(File.Exists(SaveFile));
    }
}
