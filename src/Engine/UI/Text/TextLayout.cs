/*
 * Turns plain text and its style spans into positioned lines and runs for Label to draw and
 * measure. Build is the entry: it settles the font size, BreakLines cuts the text into character
 * ranges that AddLine measures, and Place then drops, aligns and converts those lines to runs.
 * Measuring reads baseSize and sizeScale, so both must be set before any line is broken. An
 * instance can be built again and again, and CaretAt answers from the state the last Build left
 * behind. Ranges are half-open indices into the plain text.
 */
namespace Engine;

/// <summary>
/// Lays plain text with style spans out in a rect: breaks lines (between words; anywhere between CJK
/// characters, keeping closing punctuation with the character before it), drops lines below the rect when
/// truncating, shrinks the size for best fit, aligns lines, and cuts each line into one run per style.
/// Coordinates are from the rect's top-left, y down.
/// </summary>
internal sealed class TextLayout
{
    readonly List<TextLine> scratchLines = new();
    string plain = "";
    /// <summary>
    /// Build stores the caller's list itself, not a copy. CaretAt still measures through it
    /// afterwards, so the list must not change between the two.
    /// </summary>
    List<RichTextSpan> spans = new();
    IFontMetrics metrics = null!;
    float sizeScale = 1f;
    float baseSize;

    public List<TextRun> Runs { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>Size of the laid-out block (widest line, all lines' heights).</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>The label size used (smaller than asked under best fit).</summary>
    public float FontSize { get; private set; }

    public void Build(string plainText, List<RichTextSpan> styleSpans, in TextLayoutSettings settings, IFontMetrics fontMetrics)
    {
        plain = plainText;
        spans = styleSpans;
        metrics = fontMetrics;
        Runs.Clear();
        Lines.Clear();
        Width = Height = 0f;
        FontSize = settings.FontSize;
        // The negated comparison also catches NaN; the layout then stays without lines and runs.
        if (!(settings.FontSize > 0f) || !float.IsFinite(settings.FontSize)) return;

        var size = settings.FontSize;
        if (settings.BestFit) size = BestFitSize(settings);
        FontSize = size;
        // Fits leaves baseSize and sizeScale at the last size it tried, so both are set again
        // before the real line breaking.
        baseSize = size;
        sizeScale = size / settings.FontSize;
        BreakLines(settings, Lines);
        Place(settings);
    }

    /// <summary>Top-left of a caret before plain-text character <paramref name="index"/>, and the line's height.</summary>
    public (float X, float Top, float Height) CaretAt(int index)
    {
        if (Lines.Count == 0) return (0f, 0f, metrics?.LineHeight(baseSize) ?? 0f);
        var line = Lines[^1];
        for (var i = 0; i < Lines.Count; i++)
        {
            // The first line whose end reaches the index wins. Where a word was split between
            // characters, the shared index therefore belongs to the end of the upper line. An
            // index inside whitespace trimmed at a wrap can fall through to the next line, where
            // it is clamped to the start.
            if (index <= Lines[i].End)
            {
                line = Lines[i];
                break;
            }
        }
        var end = Math.Clamp(index, line.Start, line.End);
        return (line.X + Measure(line.Start, end), line.Top, line.Height);
    }

    /// <summary>
    /// Returns the upper limit if it fits, even a fractional one, and otherwise searches whole
    /// sizes by halving. From 10 to 32 the first try is 21; a fit moves on to 22..32, a miss to
    /// 10..20. The search relies on smaller sizes fitting whenever a larger one does, and yields
    /// the lowest size if none fits.
    /// </summary>
    float BestFitSize(in TextLayoutSettings settings)
    {
        var max = settings.BestFitMax > 0f ? settings.BestFitMax : settings.FontSize;
        var min = MathF.Max(1f, MathF.Min(settings.BestFitMin, max));
        int lo = (int)MathF.Floor(min), hi = (int)MathF.Floor(max);
        if (Fits(settings, max)) return max;
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(settings, mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    /// <summary>
    /// Tries a size in scratchLines, leaving Lines alone. The 0.01 allowance keeps float rounding
    /// from rejecting an exact fit.
    /// </summary>
    bool Fits(in TextLayoutSettings settings, float size)
    {
        baseSize = size;
        sizeScale = size / settings.FontSize;
        scratchLines.Clear();
        BreakLines(settings with { Truncate = false }, scratchLines);
        var height = 0f;
        foreach (var line in scratchLines)
        {
            if (line.Width > settings.Width + 0.01f) return false;
            height += line.Height;
        }
        return height <= settings.Height + 0.01f;
    }

    void BreakLines(in TextLayoutSettings settings, List<TextLine> lines)
    {
        var wrap = settings.Wrap && settings.Width > 0f;
        var start = 0;
        // Runs one step past the last character so the final paragraph is emitted too; empty text
        // thus gives one empty line. For "ab\r\nc" the lines are [0, 2) and [4, 5), with the
        // carriage return left out.
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            var end = i > start && plain[i - 1] == '\r' ? i - 1 : i;
            if (wrap) BreakParagraph(start, end, settings.Width, settings.LineSpacing, lines);
            else AddLine(start, end, settings.LineSpacing, lines);
            start = i + 1;
        }
    }

    void BreakParagraph(int start, int end, float width, float spacing, List<TextLine> lines)
    {
        var lineStart = start;
        var lineWidth = 0f;
        var i = start;
        while (i < end)
        {
            var tokenEnd = TokenEnd(i, end);
            var tokenWidth = Measure(i, tokenEnd);
            if (char.IsWhiteSpace(plain[i]))
            {
                lineWidth += tokenWidth; // spaces hang at the end of a line rather than start the next
                i = tokenEnd;
                continue;
            }
            // The check on i avoids an empty line ahead of the first token. At width 100 with
            // 20-unit glyphs, "aaa bbb" stands at 80 after the space and 60 more is too wide, so
            // the second line starts at index 4.
            if (lineWidth + tokenWidth > width && i > lineStart)
            {
                AddLine(lineStart, i, spacing, lines);
                lineStart = i;
                lineWidth = 0f;
            }
            if (tokenWidth > width && i == lineStart)
            {
                // A word longer than the line: break it between characters.
                var j = i;
                while (j < tokenEnd)
                {
                    // A surrogate pair moves as one unit, so a break cannot cut it in half.
                    var next = j + (char.IsHighSurrogate(plain[j]) && j + 1 < tokenEnd ? 2 : 1);
                    var w = Measure(j, next);
                    // Requiring j to be past lineStart puts at least one character on a line, even
                    // when the rect is narrower than a glyph.
                    if (lineWidth + w > width && j > lineStart)
                    {
                        AddLine(lineStart, j, spacing, lines);
                        lineStart = j;
                        lineWidth = 0f;
                    }
                    lineWidth += w;
                    j = next;
                }
                // lineWidth still holds the width of the last piece, so the following text can
                // continue on that line.
                i = tokenEnd;
                continue;
            }
            lineWidth += tokenWidth;
            i = tokenEnd;
        }
        AddLine(lineStart, end, spacing, lines);
    }

    /// <summary>End of the unbreakable piece starting at <paramref name="i"/>: a run of spaces, one CJK character
    /// (with closing punctuation after it), or a word.</summary>
    int TokenEnd(int i, int end)
    {
        var c = plain[i];
        var j = i + 1;
        if (char.IsWhiteSpace(c))
        {
            while (j < end && char.IsWhiteSpace(plain[j])) j++;
            return j;
        }
        // A word stops at the first CJK character. Full-width punctuation counts as CJK too, so
        // the last loop collects it and keeps a comma with the word before it.
        if (!IsCjk(c))
            while (j < end && !char.IsWhiteSpace(plain[j]) && !IsCjk(plain[j])) j++;
        else if (char.IsHighSurrogate(c) && j < end) j++;
        while (j < end && IsClosingPunctuation(plain[j])) j++;
        return j;
    }

    void AddLine(int start, int end, float spacing, List<TextLine> lines)
    {
        var trimmed = end;
        while (trimmed > start && char.IsWhiteSpace(plain[trimmed - 1])) trimmed--;
        // Taken over the untrimmed range, so trailing spaces in a larger size still raise the line
        // although they add no width.
        var maxSize = MaxSize(start, end);
        var height = metrics.LineHeight(maxSize) * (spacing > 0f ? spacing : 1f);
        if (!float.IsFinite(height) || height < 0f) height = maxSize;
        lines.Add(new TextLine(start, trimmed, 0f, 0f, Measure(start, trimmed), height, maxSize));
    }

    void Place(in TextLayoutSettings settings)
    {
        var total = 0f;
        var keep = Lines.Count;
        for (var i = 0; i < Lines.Count; i++)
        {
            // The first line stays even if it is too tall. With a height of 100 and 40-unit lines,
            // the third would reach 120, so two remain.
            if (settings.Truncate && i > 0 && total + Lines[i].Height > settings.Height + 0.01f)
            {
                keep = i;
                break;
            }
            total += Lines[i].Height;
        }
        Lines.RemoveRange(keep, Lines.Count - keep);

        // Relies on the order of TextAnchor, three columns to a row: MiddleRight is 5, giving
        // column 2 and row 1.
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        // Can be negative: an 80-unit block centred in a height of 50 starts at -15 and sticks out
        // equally at both ends.
        var top = row switch { 0 => 0f, 1 => (settings.Height - total) * 0.5f, _ => settings.Height - total };
        Height = total;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var x = column switch { 0 => 0f, 1 => (settings.Width - line.Width) * 0.5f, _ => settings.Width - line.Width };
            Lines[i] = line with { X = x, Top = top };
            Width = MathF.Max(Width, line.Width);
            AddRuns(Lines[i]);
            top += line.Height;
        }
    }

    void AddRuns(in TextLine line)
    {
        var x = line.X;
        // Glyph boxes share a baseline: smaller runs sit lower by most of the size difference.
        var boxTop = line.Top + (line.Height - line.MaxSize) * 0.5f;
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var a = Math.Max(span.Start, line.Start);
            var b = Math.Min(span.End, line.End);
            if (b <= a) continue;
            // For a line height of 48 and a largest size of 40, boxTop is 4 below the line's top;
            // a run of size 20 then sits 16 lower, at 20.
            var size = SizeOf(span);
            var width = metrics.Measure(plain.AsSpan(a, b - a), size).X;
            if (!IsBlank(a, b))
                Runs.Add(new TextRun(plain.Substring(a, b - a), x, boxTop + (line.MaxSize - size) * 0.8f, width, size, span.HasColor, span.Color));
            // Blank stretches add no run but still advance x, so later runs keep their place.
            x += width;
        }
    }

    float Measure(int start, int end)
    {
        if (end <= start) return 0f;
        var width = 0f;
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var a = Math.Max(span.Start, start);
            var b = Math.Min(span.End, end);
            if (b > a) width += metrics.Measure(plain.AsSpan(a, b - a), SizeOf(span)).X;
        }
        return float.IsFinite(width) ? width : 0f;
    }

    float MaxSize(int start, int end)
    {
        var max = 0f;
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            // An empty line overlaps no span, so it takes the size of the span holding its start
            // index. At the end of the text there is none, and baseSize applies.
            if (Math.Min(span.End, end) > Math.Max(span.Start, start) || (start == end && span.Start <= start && start < span.End))
                max = MathF.Max(max, SizeOf(span));
        }
        return max > 0f ? max : baseSize;
    }

    /// <summary>
    /// Tagged sizes follow best fit: if a label of 32 is fitted at 16, the scale is 0.5 and a size
    /// tag of 40 gives 20.
    /// </summary>
    float SizeOf(in RichTextSpan span) => span.Size > 0f ? span.Size * sizeScale : baseSize;

    bool IsBlank(int a, int b)
    {
        for (var i = a; i < b; i++)
            if (!char.IsWhiteSpace(plain[i])) return false;
        return true;
    }

    /// <summary>
    /// Surrogate halves count as CJK, so characters stored as pairs can be broken between like
    /// ideographs; TokenEnd keeps the two halves together.
    /// </summary>
    static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF
        || c >= 0xFF00 && c <= 0xFFEF || char.IsSurrogate(c);

    static bool IsClosingPunctuation(char c) => c is '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '》' or '」' or '』' or '】'
        or '’' or '”' or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '%';
}
