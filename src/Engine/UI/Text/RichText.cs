/*
 * Strips style tags out of label text and reports the styles as spans over what is left. Parse
 * makes three passes: FindTags lists the well-formed tags with their source ranges, Pair marks the
 * opens and closes that belong together, and Build copies the text around the marked tags while
 * tracking the style in force. Paired alone decides whether a listed tag disappears; an unmarked
 * one is copied out like ordinary characters. The working lists are per thread and cleared before
 * use, so threads can parse at the same time if each passes its own spans list.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Parses the rich-text tags labels accept: &lt;color=name&gt; or &lt;color=#RRGGBB[AA]&gt; … &lt;/color&gt;,
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;, nested in any depth. A tag only counts when it is well formed and
/// closed in the right order; anything else (unknown tags, a bad colour, a close without an open, an open
/// never closed) stays in the text as typed. Never throws.
/// </summary>
public static class RichText
{
    enum TagKind : byte { Color, Bold, Italic, Size }

    struct Tag
    {
        public int Start, End; // characters [Start, End) of the tag in the source
        public TagKind Kind;
        public bool Closing;
        public bool Paired;
        public Color Color;
        public float Size;
    }

    /// <summary>
    /// These thread-static fields have no initialiser, since one would run on the first thread
    /// only; the lists are created with ??= where they are used.
    /// </summary>
    [ThreadStatic] static List<Tag>? tagScratch;
    [ThreadStatic] static List<int>? stackScratch;
    [ThreadStatic] static List<Color>? colorScratch;
    [ThreadStatic] static List<float>? sizeScratch;

    /// <summary>Whether <paramref name="text"/> might hold a tag; plain text skips parsing.</summary>
    public static bool MayHaveTags(string text) => text.Contains('<');

    /// <summary>The text without its tags; <paramref name="spans"/> (cleared first) receives consecutive styled
    /// stretches covering it.</summary>
    public static string Parse(string? text, List<RichTextSpan> spans)
    {
        ArgumentNullException.ThrowIfNull(spans);
        spans.Clear();
        if (string.IsNullOrEmpty(text)) return "";
        // Without a '<' the input string itself is returned with one unstyled span, which saves
        // the scan and the copy.
        if (!MayHaveTags(text))
        {
            spans.Add(new RichTextSpan(0, text.Length, false, default, 0f, false, false));
            return text;
        }

        var tags = tagScratch ??= new List<Tag>();
        var stack = stackScratch ??= new List<int>();
        tags.Clear();
        stack.Clear();
        FindTags(text, tags);
        Pair(tags, stack);
        return Build(text, tags, spans);
    }

    static void FindTags(string text, List<Tag> tags)
    {
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('<', i);
            if (open < 0) break;
            var close = text.IndexOf('>', open + 1);
            // With no '>' left, no later '<' can be completed either, so the scan ends.
            if (close < 0) break;
            var nextOpen = text.IndexOf('<', open + 1, close - open - 1);
            if (nextOpen >= 0)
            {
                i = nextOpen; // "a < b<color=red>": the first '<' is text
                continue;
            }
            if (TryReadTag(text.AsSpan(open + 1, close - open - 1), out var tag))
            {
                tag.Start = open;
                tag.End = close + 1;
                tags.Add(tag);
            }
            i = close + 1;
        }
    }

    static bool TryReadTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        if (body.IsEmpty) return false;
        if (body[0] == '/')
        {
            tag.Closing = true;
            // A closing tag is a slash and a bare kind, so "/color=red" matches no kind and is
            // refused.
            return TryKind(body[1..], out tag.Kind);
        }
        var eq = body.IndexOf('=');
        if (eq < 0)
        {
            if (!TryKind(body, out tag.Kind)) return false;
            // Bold and italic stand without a value; color and size need one, so a bare "size"
            // stays text.
            return tag.Kind is TagKind.Bold or TagKind.Italic;
        }
        if (!TryKind(body[..eq], out tag.Kind)) return false;
        var value = Unquote(body[(eq + 1)..].Trim());
        switch (tag.Kind)
        {
            case TagKind.Color:
                return NamedColors.TryParse(value, out tag.Color);
            case TagKind.Size:
                // Zero, negative, NaN and anything above 4096 are refused. Zero must not get
                // through, because a span size of 0 means that no size tag applies.
                return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out tag.Size)
                    && tag.Size > 0f && float.IsFinite(tag.Size) && tag.Size <= 4096f;
            default:
                return false;
        }
    }

    static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        name = name.Trim();
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Color; return true; }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Italic; return true; }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Size; return true; }
        kind = default;
        return false;
    }

    /// <summary>
    /// Removes one pair of matching quotes. The length check keeps a lone quote from being taken
    /// for both ends.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    /// <summary>Matches closes to opens. A close pairs with the nearest open of its kind; opens left inside it
    /// were never closed and stay text, as do closes with no open and opens still pending at the end.</summary>
    static void Pair(List<Tag> tags, List<int> stack)
    {
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (!tag.Closing)
            {
                stack.Add(i);
                continue;
            }
            var match = -1;
            for (var s = stack.Count - 1; s >= 0; s--)
            {
                if (tags[stack[s]].Kind != tag.Kind) continue;
                match = s;
                break;
            }
            if (match < 0) continue;
            var openIndex = stack[match];
            // Drops the matched open together with the unclosed opens above it, which keeps paired
            // tags strictly nested. With the tags b, i, /b, /i in that order, /b takes the b and
            // discards the i, so /i finds no partner and both italic tags stay as text.
            stack.RemoveRange(match, stack.Count - match);
            Mark(tags, openIndex);
            Mark(tags, i);
        }
    }

    static void Mark(List<Tag> tags, int index)
    {
        // The list indexer returns a copy of the struct, so the flag takes effect only once the
        // copy is written back.
        var t = tags[index];
        t.Paired = true;
        tags[index] = t;
    }

    /// <summary>
    /// Colours and sizes are stacks, bold and italic are counters, so the innermost value applies
    /// and a close brings back the outer one. The nesting left by Pair ensures that the last stack
    /// entry is the one being closed.
    /// </summary>
    static string Build(string text, List<Tag> tags, List<RichTextSpan> spans)
    {
        var plain = new StringBuilder(text.Length);
        var colors = colorScratch ??= new List<Color>();
        var sizes = sizeScratch ??= new List<float>();
        colors.Clear();
        sizes.Clear();
        int bold = 0, italic = 0, spanStart = 0, cursor = 0;
        var current = Style(colors, sizes, bold, italic);

        foreach (var tag in tags)
        {
            if (!tag.Paired) continue;
            // Copies everything since the last removed tag, including unpaired tags in between.
            plain.Append(text, cursor, tag.Start - cursor);
            cursor = tag.End;
            switch (tag.Kind)
            {
                case TagKind.Color:
                    if (!tag.Closing) colors.Add(tag.Color);
                    else if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
                    break;
                case TagKind.Size:
                    if (!tag.Closing) sizes.Add(tag.Size);
                    else if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1);
                    break;
                case TagKind.Bold:
                    bold += tag.Closing ? -1 : 1;
                    break;
                case TagKind.Italic:
                    italic += tag.Closing ? -1 : 1;
                    break;
            }
            var next = Style(colors, sizes, bold, italic);
            // A tag that leaves the style as it was, such as bold inside bold, does not split the
            // span.
            if (next.SameStyle(current)) continue;
            // Empty stretches yield no span, so spans cover the plain text without gaps or
            // overlaps. Neighbours can still share a style: an empty bold pair between "a" and "c"
            // leaves two unstyled spans of length 1.
            if (plain.Length > spanStart) spans.Add(current with { Start = spanStart, Length = plain.Length - spanStart });
            spanStart = plain.Length;
            current = next;
        }
        plain.Append(text, cursor, text.Length - cursor);
        if (plain.Length > spanStart) spans.Add(current with { Start = spanStart, Length = plain.Length - spanStart });
        return plain.ToString();
    }

    /// <summary>
    /// Start and Length stay 0 here; Build fills them in when it emits the span.
    /// </summary>
    static RichTextSpan Style(List<Color> colors, List<float> sizes, int bold, int italic) =>
        new(0, 0, colors.Count > 0, colors.Count > 0 ? colors[^1] : default, sizes.Count > 0 ? sizes[^1] : 0f, bold > 0, italic > 0);
}
