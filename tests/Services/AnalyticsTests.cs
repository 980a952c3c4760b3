/*
 * Checks what the analytics layer passes on to the phone: its start from the configuration file,
 * the events sent to registered trackers, orders and payments, and the event files on disk. Calls
 * go through the one Trackers broadcast, and the results are read from phone.Events in the order
 * they were written. The file tests look into the phone's folder, and the link test also needs a
 * second folder outside it as a target.
 */
using com.brisel.nimbra;
using com.brisel.nimbra.plugin;
using Quorel.Tests.Framework;
using static Quorel.Tests.Framework.FileSystemFixtures;

namespace Quorel.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    readonly Phone phone = new();
    readonly string outside = Directory.CreateTempSubdirectory("quorel-outside-").FullName;

    static AddonBroadcast Trackers => NimbraTrackerMgr.Instance.GetPlugin();

    public void Dispose()
    {
        phone.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [InlineData("{\"AnalyticsAppID\":\"A1\",\"AnalyticsChannelID\":\"C1\"}", "C1", "start A1 C1", "ok")]
    [InlineData("{not json}", null, "start  ", "failed")]
    [InlineData("", null, "start  ", "failed")]
    public void TheSdkStartsOnceWithWhateverTheConfigurationGives(string configuration, string? channel, string start, string load)
    {
        FakeAssets.Install(configuration);
        // Before the start the channel has a built-in value. Afterwards it is whatever the file
        // gave, which is null when the file cannot be read.
        Assert.Equal("tavro8", NimbraTrackerMgr.Instance.GetChannelID());
        NimbraSystem.InitAllSystem();
        // The second call must add nothing, or the events and lines below would appear twice.
        NimbraSystem.InitAllSystem();

        Assert.Equal(channel, NimbraTrackerMgr.Instance.GetChannelID());
        Assert.Equal(["exceptions on", start, "account androidunknown anonymous"], phone.Events);
        Assert.Equal(["Load QConfigFile... " + load], phone.Lines);
    }

    [Fact]
    public void EventsReachEachRegisteredTrackerOnce()
    {
        Trackers.RegisterAddon<NimbraTrackerVornic>();
        Trackers.RegisterAddon<NimbraTrackerSellam>();
        Trackers.OnRecordAdEvent(ADAnalyticsType.BANNER, false);
        // A failed video is written under a "fail" key with 1, while a failed banner is written
        // under its "success" key with 0. The unknown kind 9 writes nothing.
        Trackers.OnRecordAdEvent(ADAnalyticsType.VIDEO, false);
        Trackers.OnRecordAdEvent((ADAnalyticsType)9, true);
        Trackers.OnRecordEvent("stage1");
        Assert.Equal(
            [
                "event adevent banner {\"ad_banner_show_success\":0}",
                "event adevent video {\"ad_video_show_fail\":1}",
                "event stage1",
                "attribution connect",
                "attribution event stage1",
            ],
            phone.Events);
    }

    /// <summary>
    /// The amount is the price in hundredths, so 9.99 becomes 999. A band includes its lower bound:
    /// 10 belongs to "10~30" and not to "0~10".
    /// </summary>
    [Theory]
    [InlineData(9.99f, 999, "0~10")]
    [InlineData(10f, 1000, "10~30")]
    [InlineData(1000f, 100000, "1000以上")]
    public void AnOrderIsPaidOnceAndOnlyWhileChargesAreRecorded(float price, int amount, string band)
    {
        Trackers.OnRecordPurchaseRequest("o1", "key", price, "EUR", "card");
        Trackers.OnRecordPurchaseSuccess("o1", "key", price, "EUR", "card");
        // The same order succeeds twice but may be written as paid once.
        Trackers.OnRecordPurchaseSuccess("o1", "key", price, "EUR", "card");
        Trackers.SetChargeRecordEnabled(false);
        // Recording is off by now, so order o2 leaves no trace, and the collection below has
        // exactly three entries.
        Trackers.OnRecordPurchaseRequest("o2", "key", price, "EUR", "card");

        Assert.Collection(
            phone.Events,
            placed => Assert.StartsWith($"order 0 {{\"Id\":\"o1\",\"Amount\":{amount},", placed),
            priced => Assert.Equal($"event iapevent key {{\"价格(元)\":\"{band}\",\"货币单位\":\"EUR\",\"支付方式\":\"card\"}}", priced),
            paid => Assert.StartsWith("paid 0 card", paid));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEventFileThatIsAPipeOrALinkOutIsReplacedOnceAndNeverWrittenThrough(bool pipe)
    {
        string file = Path.Combine(phone.Folder, "files", "events.log");
        string? victim = pipe ? null : LinkOut(file, outside);
        if (pipe) MakePipe(file);

        // Opening a pipe that nobody reads can block for good, which is why the two writes are run
        // inside Within.
        Within(() =>
        {
            Trackers.OnRecordEvent("one");
            Trackers.OnRecordEvent("two");
            return true;
        });
        Assert.Equal(["event one", "event two"], phone.Events);
        Assert.True(IsPlainFile(file));
        // Two events but a single warning: the first write replaces the odd file, and the second
        // finds a plain one.
        Assert.Contains("not a regular file", Assert.Single(phone.Log, line => line.Level == LogLevel.Warning).Text);
        // The link's target must keep its text, which shows that the link was replaced and not
        // followed.
        if (victim is not null) Assert.Equal("not the game's", File.ReadAllText(victim));
    }

    [Fact]
    public void TheEventFilesStayBounded()
    {
        // This writes about a million characters against a limit of 260 << 10, or 266240 bytes, so
        // old events have to be dropped. The number in front of each one lets the last line check
        // that the newest is kept.
        for (int i = 0; i < 1000; i++) Trackers.OnRecordEvent(i + new string('x', 1000));
        long size = new DirectoryInfo(phone.Folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        Assert.InRange(size, 1, 260 << 10);
        Assert.StartsWith("event 999x", phone.Events[^1]);
    }
}
