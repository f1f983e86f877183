using System.Text.Json.Nodes;

/// <summary>
/// Typed reads of a document's fields (a save, a server's answer), by the usual JSON reading rules, that name the
/// field and quote its value short when it cannot be read, so the line about a damaged document says what is wrong
/// and stays one line.
/// </summary>
internal static class JsonField
{
    public static int Whole(JsonObject obj, string key) => Read(obj, key, obj.GetInt, "a whole number");

    public static long Long(JsonObject obj, string key) => Read(obj, key, obj.GetLong, "a whole number");

    public static bool Flag(JsonObject obj, string key) => Read(obj, key, obj.GetBoolean, "true or false");

    public static string Text(JsonObject obj, string key) => obj.GetString(key) ?? throw WrongKind(obj, key, "a text");

    /// <summary>Money: the key must be there, as a text of decimal digits.</summary>
    public static BigInteger Amount(JsonObject obj, string key)
    {
        if (!obj.ContainsKey(key)) throw new FormatException("\"" + key + "\" is missing");
        return SaveAmount.Parse(obj.GetString(key) ?? throw WrongKind(obj, key, "an amount"), key);
    }

    /// <summary>A list of entries; none when the key is absent (an older save), but a value of another kind is damage.</summary>
    public static JsonArray? Rows(JsonObject obj, string key)
    {
        if (!obj.ContainsKey(key)) return obj.GetJsonArray(key);
        return obj[key] as JsonArray ?? throw WrongKind(obj, key, "a list");
    }

    /// <summary>Entry <paramref name="i"/> of a list, read by <paramref name="read"/>; a failure names the entry.</summary>
    public static void Entry(JsonArray rows, int i, string name, Action<JsonObject> read)
    {
        string entry = (name.Length > 0 ? "\"" + name + "\" " : "") + "entry " + i;
        var row = rows[i] as JsonObject ?? throw new FormatException(entry + " is not an object");
        try
        {
            read(row);
        }
        catch (FormatException e)
        {
            throw new FormatException(entry + ": " + e.Message, e);
        }
    }

    static T Read<T>(JsonObject obj, string key, Func<string, T> read, string wanted)
    {
        try
        {
            return read(key);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            throw WrongKind(obj, key, wanted);
        }
    }

    static FormatException WrongKind(JsonObject obj, string key, string wanted) =>
        new("\"" + key + "\" is " + LogQuote.Json(obj[key]) + ", not " + wanted);
}
