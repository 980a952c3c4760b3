/*
 * Tries the helpers in QXCoreUtils, FrameworkUtils and NimbraNativeShare against a test phone,
 * whose log, lines and folder show what they did. The module behind QXCoreUtils answers unless a
 * test removes it with PhoneClass.Install. For the device id, a test first spoils the file at
 * files/device-id, restarts the phone so that a new run meets it, then checks the id returned and,
 * where one can be kept, the file left behind.
 */
using com.brisel.nimbra;
using static Quorel.Tests.Framework.FileSystemFixtures;

namespace Quorel.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    readonly Phone phone = new();
    readonly string outside = Directory.CreateTempSubdirectory("quorel-outside-").FullName;

    public void Dispose()
    {
        phone.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void TheModuleAnswersAcrossTheBridge()
    {
        Assert.Equal((App.Name, App.Version), (QXCoreUtils.GetAppName(), QXCoreUtils.GetAppVersion()));
        // The character is E5 88 B9 in UTF-8, and those three bytes encode to 5Yi5.
        Assert.Equal(("5Yi5", "刹"), (QXCoreUtils.EncodeBase64("刹"), QXCoreUtils.DecodeBase64("5Yi5")));
        Assert.Equal(("", ""), (QXCoreUtils.DecodeBase64("?"), QXCoreUtils.ReadTextFileFromAssets("missing.json")));
        Assert.Equal(QXCoreUtils.GetDataFromAPK("services/GameConf.json"), QXCoreUtils.GetDataFromAssets("GameConf.json"));
        Assert.True(QXCoreUtils.IsAppOnDevice(App.BundleId));

        // An empty title drops the whole heading, brackets and line break included.
        QXCoreUtils.SocialShare("", "Out!", "link", "a.jpg");
        QXCoreUtils.SocialShare("Quorel", "Out!", "link", "a.jpg");
        Assert.Equal(["[Share] Out! link (a.jpg)", "[Share] 【Quorel】\nOut! link (a.jpg)"], phone.Lines);
    }

    [Fact]
    public void WithoutTheModuleCallsAreNeutralOrThrowAndNothingIsLogged()
    {
        // Installing null takes the module away. The three calls with a result then return a
        // neutral value and the alert does nothing, but BroadcastCommand throws.
        PhoneClass.Install(QXCoreUtils.JAVA_CLASS, null);
        Assert.Equal(("unknown", "", false), (QXCoreUtils.GetDeviceCRC(), QXCoreUtils.EncodeBase64("a"), QXCoreUtils.IsDebugVersion()));
        QXCoreUtils.ShowAlertDialog("title", "text");
        Assert.Throws<TypeLoadException>(() => QXCoreUtils.BroadcastCommand(1, "go"));
        Assert.Empty(phone.Log);
    }

    [Fact]
    public void TheDeviceIdAndTheUserIdAreKept()
    {
        var ids = (Device: QXCoreUtils.GetDeviceCRC(), User: FrameworkUtils.GetRandomUserId());
        Assert.Matches("^[0-9a-f]{32}$", ids.Device);
        Assert.Matches("^android[0-9a-f]{32}$", ids.User);
        phone.Restart();
        Assert.Equal(ids, (QXCoreUtils.GetDeviceCRC(), FrameworkUtils.GetRandomUserId()));
    }

    /// <summary>
    /// The contents fail for different reasons: 50 &lt;&lt; 20 is 52,428,800 valid hex digits, far
    /// too many; 65 zeros are too long as well; x is no hex digit; an empty file holds nothing; and
    /// 32 line breaks have the right length but the wrong characters.
    /// </summary>
    [Theory]
    [InlineData(50 << 20, 'f')]
    [InlineData(65, '0')]
    [InlineData(10, 'x')]
    [InlineData(0, ' ')]
    [InlineData(32, '\n')]
    public void ADeviceIdThatIsNoIdIsReplacedAndReadOnlyAsFarAsAnIdGoes(int length, char filling)
    {
        string file = Path.Combine(phone.Folder, "files", "device-id");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, new string(filling, length));
        phone.Restart();

        string id = QXCoreUtils.GetDeviceCRC();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(file));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeviceIdFileThatIsAPipeOrALinkOutIsReplacedAndNeverWrittenThrough(bool pipe)
    {
        string file = Path.Combine(phone.Folder, "files", "device-id");
        string? victim = pipe ? null : LinkOut(file, outside);
        if (pipe) MakePipe(file);
        phone.Restart();

        // Opening a pipe that has no writer can block, so the call runs inside Within.
        string id = Within(QXCoreUtils.GetDeviceCRC);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.True(IsPlainFile(file));
        Assert.Equal(id, File.ReadAllText(file));
        if (victim is not null) Assert.Equal("not the game's", File.ReadAllText(victim));
        else Assert.Contains("not a regular file", Assert.Single(phone.Log, line => line.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void ADeviceIdThatCannotBeKeptStillGivesAnIdForTheRun()
    {
        // A directory sits where the id file belongs, so the id cannot be written there.
        Directory.CreateDirectory(Path.Combine(phone.Folder, "files", "device-id"));
        phone.Restart();

        string id = QXCoreUtils.GetDeviceCRC();
        Assert.Matches("^[0-9a-f]{32}$", id);
    }

    /// <summary>
    /// A byte order mark and an unknown member do not stop the first asset from being read. The
    /// second lacks its closing brace, so its false is ignored and the default true stays.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"ShowTavroAd\":false,\"Unknown\":1}", false)]
    [InlineData("{\"ShowTavroAd\":false", true)]
    [InlineData("", true)]
    public void FlagsThatTheGameConfigurationDoesNotGiveKeepTheirDefaults(string asset, bool showsPanel)
    {
        FakeAssets.Install(asset);
        var flags = QXCoreUtils.GetGameConf();
        Assert.Equal((showsPanel, false, true), (flags.ShowTavroAd, flags.ShowExternalLinks, flags.ShowContact));
    }

    [Fact]
    public void AScreenshotIsSharedEvenWhileTheGameStandsStill()
    {
        // At scale 0 game time stands still, so the share must finish on a clock that ignores the
        // scale, within the 0.3 passed to Run.
        Clock.Scale = 0;
        NimbraNativeShare.Instance.ShareTexture(null, "Out!", "link", null);
        phone.Run(0.3);

        string file = Path.Combine(phone.Folder, "datas", "screencapture.jpg");
        using var picture = ImageCodec.Decode(File.ReadAllBytes(file), new(640, 1136))!;
        Assert.Equal((640, 1136), (picture.Width, picture.Height));
        Assert.Contains($"[Share] Out! link ({file})", phone.Lines);
    }

    [Fact]
    public void TextsAndRecordsConvert()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", QXCoreUtils.GetMD5Hash(""));
        Assert.Equal("钥匙", QXCoreUtils.Encrypter.Base64Decode(QXCoreUtils.Encrypter.Base64Encode("钥匙")));
        Assert.Equal([1, 2], FrameworkUtils.JsonDeserializeWithBase64<int[]>(FrameworkUtils.JsonSerializeWithBase64(new[] { 1, 2 }))!);
        Assert.Null(FrameworkUtils.JsonDeserializeWithBase64<int[]>("not base64!"));
    }
}
