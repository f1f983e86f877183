using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Outside text as a log line quotes it: a short prefix on one line, with its length when cut, so a huge or
/// many-line input cannot flood the log or break it into lines that look like entries of their own.
/// </summary>
public static class LogQuote
{
    public const int MaxChars = 60;

    /// <summary>A JSON value as read: a text quoted, anything else as its JSON, both cut to a prefix.</summary>
    public static string Json(JsonNode? node, int maxChars = MaxChars)
    {
        if (node is null) return "null";
        if (node is JsonValue value && value.TryGetValue(out string? text)) return Of(text, maxChars);
        // Compact JSON is one line with its controls escaped already: only its length needs a cut.
        string json = node.ToJsonString();
        int keep = Cut(json, maxChars);
        return keep == json.Length ? json : json[..keep] + "… (" + json.Length + " characters)";
    }

    /// <summary>"array", "string", "null" …: what a JSON value is, without its content.</summary>
    public static string Kind(JsonNode? node) => node is null ? "null" : node.GetValueKind().ToString().ToLowerInvariant();

    /// <summary>Where a JSON text went wrong. The parser's own message may quote the input at any length.</summary>
    public static string Where(JsonException e) => "line " + ((e.LineNumber ?? 0) + 1) + ", byte " + ((e.BytePositionInLine ?? 0) + 1);

    /// <summary>The text in quotes, cut to a prefix.</summary>
    public static string Of(string? text, int maxChars = MaxChars) => Of(text, maxChars, quoted: true);

    /// <summary>The text as it stands when it is short and on one line; else its prefix, controls escaped.</summary>
    public static string Bare(string? text, int maxChars = MaxChars) => Of(text, maxChars, quoted: false);

    static string Of(string? text, int maxChars, bool quoted)
    {
        if (text is null) return "none";
        int keep = Cut(text, maxChars);
        var sb = new StringBuilder(keep + 24);
        if (quoted) sb.Append('"');
        foreach (char c in text.AsSpan(0, keep))
        {
            if (quoted && (c == '"' || c == '\\')) sb.Append('\\').Append(c);
            else if (char.IsControl(c)) sb.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
            else sb.Append(c);
        }
        if (keep < text.Length) sb.Append('…');
        if (quoted) sb.Append('"');
        if (keep < text.Length) sb.Append(" (").Append(text.Length).Append(" characters)");
        return sb.ToString();
    }

    // Never between the halves of a surrogate pair.
    static int Cut(string text, int maxChars)
    {
        int keep = Math.Min(text.Length, maxChars);
        if (keep < text.Length && keep > 0 && char.IsHighSurrogate(text[keep - 1])) keep--;
        return keep;
    }
}
