namespace Engine;

/// <summary>A persistent string-keyed store of texts, ints and floats.</summary>
public interface ISettingsStore : IDisposable
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();

    /// <summary>Runs several writes as one unit where the store can (both save documents together); false when the
    /// store could not keep them.</summary>
    bool Batch(Action writes)
    {
        writes();
        return true;
    }
}
