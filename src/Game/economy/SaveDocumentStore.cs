using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>The two save documents in the settings store: raw text, parsing, setting a damaged one aside.</summary>
internal static class SaveDocumentStore
{
    public const string UserDataKey = "UserData";
    public const string WashDataKey = "UserWashCarData";
    public const string DamagedSuffix = ".corrupt";

    /// <summary>The stored text, or none when the key is absent or empty (no save yet).</summary>
    public static string? ReadText(string key)
    {
        string text = PlayerPrefs.GetString(key, "");
        return text.Length == 0 ? null : text;
    }

    /// <summary>The text parsed, or none when it is not valid JSON.</summary>
    public static JsonNode? TryParse(string text, out string? error)
    {
        try
        {
            error = null;
            JsonNode? node = JsonNode.Parse(text);
            if (node == null) error = "the document is JSON null";
            return node;
        }
        catch (JsonException e)
        {
            // The parser's message may quote the text at any length.
            error = "not valid JSON at " + LogQuote.Where(e);
            return null;
        }
    }

    /// <summary>Parsed document of the wanted kind; none when absent, unreadable or of another kind.</summary>
    public static T? Read<T>(string key) where T : JsonNode
    {
        string? text = ReadText(key);
        return text == null ? null : TryParse(text, out _) as T;
    }

    public static string KindName(JsonNode node) => node.GetValueKind().ToString().ToLowerInvariant();

    /// <summary>True once the current load set "UserData" aside as damaged: without a backup the player starts anew.</summary>
    public static bool UserDataDamaged { get; private set; }

    public static void BeginLoad() => UserDataDamaged = false;

    /// <summary>Keeps a damaged document under a side key so nothing is lost, and says so.</summary>
    public static void SetAside(string key, string text, string reason)
    {
        bool restorable = key == UserDataKey && SaveBackups.Available;
        if (key == UserDataKey) UserDataDamaged = true;
        PlayerPrefs.SetString(key + DamagedSuffix, text);
        string next = restorable ? "，将从最新的备份恢复" : "，按新玩家数据开始";
        Log.Error("存档 \"" + key + "\" 已损坏 (" + reason + ")，原文已保存到 \"" + key + DamagedSuffix + "\"" + next);
    }

    /// <summary>Exceptions that mean the document's content is wrong, not that the code is.</summary>
    public static bool IsDataError(Exception e) =>
        e is FormatException or InvalidCastException or OverflowException or InvalidOperationException
            or ArgumentException or KeyNotFoundException or JsonException;
}
