using System.Text;
using System.Text.Json;

namespace StoreWriter;

/// <summary>
/// A numbered save document whose every byte follows from its name and number, so a torn write cannot
/// pass for a whole one. Neighbouring numbers differ all through the body, not only in the number.
/// </summary>
public static class SaveDocument
{
    const int Variants = 7;
    static readonly Dictionary<(string, int, long), string> bodies = new();

    public static string Make(string name, long n, int size) =>
        "{\"name\":\"" + name + "\",\"n\":" + n + ",\"cars\":" + Body(name, size, n % Variants) + "}";

    /// <summary>The number of a document that is exactly what <see cref="Make"/> wrote for it, or null.</summary>
    public static long? Check(string name, string text, int size)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var n = doc.RootElement.GetProperty("n").GetInt64();
            return text == Make(name, n, size) ? n : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    // Built once per variant so the writer spends its time writing, which is where a kill must land.
    static string Body(string name, int size, long variant)
    {
        lock (bodies)
        {
            if (bodies.TryGetValue((name, size, variant), out var body)) return body;
            var sb = new StringBuilder(size + 64).Append('[');
            for (int i = 0; sb.Length < size; i++)
                sb.Append(i == 0 ? "" : ",").Append("{\"ID\":").Append(i).Append(",\"carPrice\":\"").Append(variant * 7919 + i).Append("\",\"icon\":\"洗车").Append((variant + i) % 97).Append("\"}");
            return bodies[(name, size, variant)] = sb.Append(']').ToString();
        }
    }
}
