using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.Json.Serialization;

namespace com.brisel.nimbra;

/// <summary>Six typed maps whose keys ignore case, their file, and its backup in the engine's key-value store.</summary>
public sealed class XPlayerPrefsSaveModel
{
    public const string BK_SUFFIX = "_bkdata";

    const string NoBackup = "JTdCJTdE"; // too short to be a record
    const int NoCrc = -255;

    /// <summary>The preferences take a few hundred bytes; a file far larger is damaged, and is not read.</summary>
    const int LargestFile = 1 << 20;

    bool isLoaded, isChanged;

    [JsonInclude] internal Dictionary<string, UString> strPool = new(StringComparer.OrdinalIgnoreCase);
    [JsonInclude] internal Dictionary<string, UFloat> floatPool = new(StringComparer.OrdinalIgnoreCase);
    [JsonInclude] internal Dictionary<string, UInteger> intPool = new(StringComparer.OrdinalIgnoreCase);
    [JsonInclude] internal Dictionary<string, UBoolean> boolPool = new(StringComparer.OrdinalIgnoreCase);
    [JsonInclude] internal Dictionary<string, UVector2> vector2Pool = new(StringComparer.OrdinalIgnoreCase);
    [JsonInclude] internal Dictionary<string, UVector3> vector3Pool = new(StringComparer.OrdinalIgnoreCase);

    string? savePath, saveName;
    int lastCrc = NoCrc; // of the payload written last
    bool inFSWrite; // a save is running
    byte[]? chunkdata; // the whole record of the last save

    /// <summary>True when the file was there and could not be used.</summary>
    [JsonPropertyOrder(1)]
    public bool IsLoaded => isLoaded;

    IDictionary[] Pools => [boolPool, strPool, intPool, floatPool, vector2Pool, vector3Pool];

    public void SetString(string key, string value) => Put(strPool, key, new(strPool.GetValueOrDefault(key).Key ?? key, value));

    public void SetFloat(string key, float value) => Put(floatPool, key, new(floatPool.GetValueOrDefault(key).Key ?? key, value));

    public void SetInt(string key, int value) => Put(intPool, key, new(intPool.GetValueOrDefault(key).Key ?? key, value));

    public void SetBool(string key, bool value) => Put(boolPool, key, new(boolPool.GetValueOrDefault(key).Key ?? key, value));

    public void SetVector2(string key, Vector2 value) => Put(vector2Pool, key, new(key, value.X, value.Y));

    public void SetVector3(string key, Vector3 value) => Put(vector3Pool, key, new(key, value.X, value.Y, value.Z));

    public string GetString(string key, string missing) => strPool.TryGetValue(key, out var found) ? found.Value : missing;

    public float GetFloat(string key, float missing) => floatPool.TryGetValue(key, out var found) ? found.Value : missing;

    public int GetInt(string key, int missing) => intPool.TryGetValue(key, out var found) ? found.Value : missing;

    public bool GetBool(string key, bool missing) => boolPool.TryGetValue(key, out var found) ? found.Value : missing;

    public Vector2 GetVector2(string key, Vector2 missing) => vector2Pool.TryGetValue(key, out var found) ? found.ToVector2() : missing;

    public Vector3 GetVector3(string key, Vector3 missing) => vector3Pool.TryGetValue(key, out var found) ? found.ToVector3() : missing;

    public bool HasKey(string key) => Pools.Any(pool => pool.Contains(key));

    public void RemoveKey(string key)
    {
        foreach (var pool in Pools) pool.Remove(key);
        isChanged = true;
    }

    public void DeleteAll()
    {
        foreach (var pool in Pools) pool.Clear();
        isChanged = true;
    }

    /// <summary>Writes the store when it has changed. After a failure it stays changed, so the next save tries again.</summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        if (!isChanged || inFSWrite) return;
        isChanged = false;
        savePath = path;
        saveName = fileName;
        inFSWrite = true;
        try
        {
            byte[] payload = Encoding.UTF8.GetBytes(FrameworkUtils.JsonSerialize(this));
            int crc = CRC32.Compute(payload);
            if (crc != lastCrc)
            {
                chunkdata = SaveRecord.Wrap(payload, crc);
                Directory.CreateDirectory(savePath);
                // The backup goes first: a write that is cut short then leaves a bad file and a good, new backup.
                Runtime.Store.SetText(saveName + BK_SUFFIX, EncodeBase64(chunkdata));
                Runtime.Store.Save();
                DataFile.Replace(Path.Combine(savePath, saveName), chunkdata);
                lastCrc = crc;
            }
            inFSWrite = false;
            onComplete?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Error(error.Message);
            isChanged = true;
            inFSWrite = false;
        }
    }

    /// <summary>Reads the file, or the backup when the file cannot be used. A missing file is a fresh store.</summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        try
        {
            if (DataFile.Read(Path.Combine(path, fileName), LargestFile) is not { } record || TryTake(record)) return;
        }
        catch (NotARegularFileException error)
        {
            EngineLog.Warning($"{error.Message}, so the preferences are read from their backup.");
        }
        catch (Exception error)
        {
            EngineLog.Error(error.Message);
        }
        isLoaded = true;
        LoadFromBackup(path, fileName);
    }

    /// <summary>Without a usable backup the store counts as unchanged, so that its emptiness is not saved over the file.</summary>
    void LoadFromBackup(string path, string fileName)
    {
        try
        {
            isChanged = TryTake(DecodeBase64(Runtime.Store.GetText(fileName + BK_SUFFIX, NoBackup)));
        }
        catch (Exception)
        {
            isChanged = false;
        }
    }

    bool TryTake(byte[] record)
    {
        if (SaveRecord.Unwrap(record) is not { } payload) return false;
        var stored = FrameworkUtils.JsonDeserialize<XPlayerPrefsSaveModel>(Encoding.UTF8.GetString(payload))
            ?? throw new InvalidDataException("The preference record is empty.");
        foreach (var (from, to) in stored.Pools.Zip(Pools))
        {
            if (from is null) continue;
            foreach (DictionaryEntry entry in from) to[entry.Key] = entry.Value;
        }
        return true;
    }

    void Put<T>(Dictionary<string, T> pool, string key, T record)
    {
        pool[key] = record;
        isChanged = true;
    }

    static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);
}
