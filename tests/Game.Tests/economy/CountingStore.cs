/*
 * Wraps a MemorySettingsStore so that a test can see how often each key was written. Reads pass
 * straight through, while the setters and DeleteKey go through Count first, so writing an equal
 * value again still counts.
 */
using Engine;

namespace Game.Tests.Economy;

/// <summary>An in-memory store that counts the writes of each key.</summary>
public sealed class CountingStore : ISettingsStore
{
    readonly MemorySettingsStore inner = new();

    public Dictionary<string, int> Writes { get; } = new();

    /// <summary>
    /// A key that was not written gives 0 and does not throw, which Count relies on for the first
    /// write.
    /// </summary>
    public int WritesOf(string key) => Writes.GetValueOrDefault(key);

    public bool HasKey(string key) => inner.HasKey(key);
    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
    public void SetString(string key, string value) { Count(key); inner.SetString(key, value); }
    public void SetInt(string key, int value) { Count(key); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Count(key); inner.SetFloat(key, value); }
    public void DeleteKey(string key) { Count(key); inner.DeleteKey(key); }
    /// <summary>
    /// Leaves the counts as they are.
    /// </summary>
    public void DeleteAll() => inner.DeleteAll();
    public void Save() { }
    public void Dispose() { }

    void Count(string key) => Writes[key] = WritesOf(key) + 1;
}
