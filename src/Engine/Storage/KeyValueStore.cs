namespace Quorel.Engine;

/// <summary>Integers and texts by key. With a <see cref="StoreFile"/> it saves itself soon after a change, between frames.</summary>
public sealed class KeyValueStore(StoreFile? file = null)
{
    const double SaveDelay = 0.5;

    readonly Dictionary<string, object> values = file?.Read() ?? [];
    bool changed;
    double waited;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int missing = 0) => values.GetValueOrDefault(key) as int? ?? missing;

    public string GetText(string key, string missing = "") => values.GetValueOrDefault(key) as string ?? missing;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetText(string key, string value) => Set(key, value);

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes the changes now. If that fails they stay due, and are tried again.</summary>
    public void Save()
    {
        if (changed) changed = file?.Write(values) == false;
        waited = 0;
    }

    internal void SaveWhenDue(double seconds)
    {
        if (!changed || (waited += seconds) < SaveDelay) return;
        long began = CostlyWork.Begin();
        Save();
        CostlyWork.Done(began, "save", "the store");
    }

    void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
