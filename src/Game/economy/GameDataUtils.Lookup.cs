public static partial class GameDataUtils
{
    /// <summary>The language table's text for <paramref name="key"/>, or the key itself when absent.</summary>
    public static string GetUnitLanguageStr(string key)
    {
        if (_languageInfor.UnitStr.TryGetValue(key, out string? text)) return text;
        Log.Error("key 没有找到  ------------------------- " + key);
        return key;
    }

    /// <summary>
    /// Loads "Prefabs/" + <paramref name="path"/>. With caching the result (also a miss) is kept
    /// under <paramref name="name"/>, so a name always gives what it gave first.
    /// </summary>
    public static T? GetRes<T>(string path, string name, bool isCache) where T : class
    {
        if (!isCache) return Resources.Load<T>("Prefabs/" + path);
        if (!resCache.TryGetValue(name, out object? cached))
        {
            cached = Resources.Load("Prefabs/" + path);
            resCache[name] = cached;
        }
        return cached as T;
    }
}
