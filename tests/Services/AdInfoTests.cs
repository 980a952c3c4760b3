/*
 * Follows the ad settings from the HTTP request to the stored preferences, against a real local
 * server. The constructor points SiteRoot at that server, and Fetch starts a request and runs
 * frames until one of the two callbacks has given an outcome. Replies, escaping, timeouts and
 * aborts are tested at that level, the stored values through GameAdManager, and the HTML form of
 * the reply on the parser alone.
 */
using com.brisel.nimbra;
using Quorel.Tests.Framework;

namespace Quorel.Tests.Services;

public sealed class AdInfoTests : IDisposable
{
    readonly Phone phone = new();
    readonly LoopbackServer server = new();

    public AdInfoTests() => TavroAdAdc.SiteRoot = server.Root;

    public void Dispose()
    {
        server.Dispose();
        phone.Dispose();
    }

    /// <summary>The record's interstitial count, or the failure's text.</summary>
    static string Fetch(string channel = "desktop")
    {
        string? outcome = null;
        int mainThread = Environment.CurrentManagedThreadId;
        // A callback from a worker thread would give the wrong text, so each test that compares
        // Fetch's result checks the thread as well.
        void Finish(string text) => outcome = Environment.CurrentManagedThreadId == mainThread ? text : "on another thread";

        TavroAdAdc.FetchTavroAdcInfo("com.game", channel, info => Finish(info!.cfg_show_rate), Finish);
        // The answer may not come from inside the call itself; it has to wait for a later frame.
        Assert.Null(outcome);
        Phone.RunUntil(() => outcome is not null);
        return outcome!;
    }

    /// <summary>
    /// Rubbish after the closing brace is tolerated, as in the first row, but a space before the
    /// opening one is not. A missing rate reads as "0", and a number is accepted as well as a
    /// string.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"cfg_show_rate\":\"7\"};, \r\n", "7")]
    [InlineData(200, "{\"cfg_show_rate\":7}", "7")]
    [InlineData(200, "{}", "0")]
    [InlineData(200, " {}", "not a valid json")]
    [InlineData(200, "{rubbish}", "not a valid json")]
    [InlineData(200, "{\"Items\":3}", "not a valid json")]
    [InlineData(500, "{}", "Request Finished with Error! Status 500")]
    public void EveryReplyReachesOneCallbackOnTheMainThread(int status, string reply, string outcome)
    {
        server.Serve("/ads/", reply, status);
        Assert.Equal(outcome, Fetch());
    }

    [Fact]
    public void TheQuerysValuesAreEscaped()
    {
        // No route is served, so the reply is a 404. That does not matter here, because the server
        // notes the request before it answers.
        Fetch("a b&f=html#");
        Assert.Equal(["/ads/?p=android&b=com.game&f=json&c=a%20b%26f%3Dhtml%23"], server.Requests);
    }

    [Fact]
    public void AStalledOrAbsentServerFailsWhileFramesGoOn()
    {
        server.Stall("/ads/");
        Assert.Equal("Processing the request Timed Out!", Fetch());
        Assert.True(Clock.RealTime > 0.25, "Frames stood still while the request was out.");

        // The server is disposed again when the test ends, so its Dispose has to bear a second
        // call.
        server.Dispose();
        Assert.StartsWith("Request Finished with Error! ", Fetch());
    }

    [Fact]
    public void AnAbortedRequestSaysSo()
    {
        // The root address has no path, so the request arrives as "/" and is held there until it
        // is aborted.
        server.Stall("/");
        var request = new HttpRequest(server.Root).Send();
        request.Abort();
        Phone.RunUntil(() => request.Reply is not null);
        Assert.Equal(HttpState.Aborted, request.Reply!.State);
    }

    [Theory]
    [InlineData("90", 90)]
    [InlineData("soon", -1)]
    public void ThePolicyKeepsTheSettingsThatAreNumbers(string interval, int stored)
    {
        server.Serve("/ads/", $$"""{"cfg_show_rate":"7","inst_interval":"{{interval}}"}""");
        GameAdManager.Instance.FetchAdConfig();
        // The counter reaching 7 is the sign that the reply has been applied; the interval is not
        // read before that.
        Phone.RunUntil(() => GameAdManager.InstCounter == 7);
        // "soon" is not a number, so nothing is stored under the key and the default of -1 comes
        // back.
        Assert.Equal(stored, XPlayerPrefs.GetInt("inst_interval", -1));
    }

    [Fact]
    public void APageOfAnchorsGivesTheItemsThatHaveALinkAndAPicture()
    {
        TavroAdAdc.SiteRoot = "games.example";
        // The root has no scheme here, and the picture's relative address becomes an https one.
        // The second anchor holds text and no picture, so it yields no item.
        var info = TavroAdMsgParser.ParseHtml("<a href=\"market://a\">\r\n<img src=\"/a.png\"></a><a href=\"market://b\">text</a>");
        var item = Assert.Single(info.Items);
        Assert.Equal(("market://a", "https://games.example/a.png"), (item.Link, item.Image));
    }
}
