/*
 * Walks both trees together and yields one line per mismatch, lazily, so nothing is compared until
 * the caller enumerates. The messages take the first document as the one in memory and the second
 * as the reloaded one.
 */
using System.Text.Json.Nodes;

/// <summary>Where two save documents differ, field by field, as paths ("UserData.carData[3].carPrice").</summary>
public static class SaveDifferences
{
    public static IEnumerable<string> Between(JsonNode? expected, JsonNode? actual, string path)
    {
        switch (expected, actual)
        {
            case (JsonObject e, JsonObject a):
                foreach (var (key, value) in e)
                {
                    // ContainsKey tells an absent key from one holding JSON null, which also reads
                    // as null.
                    if (!a.ContainsKey(key)) yield return $"{path}.{key} missing";
                    else foreach (var d in Between(value, a[key], $"{path}.{key}")) yield return d;
                }
                foreach (var (key, _) in a)
                    if (!e.ContainsKey(key)) yield return $"{path}.{key} not in memory";
                break;
            case (JsonArray e, JsonArray a):
                // Entries pair by index, so [1,2,3] against [2,3] yields three lines: the count,
                // then [0] and [1].
                if (e.Count != a.Count) yield return $"{path}: {e.Count} entries in memory, {a.Count} reloaded";
                for (int i = 0; i < Math.Min(e.Count, a.Count); i++)
                    foreach (var d in Between(e[i], a[i], $"{path}[{i}]")) yield return d;
                break;
            default:
                // Leaves, nulls and mismatched kinds land here; an object against an array gives
                // one line, without descending.
                if (!JsonNode.DeepEquals(expected, actual)) yield return $"{path}: {Short(expected)} in memory, {Short(actual)} reloaded";
                break;
        }
    }

    /// <summary>The leaves of a document: the fields compared.</summary>
    public static int Count(JsonNode? node) => node switch
    {
        JsonObject o => o.Sum(p => Count(p.Value)),
        JsonArray a => a.Sum(Count),
        _ => 1,
    };

    static string Short(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
