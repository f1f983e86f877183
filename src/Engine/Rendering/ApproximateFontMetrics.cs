using System.Numerics;

namespace Engine;

/// <summary>Headless stand-in: Latin glyphs about half an em wide, CJK and full-width glyphs a whole em.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (var c in text) width += (c >= 0x2E80 ? 1f : c == ' ' ? 0.28f : 0.56f) * fontSize;
        return new Vector2(width, fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
