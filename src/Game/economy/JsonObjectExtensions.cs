using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Typed reads of a parsed JSON object, the way every table and save is read. A missing key gives
/// 0, "", false or none (some with a warning); a value of the wrong kind for a number or a bool
/// throws (FormatException, InvalidCastException or OverflowException).
/// </summary>
public static class JsonObjectExtensions
{
    /// <summary>32-bit integer: numbers rounded half to even, integer texts, true/false as 1/0, null as 0. Missing: 0.</summary>
    public static int GetInt(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node)) return 0;
        long value = ToLong(node, isInt: true);
        if (value < int.MinValue || value > int.MaxValue) throw new OverflowException("value of \"" + key + "\" does not fit a 32-bit integer");
        return (int)value;
    }

    /// <summary>64-bit integer, same rules as <see cref="GetInt"/>. Missing: 0 and a warning.</summary>
    public static long GetLong(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node))
        {
            Log.Warning("GetLong GetInt not find key:\"" + key + "\"");
            return 0;
        }
        return ToLong(node, isInt: false);
    }

    /// <summary>32-bit float from a number, a numeric text, true/false or null. Missing: 0.</summary>
    public static float GetFloat(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node)) return 0f;
        switch (KindOf(node))
        {
            case JsonValueKind.Null: return 0f;
            case JsonValueKind.True: return 1f;
            case JsonValueKind.False: return 0f;
            case JsonValueKind.String: return float.Parse(node!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
            case JsonValueKind.Number:
                if (node!.AsValue().TryGetValue(out JsonElement element) && element.TryGetSingle(out float single) && float.IsFinite(single)) return single;
                return (float)double.Parse(NumberText(node), NumberStyles.Float, CultureInfo.InvariantCulture);
            default: throw WrongKind(node, "a float");
        }
    }

    /// <summary>Bool from true/false, a number (not 0 is true) or the texts True/False in any case. Missing: false and a warning.</summary>
    public static bool GetBoolean(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node))
        {
            Log.Warning("method GetBoolean not find key:\"" + key + "\"");
            return false;
        }
        switch (KindOf(node))
        {
            case JsonValueKind.Null: return false;
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.String: return bool.Parse(node!.GetValue<string>());
            case JsonValueKind.Number: return double.Parse(NumberText(node!), NumberStyles.Float, CultureInfo.InvariantCulture) != 0d;
            default: throw WrongKind(node, "a bool");
        }
    }

    /// <summary>The text under <paramref name="key"/>; none for any other kind (numbers are not converted). Missing: "" and a warning.</summary>
    public static string? GetString(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node))
        {
            Log.Warning("method GetString not find key:\"" + key + "\"");
            return "";
        }
        return KindOf(node) == JsonValueKind.String ? node!.GetValue<string>() : null;
    }

    /// <summary>The object under <paramref name="key"/>, none for any other kind. Missing: none and a warning.</summary>
    public static JsonObject? GetJsonObject(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node))
        {
            Log.Warning("method GetJsonObject not find key:\"" + key + "\"");
            return null;
        }
        return node as JsonObject;
    }

    /// <summary>The array under <paramref name="key"/>, none for any other kind. Missing: none and a warning.</summary>
    public static JsonArray? GetJsonArray(this JsonObject jobj, string key)
    {
        if (!jobj.TryGetPropertyValue(key, out JsonNode? node))
        {
            Log.Warning("method GetJsonArray not find key:\"" + key + "\"");
            return null;
        }
        return node as JsonArray;
    }

    static JsonValueKind KindOf(JsonNode? node) => node is null ? JsonValueKind.Null : node.GetValueKind();

    static long ToLong(JsonNode? node, bool isInt)
    {
        switch (KindOf(node))
        {
            case JsonValueKind.Null: return 0;
            case JsonValueKind.True: return 1;
            case JsonValueKind.False: return 0;
            case JsonValueKind.String:
                string text = node!.GetValue<string>();
                return isInt
                    ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)
                    : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            case JsonValueKind.Number:
                return NumberToLong(node!);
            default:
                throw WrongKind(node, isInt ? "a 32-bit integer" : "a 64-bit integer");
        }
    }

    static long NumberToLong(JsonNode node)
    {
        if (node.AsValue().TryGetValue(out JsonElement element) && element.TryGetInt64(out long whole)) return whole;

        string text = NumberText(node);
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal exact))
            return (long)Math.Round(exact, MidpointRounding.ToEven);

        double wide = Math.Round(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture), MidpointRounding.ToEven);
        if (double.IsNaN(wide) || wide < long.MinValue || wide >= 9.2233720368547758E18) throw new OverflowException("number " + text + " does not fit a 64-bit integer");
        return (long)wide;
    }

    static string NumberText(JsonNode node) =>
        node.AsValue().TryGetValue(out JsonElement element) ? element.GetRawText() : node.ToJsonString();

    static InvalidCastException WrongKind(JsonNode? node, string target) =>
        new("cannot read a JSON " + KindOf(node).ToString().ToLowerInvariant() + " as " + target);
}
