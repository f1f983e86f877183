/*
 * Gives the signed distance from a point to a closed polygon, negative inside. The constructor
 * finds the bounds once; Distance then walks the edges, keeping the nearest squared distance and
 * flipping a flag at each crossing. The caller's array is kept, not copied, so it must not change
 * afterwards.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>A closed polygon of any winding, simple or not (even-odd inside).</summary>
public readonly struct Polygon : IShape
{
    readonly Vector2[] points;

    public Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
        this.points = points;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        Bounds = new Box(x0, y0, x1, y1);
    }

    /// <summary>From a flat list x0, y0, x1, y1, …</summary>
    public static Polygon Of(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new Polygon(pts);
    }

    public Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        var pts = points;
        var p = new Vector2(x, y);
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
        {
            Vector2 a = pts[j], b = pts[i];
            Vector2 e = b - a, w = p - a;
            // The floor stops a zero-length edge (a repeated point) from dividing by zero: t
            // becomes 0 and the distance is to that point.
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-12f), 0f, 1f);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            // A ray towards +x flips the flag at each edge it crosses. A horizontal edge fails the
            // first test, so e.Y is not zero in the division.
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) * e.X / e.Y) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
