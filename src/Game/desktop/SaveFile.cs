using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// A save in a file of its own: one JSON object with the format's name and version, the two save documents as they
/// are stored, and a checksum over them. The checksum is taken over a canonical text of the documents, so the file's
/// layout and escapes may differ while any change of a value is caught.
/// </summary>
internal static class SaveFile
{
    public const string FormatName = "WashAndSell save";
    public const int Version = 1;

    /// <summary>Far above any real save; a bigger file is refused before it is read.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Build(JsonObject userData, JsonArray washData, DateTime savedAt)
    {
        var file = new JsonObject
        {
            ["format"] = FormatName,
            ["version"] = Version,
            ["savedAt"] = savedAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            [SaveDocumentStore.UserDataKey] = userData.DeepClone(),
            [SaveDocumentStore.WashDataKey] = washData.DeepClone(),
            ["checksum"] = Checksum(Version, userData, washData),
        };
        return file.ToJsonString(Readable);
    }

    /// <summary>Reads and checks a file's text completely; on success the two documents come out, on failure what is wrong.</summary>
    public static SaveFileError? Read(string text, out JsonObject? userData, out JsonArray? washData)
    {
        userData = null;
        washData = null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            return new SaveFileError(SaveProblem.NotJson, "", "the file is not valid JSON: " + e.Message);
        }
        if (root is not JsonObject file || file["format"] is not JsonValue format
            || format.GetValueKind() != JsonValueKind.String || format.GetValue<string>() != FormatName)
            return new SaveFileError(SaveProblem.NotASave, "", "the file is not a save: it lacks \"format\": \"" + FormatName + "\"");

        if (file["version"] is not JsonValue version || version.GetValueKind() != JsonValueKind.Number
            || !version.TryGetValue(out int number) || number != Version)
        {
            string shown = file["version"]?.ToJsonString() ?? "none";
            return new SaveFileError(SaveProblem.WrongVersion, shown, "the save's format version is " + shown + "; this game reads version " + Version);
        }
        if (file[SaveDocumentStore.UserDataKey] is not JsonObject user)
            return SaveFileError.Bad(SaveDocumentStore.UserDataKey, "\"" + SaveDocumentStore.UserDataKey + "\" is missing or not an object");
        if (file[SaveDocumentStore.WashDataKey] is not JsonArray wash)
            return SaveFileError.Bad(SaveDocumentStore.WashDataKey, "\"" + SaveDocumentStore.WashDataKey + "\" is missing or not a list");
        if (file["checksum"] is not JsonValue sum || sum.GetValueKind() != JsonValueKind.String
            || !string.Equals(sum.GetValue<string>(), Checksum(number, user, wash), StringComparison.OrdinalIgnoreCase))
            return new SaveFileError(SaveProblem.BadChecksum, "", "the checksum does not match the save: the file was changed or damaged");

        if (SaveDocumentCheck.Check(user, wash) is { } bad) return bad;
        file.Remove(SaveDocumentStore.UserDataKey);
        file.Remove(SaveDocumentStore.WashDataKey);
        userData = user;
        washData = wash;
        return null;
    }

    /// <summary>SHA-256 in hex over the version and both documents in canonical form.</summary>
    public static string Checksum(int version, JsonObject userData, JsonArray washData)
    {
        var text = new StringBuilder();
        text.Append(version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        Canonical(userData, text);
        text.Append('\n');
        Canonical(washData, text);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    // Compact, keys in their order, texts escaped one way: the same values always give the same text.
    static void Canonical(JsonNode? node, StringBuilder text)
    {
        switch (node)
        {
            case null:
                text.Append("null");
                break;
            case JsonObject obj:
                text.Append('{');
                bool first = true;
                foreach (var (key, value) in obj)
                {
                    if (!first) text.Append(',');
                    first = false;
                    Quoted(key, text);
                    text.Append(':');
                    Canonical(value, text);
                }
                text.Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                for (int i = 0; i < array.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    Canonical(array[i], text);
                }
                text.Append(']');
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                Quoted(value.GetValue<string>(), text);
                break;
            default:
                text.Append(node.ToJsonString());
                break;
        }
    }

    static void Quoted(string value, StringBuilder text) => text.Append('"').Append(JsonEncodedText.Encode(value).ToString()).Append('"');
}
