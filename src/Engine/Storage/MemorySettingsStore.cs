namespace Engine;

/// <summary>Non-persistent store: the default before a real one is opened, and handy in tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, object> values = new();

    public MemorySettingsStore() { }

    /// <summary>A store starting with <paramref name="entries"/> (read from a file that cannot be written).</summary>
    internal MemorySettingsStore(IEnumerable<KeyValuePair<string, SettingsEntry>> entries)
    {
        foreach (var (key, e) in entries)
            values[key] = e.Kind switch { SettingsKind.Text => e.Text!, SettingsKind.Integer => e.Integer, _ => e.Real };
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetString(string key, string value) => values[key] = value;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Save() { }
    public void Dispose() { }
}
