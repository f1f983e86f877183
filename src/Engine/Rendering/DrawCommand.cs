using System.Numerics;

namespace Engine;

/// <summary>
/// One drawing step in window pixels of the game's viewport, y down, origin top-left.
/// Quad: corners TopLeft, TopRight, BottomRight, BottomLeft with the texture's <see cref="Source"/> pixels
/// (a null texture fills with <see cref="Color"/>). Text: <see cref="Text"/> at <see cref="TopLeft"/>,
/// <see cref="FontSize"/> pixels high, turned <see cref="Rotation"/> degrees clockwise about that point.
/// PushClip: <see cref="Clip"/> (x, y, width, height) narrows drawing until the matching PopClip; the interface
/// already intersects nested clips, so the rectangle on top of the stack is the whole scissor.
/// A quad with <see cref="HasSourceCorners"/> samples the texture at its own four source points (texture pixels,
/// in corner order) instead of the corners of <see cref="Source"/>: radial fills need wedges of the image.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Written into a reused list every frame; fields keep it a plain record.")]
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture2D? Texture;
    public Rect Source;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    public Color Color;
    public string? Text;
    public float FontSize;
    public Rect Clip;
    public Material? Material;
    public float Rotation;
    public bool HasSourceCorners;
    public Vector2 SourceTopLeft, SourceTopRight, SourceBottomRight, SourceBottomLeft;
}
