using System.Text;
using System.Text.Json;
using Quorel.Game;

namespace GameModel;

/// <summary>Downloads the recommended-games document and its icons into the data folder, then has the shell read them.</summary>
public sealed class httpController : Behaviour
{
    /// <summary>The publisher's games host.</summary>
    public string GamesHost = "";

    /// <summary>The document's address; by default the game's own on <see cref="GamesHost"/>. With neither, nothing is asked.</summary>
    public string RecommendedPath = "";

    static string DocumentFile => Path.Combine(App.DataFolder, "data", "quorel4.json");

    public void LoadHttpImage() => StartRoutine(GetRecommended());

    protected override void OnWake()
    {
        // The first scene lasts half a second, which is less than a download may take.
        Owner.KeepAcrossScenes();
        if (RecommendedPath == "" && GamesHost != "") RecommendedPath = $"{HostSetting.Root(GamesHost)}/gamecnf/{App.BundleId}.json";
    }

    protected override void OnFirstFrame() => LoadHttpImage();

    /// <summary>The routine of one run.</summary>
    public IEnumerable<Wait> GetRecommended()
    {
        if (RecommendedPath != "")
        {
            var request = new HttpRequest(RecommendedPath).Send();
            foreach (var wait in request.UntilDone()) yield return wait;

            if (request.Reply is { IsSuccess: true } reply && Encoding.UTF8.GetByteCount(reply.Text) <= Language.LargestDocument
                && IconsIn(reply.Text) is { } icons)
            {
                foreach (var wait in DownLoadImg(reply.Text, icons)) yield return wait;
            }
            else
            {
                EngineLog.Info("Json加载错误：" + RecommendedPath);
            }
        }
        Language.Instance.LoadLocalImage();
    }

    /// <summary>Stores the document, then fetches, one at a time, each icon that is new, changed or missing, as far as the shell keeps them.</summary>
    static IEnumerable<Wait> DownLoadImg(string document, List<string> icons)
    {
        var previous = StoredIcons() ?? [];
        if (!TryWrite(DocumentFile, Encoding.UTF8.GetBytes(document))) yield break;

        for (int i = 0; i < Math.Min(icons.Count, Language.MostIcons); i++)
        {
            string file = Path.Combine(App.DataFolder, "data", $"quorel_recommended_4_{i}.jpg");
            if (i < previous.Count && previous[i] == icons[i] && File.Exists(file)) continue;

            var request = new HttpRequest(icons[i]) { PictureSize = Language.IconSize }.Send();
            foreach (var wait in request.UntilDone()) yield return wait;

            using var picture = request.Reply!.Picture;
            if (picture is not null) TryWrite(file, ImageCodec.EncodeJpeg(picture));
        }
    }

    static List<string>? StoredIcons()
    {
        try
        {
            return DataFile.Read(DocumentFile, Language.LargestDocument) is { } bytes ? IconsIn(Encoding.UTF8.GetString(bytes)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The icons' addresses, empty for an item without one; null when the text is not an object with a list "data".</summary>
    static List<string>? IconsIn(string document)
    {
        try
        {
            using var parsed = JsonDocument.Parse(document);
            return [.. parsed.RootElement.GetProperty("data").EnumerateArray().Select(IconOf)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    static string IconOf(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty("icon", out var icon) ? icon.ToString() : "";

    static bool TryWrite(string file, byte[] bytes)
    {
        try
        {
            DataFile.Replace(file, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{file} cannot be written: {error.Message}");
            return false;
        }
    }
}
