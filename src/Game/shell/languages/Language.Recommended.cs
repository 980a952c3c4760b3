using System.Text;
using System.Text.Json;
using SkiaSharp;

// The recommended games, as the loader has left them in the data folder.
public sealed partial class Language
{
    /// <summary>The icons are shown 144 wide and high, and kept at twice that, for a window twice the frame's size.</summary>
    public static readonly SKSizeI IconSize = new(288, 288);

    /// <summary>The most icons that are kept: ten rows of the panel's three. The rest of the document goes unshown.</summary>
    public const int MostIcons = 30;

    /// <summary>The largest document that is kept; one of thirty games takes a few kilobytes.</summary>
    public const int LargestDocument = 1 << 20;

    /// <summary>The largest icon file that is read; an icon is kept at a few tens of kilobytes.</summary>
    const int LargestIcon = 8 << 20;

    /// <summary>The chance of an interstitial after an ending, in percent.</summary>
    public int adProbability = 80;

    /// <summary>The recommended-games document.</summary>
    public JsonElement? jsonData;

    /// <summary>The icons, in the order of the document's list.</summary>
    public readonly List<SKImage> imgTexture = [];

    /// <summary>The order in which the icons are shown.</summary>
    public List<int> recommendIdxList = [];

    /// <summary>Reads the document and its icons, as far as they can be read.</summary>
    public void LoadLocalImage()
    {
        imgTexture.Clear();
        string folder = Path.Combine(App.DataFolder, "data");
        if (!Directory.Exists(folder)) return;
        try
        {
            var document = JsonElement.Parse(Encoding.UTF8.GetString(ReadCached(Path.Combine(folder, "quorel4.json"), LargestDocument)));
            jsonData = document;
            adProbability = int.Parse(document.GetProperty("inter").ToString());
            for (int i = 0; i < Math.Min(document.GetProperty("data").GetArrayLength(), MostIcons); i++)
                imgTexture.Add(LoadByIo(Path.Combine(folder, $"quorel_recommended_4_{i}.jpg")));
            SetRecommendIdxList();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or JsonException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            EngineLog.Info($"The recommended games are incomplete: {error.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The file is not a picture.</exception>
    public SKImage LoadByIo(string url) => ImageCodec.Decode(ReadCached(url, LargestIcon), IconSize) ?? throw new InvalidDataException($"{url} is not a picture.");

    /// <exception cref="IOException">The file is missing, too large, or not a regular file.</exception>
    static byte[] ReadCached(string file, int limit) => DataFile.Read(file, limit) ?? throw new FileNotFoundException($"{file} is missing.");

    /// <summary>The link of an item of the document, as the server sent it; null when there is none.</summary>
    public string? RecommendedLink(int item) =>
        Member(jsonData, "data") is { ValueKind: JsonValueKind.Array } games && item < games.GetArrayLength()
            ? Member(games[item], "androidlink")?.ToString()
            : null;

    public void SetRecommendIdxList() => recommendIdxList = Random(imgTexture.Count);

    /// <summary>The numbers from 0 to below <paramref name="size"/>, in a random order.</summary>
    public List<int> Random(int size)
    {
        var pool = Enumerable.Range(0, Math.Max(0, size)).ToList();
        var drawn = new List<int>();
        while (pool.Count > 0)
        {
            int index = Dice.Roll(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return drawn;
    }

    static JsonElement? Member(JsonElement? of, string name) =>
        of is { ValueKind: JsonValueKind.Object } record && record.TryGetProperty(name, out var member) ? member : null;
}
