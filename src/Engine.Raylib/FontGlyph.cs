namespace Engine.Raylib;

/// <summary>
/// One glyph of a <see cref="FontAtlas"/> in atlas pixels at the atlas' base size: the source rectangle (padding
/// included), where that rectangle's top-left sits from the pen (x) and the line's top (y), and the pen advance.
/// </summary>
public readonly record struct FontGlyph(float SourceX, float SourceY, float SourceWidth, float SourceHeight, float OffsetX, float OffsetY, float Advance)
{
    public bool IsBlank => SourceWidth <= 0f || SourceHeight <= 0f;
}
