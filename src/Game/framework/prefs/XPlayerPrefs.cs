/*
 * Offers static access to one preference model per run. Reads, writes and deletions go through
 * Model, which on first use hooks the app listener and loads the file. Setters and DeleteKey
 * change memory only; the data reaches the disk through Save, which the listener calls on quit or
 * on going to the background, and which DeleteAll calls at once.
 */
using System.Numerics;

namespace com.brisel.nimbra;

/// <summary>The framework's own preferences, apart from the player's progress. They are loaded on first use.</summary>
public static class XPlayerPrefs
{
    /// <summary>
    /// Also forms the key of the backup, "xplayerprefs.sav_bkdata", so a new name would leave both
    /// the old file and its backup unread.
    /// </summary>
    public const string SaveFileName = "xplayerprefs.sav";

    static readonly PerRun<bool> isLoaded = new();
    static readonly PerRun<XPlayerPrefsSaveModel> saveModel = new();

    /// <summary>
    /// Members use this rather than saveModel, which holds nothing until the load has begun.
    /// </summary>
    static XPlayerPrefsSaveModel Model
    {
        get
        {
            PreCheckSaveData();
            return saveModel.Value;
        }
    }

    public static void Init() => PreCheckSaveData();

    public static void SetInt(string key, int value) => TrySetInt(key, value);

    public static void SetFloat(string key, float value) => TrySetFloat(key, value);

    public static void SetBool(string key, bool value) => TrySetBool(key, value);

    public static void SetString(string key, string value) => TrySetString(key, value);

    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);

    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    /// <summary>
    /// Model is evaluated before Try runs, so an exception while loading is not caught there.
    /// </summary>
    public static bool TrySetInt(string key, int value) => Try(Model.SetInt, key, value);

    public static bool TrySetFloat(string key, float value) => Try(Model.SetFloat, key, value);

    public static bool TrySetBool(string key, bool value) => Try(Model.SetBool, key, value);

    public static bool TrySetString(string key, string value) => Try(Model.SetString, key, value);

    public static bool TrySetVector2(string key, Vector2 value) => Try(Model.SetVector2, key, value);

    public static bool TrySetVector3(string key, Vector3 value) => Try(Model.SetVector3, key, value);

    /// <summary>
    /// Looks only among the integers: after SetFloat("a", 2) alone, this still gives the missing
    /// value for "a".
    /// </summary>
    public static int GetInt(string key, int missing = 0) => Model.GetInt(key, missing);

    public static float GetFloat(string key, float missing = 0) => Model.GetFloat(key, missing);

    public static string GetString(string key, string missing = "") => Model.GetString(key, missing);

    public static Vector2 GetVector2(string key, Vector2 missing = default) => Model.GetVector2(key, missing);

    public static Vector3 GetVector3(string key, Vector3 missing = default) => Model.GetVector3(key, missing);

    public static bool HasKey(string key) => Model.HasKey(key);

    /// <summary>
    /// Removes the key from the maps of every type, since one key may hold a value in several.
    /// </summary>
    public static void DeleteKey(string key) => Model.RemoveKey(key);

    public static void DeleteAll()
    {
        Model.DeleteAll();
        Save();
    }

    /// <summary>
    /// Does nothing when the model is unchanged. The model logs a failed write and stays changed,
    /// but an exception from GetSaveDirectory reaches the caller.
    /// </summary>
    public static void Save() => Model.Save(GetSaveDirectory(), SaveFileName, () => EngineLog.Info("XPlayerPref Data saved."));

    public static string GetSaveDirectory() =>
        QXCoreUtils.getStagioActivity().Call<PhoneObject>("getFilesDir").Call<string>("getCanonicalPath");

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    /// <summary>
    /// The flag is set last: if finding the directory throws, the next access starts again with a
    /// new model.
    /// </summary>
    static void PreCheckSaveData()
    {
        if (isLoaded.Value) return;
        XPlayerPrefsAppListener.Instance.HookListener();
        saveModel.Value = new XPlayerPrefsSaveModel();
        saveModel.Value.LoadFromData(GetSaveDirectory(), SaveFileName);
        isLoaded.Value = true;
    }

    /// <summary>
    /// A null key makes the dictionary throw an ArgumentException, which becomes a log line and
    /// false; other exceptions pass through.
    /// </summary>
    static bool Try<T>(Action<string, T> set, string key, T value)
    {
        try
        {
            set(key, value);
            return true;
        }
        catch (ArgumentException error)
        {
            EngineLog.Error(error.Message);
            return false;
        }
    }
}
