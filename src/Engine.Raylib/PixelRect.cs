/*
 * Holds a pixel rectangle whose right and bottom edges are exclusive, and clips one against
 * another.
 */
namespace Engine.Raylib;

/// <summary>A rectangle of whole pixels, origin top-left, y down (window space).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        // Disjoint inputs clamp to zero size: spans 0 to 10 and 20 to 25 give x 20, width 0.
        return new PixelRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
