/*
 * Measures signed distance to an ellipse, which Painter uses for edge coverage and for leaping
 * over pixels.
 */
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>An ellipse (a circle when both radii agree; exact distance then, a close estimate otherwise).</summary>
public readonly struct Ellipse : IShape
{
    readonly float cx, cy, rx, ry;

    public Ellipse(float centerX, float centerY, float radiusX, float radiusY)
    {
        cx = centerX;
        cy = centerY;
        // The floor keeps Distance from dividing by a zero radius.
        rx = MathF.Max(radiusX, 0.01f);
        ry = MathF.Max(radiusY, 0.01f);
        Bounds = new Box(cx - rx, cy - ry, cx + rx, cy + ry);
    }

    public static Ellipse Circle(float centerX, float centerY, float radius) => new(centerX, centerY, radius, radius);

    public Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        float px = x - cx, py = y - cy;
        if (rx == ry) return MathF.Sqrt(px * px + py * py) - rx;
        float ax = px / rx, ay = py / ry;
        float k0 = MathF.Sqrt(ax * ax + ay * ay);
        float bx = px / (rx * rx), by = py / (ry * ry);
        float k1 = MathF.Sqrt(bx * bx + by * by);
        // Near the centre both lengths approach zero, so the smaller radius stands in for 0/0.
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        // With radii 10 and 5, the point 20 right of centre gives k0 = 2, k1 = 0.2 and distance
        // 10.
        return k0 * (k0 - 1f) / k1;
    }
}
