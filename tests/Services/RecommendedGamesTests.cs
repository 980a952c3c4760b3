/*
 * Drives the recommended-games loader against a loopback web server and a phone folder, and checks
 * which icons are requested, stored and read back. Publish puts a JSON document on the server.
 * Start then restarts the phone, steps the loader's coroutine to its end and returns the icon
 * paths the server was asked for. The tests compare that list with the files in the phone's data
 * folder, where one JSON copy and numbered icon files outlast a restart. State therefore builds up
 * within a test, and the order of its Publish and Start calls matters.
 */
using GameModel;
using Quorel.Tests.Framework;
using SkiaSharp;
using static Quorel.Tests.Framework.FileSystemFixtures;

namespace Quorel.Tests.Services;

public sealed class RecommendedGamesTests : IDisposable
{
    /// <summary>
    /// Served by the tests and appended to the host by the loader's caller, so both sides must
    /// agree on this path.
    /// </summary>
    const string DocumentPath = "/gamecnf/" + App.BundleId + ".json";

    readonly Phone phone = new();
    readonly LoopbackServer server = new();

    public RecommendedGamesTests()
    {
        server.ServePicture("/red", SKColors.Red);
        server.ServePicture("/blue", SKColors.Blue);
        server.Serve("/rubbish", "not a picture");
    }

    string DocumentFile => Path.Combine(phone.Folder, "data", "quorel4.json");

    string StoredDocument => File.ReadAllText(DocumentFile);

    public void Dispose()
    {
        server.Dispose();
        phone.Dispose();
    }

    /// <summary>
    /// The index is the game's position in the document's data array, so reordering the games
    /// changes which file each icon belongs in.
    /// </summary>
    string IconFile(int index) => Path.Combine(phone.Folder, "data", $"quorel_recommended_4_{index}.jpg");

    bool IsRed(int index)
    {
        // JPEG is lossy, so red is recognised by a high red channel and not by an exact colour.
        // Blue stays far below 200.
        using var icon = SKBitmap.Decode(IconFile(index));
        return icon.GetPixel(0, 0).Red > 200;
    }

    /// <summary>
    /// Returns the exact text that was served, so that a test can compare it with the stored copy
    /// character for character.
    /// </summary>
    string Publish(params string[] icons)
    {
        string items = string.Join(',', icons.Select(icon => $$"""{"icon":"{{server.Root}}{{icon}}","androidlink":"market://game"}"""));
        string document = $$"""{"inter":25,"data":[{{items}}]}""";
        server.Serve(DocumentPath, document);
        return document;
    }

    /// <summary>Starts the app, runs the loader to its end, and returns the icons that it asked for.</summary>
    string[] Start()
    {
        // The request list is cleared after the restart and before the loader runs, so its first
        // entry is the document itself. Skip(1) drops that entry and leaves the icons. RunUntil
        // advances the coroutine one MoveNext at a time until it reports its end, and a logged
        // error fails whichever test called this.
        phone.Restart();
        server.Requests.Clear();
        using var run = new httpController { RecommendedPath = server.Root + DocumentPath }.GetRecommended().GetEnumerator();
        Phone.RunUntil(() => !run.MoveNext());
        Assert.Empty(phone.Errors);
        return [.. server.Requests.Skip(1)];
    }

    [Fact]
    public void TheLoaderAsksItsHostAndOutlivesTheFirstScene()
    {
        Publish("/red");
        Scenes.Use(new SceneData(typeof(httpController).Assembly, $$"""
            { "First": { "Loader": { "GameModel.httpController": { "GamesHost": "{{server.Root}}" } } }, "Second": {} }
            """));
        Scenes.Load("First");
        phone.Run(0.02);
        // The scene that holds the loader is replaced after 0.02 seconds, yet the icon must still
        // arrive. Waiting on the file proves that the run went on in the second scene.
        Scenes.Load("Second");
        Phone.RunUntil(() => File.Exists(IconFile(0)));
        Assert.Equal([DocumentPath, "/red"], server.Requests);
    }

    [Fact]
    public void OnlyIconsThatAreNewChangedOrMissingAreFetched()
    {
        string document = Publish("/red", "/blue");
        Assert.Equal(["/red", "/blue"], Start());
        Assert.Equal((document, true, false), (StoredDocument, IsRed(0), IsRed(1)));
        Assert.Empty(Start());

        // Compared with the first document, index 0 is still red, index 1 turns from blue to red
        // and index 2 is new. Two requests follow, although "/red" had been fetched before for
        // index 0.
        Publish("/red", "/red", "/blue");
        Assert.Equal(["/red", "/blue"], Start());
        Assert.True(IsRed(1));

        // The document is unchanged here, so the missing file alone has to cause the request.
        File.Delete(IconFile(2));
        Assert.Equal(["/blue"], Start());
    }

    [Fact]
    public void AnIconThatFailsLeavesTheOlderFileAndTheRunGoesOn()
    {
        Publish("/red");
        Start();
        // Index 0 gets bytes that are no picture and keeps its old red file, index 1 gets no file,
        // and index 2 is still fetched after both failures.
        Publish("/rubbish", "/missing", "/blue");
        Start();
        Assert.Equal((true, false, false), (IsRed(0), File.Exists(IconFile(1)), IsRed(2)));
    }

    [Fact]
    public void IconsAreKeptAtTheSizeTheyAreShownAndOneOfAnAbsurdSizeIsRefusedUnread()
    {
        server.ServePicture("/large", SKColors.Red, 1200, 900);
        server.ServeDeclaredPicture("/absurd", 16000, 16000);
        Publish("/large", "/blue", "/absurd");
        long began = Environment.TickCount64;
        Start();
        Assert.InRange(Environment.TickCount64 - began, 0, 2000);
        // 1200 by 900 is scaled by 0.24 to 288 by 216, keeping its proportions, while the 64 by 64
        // picture is not enlarged.
        using (var large = SKBitmap.Decode(IconFile(0)))
        using (var blue = SKBitmap.Decode(IconFile(1)))
            Assert.Equal(((288, 216), (64, 64)), ((large.Width, large.Height), (blue.Width, blue.Height)));
        Assert.False(File.Exists(IconFile(2)));

        // what an earlier version cached at full size is read at the size at which it is shown
        using (var bitmap = new SKBitmap(2000, 2000))
        using (var stream = File.Create(IconFile(0)))
            bitmap.Encode(stream, SKEncodedImageFormat.Jpeg, 75);
        // Fills the gap that the refused icon left at index 2, so that three files in a row are
        // there to be read.
        File.Copy(IconFile(0), IconFile(2));
        Language.Instance.LoadLocalImage();
        Assert.Equal([(288, 288), (64, 64), (288, 288)], Language.Instance.imgTexture.Select(icon => (icon.Width, icon.Height)));
    }

    [Fact]
    public void OnlyTheIconsThatThePanelKeepsAreFetchedAndReadAlsoOffline()
    {
        Publish([.. Enumerable.Repeat("/red", 3000)]);
        Assert.Equal(Language.MostIcons, Start().Length);
        Assert.Equal(Language.MostIcons, Language.Instance.imgTexture.Count);
        // Indexes start at 0, so this is the first file past the limit.
        Assert.False(File.Exists(IconFile(Language.MostIcons)));

        phone.Online = false;
        phone.Restart();
        Language.Instance.LoadLocalImage();
        Assert.Equal(Language.MostIcons, Language.Instance.imgTexture.Count);
    }

    [Fact]
    public void APipeInPlaceOfTheCachedDocumentOrAnIconIsNotWaitedOn()
    {
        Publish("/red");
        Start();
        MakePipe(IconFile(0));
        Within(() =>
        {
            Language.Instance.LoadLocalImage();
            return true;
        });
        Assert.Empty(Language.Instance.imgTexture);
        Assert.Contains(phone.Lines, line => line.Contains("not a regular file"));

        MakePipe(DocumentFile);
        // With a pipe in its place the earlier document can't be compared, so the icon is asked
        // for again. Both pipes must end up replaced by plain files.
        Assert.Equal(["/red"], Within(Start));
        Assert.True(IsPlainFile(DocumentFile) && IsRed(0));
        Assert.Single(Language.Instance.imgTexture);
    }

    /// <summary>
    /// The first case has a well-formed body, so its status alone must reject it. The others arrive
    /// with status 200 and fail by content: no JSON, no data, data that is not an array, or a root
    /// that is not an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"inter\":1,\"data\":[]}")]
    [InlineData(200, "<html>Sign in to the Wi-Fi</html>")]
    [InlineData(200, "{\"inter\":1}")]
    [InlineData(200, "{\"data\":3}")]
    [InlineData(200, "[]")]
    public void ABadReplyLeavesTheEarlierCopyForTheShell(int status, string reply)
    {
        string earlier = Publish("/red");
        Start();
        server.Serve(DocumentPath, reply, status);
        // An empty result means that no icon was requested after the document. Start also requires
        // an empty error list, so the failure may appear as a log line but not as an error.
        Assert.Empty(Start());
        Assert.Equal(earlier, StoredDocument);
        Assert.Contains("Json加载错误：" + server.Root + DocumentPath, phone.Lines);
    }
}
