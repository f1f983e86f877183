using System.Numerics;

namespace Art;

/// <summary>Turns a finished canvas into a named sprite, and gives the canvas back.</summary>
static class SpriteMaker
{
    /// <summary><paramref name="border"/> is left, bottom, right, top in pixels, as sprites keep it.</summary>
    public static Sprite Make(string name, Painter p, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var sprite = new Sprite(p.ToTexture(name), name, border: new Vector4(left, bottom, right, top));
        p.Release();
        return sprite;
    }

    public static Sprite Make(string name, Painter p, float border) => Make(name, p, border, border, border, border);
}
