using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace com.brisel.nimbra;

/// <summary>JSON as the framework reads and writes it, and the player's random id.</summary>
public static class FrameworkUtils
{
    const char ByteOrderMark = '\uFEFF';
    const string UserIdKey = "player-uuid";

    static readonly JsonSerializerOptions compact = new(Json.Options)
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new LenientText() },
    };

    static readonly JsonSerializerOptions indented = new(compact) { WriteIndented = true };

    /// <summary>
    /// Writes once each shape of parameters that events send during play. The first write of a shape sets up its
    /// writer, which takes longer than a frame; this way that is done at start-up and not when an ad closes.
    /// </summary>
    public static void PrepareWriting()
    {
        _ = JsonSerialize(new Dictionary<string, object> { [""] = 0 });
        _ = JsonSerialize(new Dictionary<string, string> { [""] = "" });
    }

    public static string JsonSerialize(object? inputClass, bool isIntend = false) =>
        JsonSerializer.Serialize(inputClass, isIntend ? indented : compact);

    /// <summary>Reads a record and ignores members that it lacks; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T? JsonDeserialize<T>(string json)
    {
        json = json.Trim(ByteOrderMark);
        return string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, compact);
    }

    /// <summary>The empty text when the object cannot be written.</summary>
    public static string JsonSerializeWithBase64(object? inputClass)
    {
        try
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(inputClass)));
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>Null when the text cannot be read.</summary>
    public static T? JsonDeserializeWithBase64<T>(string b)
    {
        try
        {
            return JsonDeserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(b.Trim(ByteOrderMark))));
        }
        catch (Exception)
        {
            return default;
        }
    }

    public static string GetRandomUserId()
    {
        string id = Runtime.Store.GetText(UserIdKey);
        if (id != "")
        {
            EngineLog.Info(id);
            return id;
        }

        string prefix = App.Platform switch { Platform.IPhone => "ios", Platform.Android => "android", _ => "player" };
        id = prefix + Guid.NewGuid().ToString("N");
        Runtime.Store.SetText(UserIdKey, id);
        Runtime.Store.Save();
        return id;
    }

    /// <summary>Lets a number or a flag stand where a text is expected, since servers send 7 as readily as "7".</summary>
    sealed class LenientText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
                ? Encoding.UTF8.GetString(reader.ValueSpan)
                : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
