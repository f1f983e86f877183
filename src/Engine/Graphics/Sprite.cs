using System.Numerics;

namespace Engine;

/// <summary>
/// A region of a texture. <see cref="Border"/> (left, bottom, right, top in pixels) marks the edges a
/// nine-slice image keeps unscaled; <see cref="Pivot"/> is in 0..1 of the region.
/// </summary>
public sealed class Sprite : INamedAsset
{
    public Sprite(Texture2D texture, string name = "", Rect? region = null, Vector2? pivot = null, Vector4 border = default)
    {
        Texture = texture;
        Name = name.Length > 0 ? name : texture.Name;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }
    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle inside the texture; X, Y is its top-left pixel (rows count down, as in the texture).</summary>
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }

    public Vector2 Size => new(Region.Width, Region.Height);
}
