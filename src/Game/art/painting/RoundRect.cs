/*
 * Gives the signed distance to a rectangle with rounded corners, working from its centre and half
 * sizes so that one formula serves all four quadrants.
 */
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>A rectangle with its own radius at each corner (top-left, top-right, bottom-right, bottom-left).</summary>
public readonly struct RoundRect : IShape
{
    readonly float cx, cy, hx, hy, tl, tr, br, bl;

    public RoundRect(float x, float y, float width, float height, float radius)
        : this(x, y, width, height, radius, radius, radius, radius) { }

    public RoundRect(float x, float y, float width, float height, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        hx = width * 0.5f;
        hy = height * 0.5f;
        cx = x + hx;
        cy = y + hy;
        // A radius above the shorter half side is cut down: a 10 by 4 rectangle allows at most 2.
        // A negative width or height makes Math.Clamp throw.
        float max = MathF.Min(hx, hy);
        tl = Math.Clamp(topLeft, 0, max);
        tr = Math.Clamp(topRight, 0, max);
        br = Math.Clamp(bottomRight, 0, max);
        bl = Math.Clamp(bottomLeft, 0, max);
        Bounds = new Box(x, y, x + width, y + height);
    }

    public Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        float px = x - cx, py = y - cy;
        float r = py < 0 ? (px < 0 ? tl : tr) : (px < 0 ? bl : br);
        float qx = MathF.Abs(px) - hx + r, qy = MathF.Abs(py) - hy + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The root counts outside the corner's arc centre, the Min term inside it. For a 10 by 10
        // rectangle with radius 2, the centre gives 0 - 3 - 2 = -5.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
