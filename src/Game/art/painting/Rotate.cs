/*
 * Turns a shape without touching it: Distance turns the query point back and asks the inner shape.
 * Bounds is the upright box round the four turned corners of the inner bounds, so it can be looser
 * than the shape itself.
 */
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>The shape turned by <c>degrees</c> (clockwise on screen, y down) about (cx, cy).</summary>
public readonly struct Rotate<T> : IShape where T : struct, IShape
{
    readonly T shape;
    readonly float cx, cy, cos, sin;

    public Rotate(T shape, float cx, float cy, float degrees)
    {
        this.shape = shape;
        this.cx = cx;
        this.cy = cy;
        float a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        var b = shape.Bounds;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (px, py) in new[] { (b.X0, b.Y0), (b.X1, b.Y0), (b.X1, b.Y1), (b.X0, b.Y1) })
        {
            float rx = cx + (px - cx) * cos - (py - cy) * sin, ry = cy + (px - cx) * sin + (py - cy) * cos;
            x0 = MathF.Min(x0, rx); y0 = MathF.Min(y0, ry); x1 = MathF.Max(x1, rx); y1 = MathF.Max(y1, ry);
        }
        Bounds = new Box(x0, y0, x1, y1);
    }

    public Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        float px = x - cx, py = y - cy;
        // This is the inverse of the turn in the constructor, with the signs of sin swapped. At 90
        // degrees a query straight below the centre is looked up to its right.
        return shape.Distance(cx + px * cos + py * sin, cy - px * sin + py * cos);
    }
}
