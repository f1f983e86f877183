using System.Numerics;

namespace Engine;

/// <summary>
/// One drawing step in window pixels of the game's viewport, y down, origin top-left.
/// Quad: corners TopLeft, TopRight, BottomRight, BottomLeft with the texture's <see cref="Source"/> pixels
/// (a null texture fills with <see cref="Color"/>). Text: <see cref="Text"/> at <see cref="TopLeft"/>,
/// <see cref="FontSize"/> pixels high. PushClip: <see cref="Clip"/> (x, y, width, height) narrows drawing until PopClip.
/// </summary>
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
}
