namespace Engine;

/// <summary>Something drawn with a colour whose alpha is its opacity: images, labels, sprites. Clips and colour
/// tweens reach it through this.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
