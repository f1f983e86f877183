using System.Globalization;

/// <summary>
/// Texts of the language table for the labels built in code. A key missing from the table shows the given
/// fallback and is logged once, so a damaged table never puts text IDs on screen or floods the log.
/// </summary>
public static class LanguageText
{
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static string Get(string key, string fallback)
    {
        if (GameDataUtils._languageInfor.UnitStr?.TryGetValue(key, out var text) == true && text.Length > 0) return text;
        lock (reported)
            if (reported.Add(key)) Log.Error("key 没有找到  ------------------------- " + key);
        return fallback;
    }

    /// <summary>The text of <paramref name="key"/> with {0}, {1}, … filled in.</summary>
    public static string Format(string key, string fallback, params object[] args)
    {
        var pattern = Get(key, fallback);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            lock (reported)
                if (reported.Add(key + "#format")) Log.Error("language text \"" + key + "\" is not a valid pattern: " + pattern);
            return string.Format(CultureInfo.InvariantCulture, fallback, args);
        }
    }
}
