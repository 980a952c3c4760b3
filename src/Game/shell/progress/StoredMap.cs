using System.Text;
using System.Text.Json;

namespace Quorel.Game;

/// <summary>
/// Integers by key, stored as one JSON object. An entry that is missing or cannot be read has its first-run value,
/// and the other entries are kept.
/// </summary>
sealed class StoredMap(Func<string> read, Action<string> write, Func<IEnumerable<(string Key, int Value)>> firstRun)
{
    OrderedDictionary<string, int> entries = [];
    string? parsedText;

    /// <summary>A key that no table has reads as 0.</summary>
    public int this[string key]
    {
        get => Entries.GetValueOrDefault(key);
        set => Write(new(Entries) { [key] = value });
    }

    OrderedDictionary<string, int> Entries
    {
        get
        {
            string text = read();
            if (text != parsedText) (entries, parsedText) = (Parse(text), text);
            return entries;
        }
    }

    /// <summary>Whether the text is a map as the game writes one: a flat JSON object of integers.</summary>
    public static bool Holds(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out _)) return false;
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public int CountOf(int value) => Entries.Values.Count(each => each == value);

    public void Reset() => Write(FirstRunEntries());

    void Write(OrderedDictionary<string, int> changed) => write(Json.Write(changed));

    OrderedDictionary<string, int> FirstRunEntries()
    {
        var map = new OrderedDictionary<string, int>();
        foreach (var (key, value) in firstRun()) map.TryAdd(key, value);
        return map;
    }

    OrderedDictionary<string, int> Parse(string text)
    {
        var map = FirstRunEntries();
        try
        {
            using var stored = JsonDocument.Parse(text);
            foreach (var entry in stored.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int value)) map[entry.Name] = value;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            EngineLog.Warning($"A map of the stored progress cannot be read, and starts afresh: {error.Message}");
        }
        return map;
    }
}
