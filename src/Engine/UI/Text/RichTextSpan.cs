namespace Engine;

/// <summary>A stretch of plain text with one style. <see cref="Size"/> 0 means the label's own size.</summary>
public readonly record struct RichTextSpan(int Start, int Length, bool HasColor, Color Color, float Size, bool Bold, bool Italic)
{
    public int End => Start + Length;

    internal bool SameStyle(in RichTextSpan other) =>
        HasColor == other.HasColor && Color == other.Color && Size == other.Size && Bold == other.Bold && Italic == other.Italic;
}
