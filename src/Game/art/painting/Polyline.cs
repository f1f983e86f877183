/*
 * Gives the signed distance from a point to a stroked path by measuring to the nearest segment and
 * taking off half the width. Line and Of only gather points for the constructor, which also fixes
 * the bounds, so the array it keeps must not change later.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>A stroked open path with round caps and joins: every point within half the width of the line.</summary>
public readonly struct Polyline : IShape
{
    readonly Vector2[] points;
    readonly float half;

    public Polyline(float width, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a line needs two points", nameof(points));
        this.points = points;
        half = width * 0.5f;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        // Caps and joins reach half a width beyond the points, so the box of the points alone
        // would cut the stroke.
        Bounds = new Box(x0, y0, x1, y1).Inflate(half);
    }

    /// <summary>A single segment.</summary>
    public static Polyline Line(float x0, float y0, float x1, float y1, float width) => new(width, new Vector2(x0, y0), new Vector2(x1, y1));

    public static Polyline Of(float width, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new Polyline(width, pts);
    }

    public Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        var pts = points;
        var p = new Vector2(x, y);
        float best = float.MaxValue;
        for (int i = 1; i < pts.Length; i++)
        {
            Vector2 a = pts[i - 1], e = pts[i] - a, w = p - a;
            // Clamping t gives the round caps: for (0,0) to (10,0) and the point (13,4), t is 1.3,
            // clamped to 1, so the distance runs from the end point and is 5.
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-12f), 0f, 1f);
            best = MathF.Min(best, (w - e * t).LengthSquared());
        }
        return MathF.Sqrt(best) - half;
    }
}
