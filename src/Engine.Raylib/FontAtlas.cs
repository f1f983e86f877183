using System.Numerics;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// The loaded font as the drawing and layout code see it: glyphs by codepoint at one base size, drawn scaled.
/// It measures text with the very advances the renderer steps by, so layout and drawing agree to the pixel.
/// A character that was not loaded draws as '?' and is reported once.
/// </summary>
public sealed class FontAtlas : IFontMetrics
{
    public const float LineHeightEm = 1.2f;

    readonly Dictionary<int, FontGlyph> glyphs;
    readonly FontGlyph fallback;
    readonly HashSet<int> reportedMissing = new();

    public FontAtlas(int baseSize, uint textureId, int textureWidth, int textureHeight, IReadOnlyDictionary<int, FontGlyph> glyphs, float spacingEm = 0f, bool reportMissing = true)
    {
        ReportMissing = reportMissing;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        BaseSize = baseSize;
        TextureId = textureId;
        TextureWidth = Math.Max(1, textureWidth);
        TextureHeight = Math.Max(1, textureHeight);
        SpacingEm = spacingEm;
        this.glyphs = new Dictionary<int, FontGlyph>(glyphs);
        fallback = this.glyphs.TryGetValue('?', out var q) ? q : new FontGlyph(0, 0, 0, 0, 0, 0, baseSize * 0.5f);
    }

    public int BaseSize { get; }
    public uint TextureId { get; }
    public int TextureWidth { get; }
    public int TextureHeight { get; }

    /// <summary>Extra space after each character, in ems (raylib's own bitmap font needs a little).</summary>
    public float SpacingEm { get; }

    public int GlyphCount => glyphs.Count;

    /// <summary>Off for the built-in fallback font, whose lack of Chinese was already said once.</summary>
    public bool ReportMissing { get; }

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of <paramref name="codepoint"/>, or '?' for one that was not loaded (logged the first time).</summary>
    public FontGlyph Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g)) return g;
        if (ReportMissing && reportedMissing.Add(codepoint))
            Log.Warning($"The font has no glyph for '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4}); it draws as '?'. Register the text with FontGlyphs.Add before the window opens.");
        return fallback;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;

    /// <summary>Widest line and total height; lines break at '\n'.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (fontSize <= 0f || text.IsEmpty) return Vector2.Zero;
        var scale = fontSize / BaseSize;
        var spacing = SpacingEm * fontSize;
        float widest = 0f, line = 0f;
        var lines = 1;
        var charsOnLine = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, LineWidth(line, charsOnLine, spacing));
                line = 0f;
                charsOnLine = 0;
                lines++;
                continue;
            }
            line += Get(rune.Value).Advance * scale + spacing;
            charsOnLine++;
        }
        widest = Math.Max(widest, LineWidth(line, charsOnLine, spacing));
        return new Vector2(widest, fontSize + (lines - 1) * LineHeight(fontSize));
    }

    // Spacing goes between characters, not after the last.
    static float LineWidth(float sum, int chars, float spacing) => chars == 0 ? 0f : sum - spacing;

    /// <summary>Reads one codepoint at <paramref name="i"/> and moves past it; a lone surrogate reads as U+FFFD.</summary>
    public static int NextCodepoint(string text, ref int i)
    {
        var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
        i += Math.Max(1, used);
        return status == System.Buffers.OperationStatus.Done ? rune.Value : 0xFFFD;
    }
}
