using System.Buffers;
using System.Text.Json;

namespace Quorel.Engine;

/// <summary>
/// The key-value store on disk: one JSON object, the last good copy beside it, and a damaged file set aside.
/// Problems go to <paramref name="report"/>, and the game plays on. A file that holds a value that its key cannot
/// hold, by <paramref name="holds"/>, is damaged like one whose checksum is wrong, and so is one far larger than
/// any that the game writes.
/// </summary>
public sealed class StoreFile(string path, Action<string> report, Func<string, object, bool>? holds = null)
{
    const string Checksum = "#sum"; // finds damage that is still valid JSON

    /// <summary>A store of all the game's progress takes some ten kilobytes.</summary>
    const int LargestFile = 1 << 20;

    byte[]? lastGood;
    string? failing; // the file that could not be written last time, which has been reported

    string Backup => path + ".bak";

    internal Dictionary<string, object> Read() => ReadOrSetAside(path) ?? ReadOrSetAside(Backup) ?? [];

    /// <summary>False when the file could not be written. A backup that cannot be written does not keep it from that.</summary>
    internal bool Write(Dictionary<string, object> values)
    {
        byte[] bytes = Encode(values);
        var backupError = TryWrite(Backup, lastGood ?? bytes);
        var error = TryWrite(path, bytes);
        if (error is null) lastGood = bytes;

        var (file, problem) = error is not null ? (path, $"Progress cannot be saved to {path}: {error.Message}")
            : backupError is not null ? (Backup, $"The last good copy of progress cannot be kept in {Backup}: {backupError.Message}")
            : (null, null);
        if (problem is not null && file != failing) report(problem);
        failing = file;
        return error is null;
    }

    static Exception? TryWrite(string file, byte[] bytes)
    {
        try
        {
            DataFile.Replace(file, bytes);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    Dictionary<string, object>? ReadOrSetAside(string file)
    {
        try
        {
            byte[]? bytes = ReadBounded(file);
            if (bytes is null) return null;
            if (Decode(bytes) is { } values && values.All(each => holds?.Invoke(each.Key, each.Value) ?? true))
            {
                lastGood = bytes;
                return values;
            }
            File.Move(file, file + ".damaged", overwrite: true);
            report($"{file} is damaged and has been set aside.");
        }
        catch (NotARegularFileException error)
        {
            report($"{error.Message}, so progress is not read from it; a save puts a file in its place.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"{file} cannot be read: {error.Message}");
        }
        return null;
    }

    /// <summary>The file, or null when it is missing; a file too large to be the game's reads as empty, and so as damaged.</summary>
    static byte[]? ReadBounded(string file)
    {
        try
        {
            return DataFile.Read(file, LargestFile);
        }
        catch (FileTooLargeException)
        {
            return [];
        }
    }

    static byte[] Encode(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number) json.WriteNumber(key, number);
                else json.WriteString(key, (string)value);
            }
            json.WriteNumber(Checksum, Sum(values));
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static Dictionary<string, object>? Decode(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var values = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetInt32();
            return values.Remove(Checksum, out object? sum) && sum.Equals(Sum(values)) ? values : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>FNV-1a over every key and value.</summary>
    static int Sum(Dictionary<string, object> values)
    {
        uint hash = 2166136261;
        foreach (var (key, value) in values)
            foreach (char c in $"{key}={value}\n") hash = (hash ^ c) * 16777619;
        return (int)hash;
    }
}
