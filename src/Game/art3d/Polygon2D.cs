/// <summary>Small polygon helpers for the procedural models (convex, counter-clockwise loops).</summary>
public static class Polygon2D
{
    public static float SignedArea(IReadOnlyList<Vector2> loop)
    {
        var area = 0f;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>True when every turn is to the left (strictly convex, counter-clockwise).</summary>
    public static bool IsConvexCounterClockwise(IReadOnlyList<Vector2> loop)
    {
        if (loop.Count < 3) return false;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            var c = loop[(i + 2) % loop.Count];
            var e1 = b - a;
            var e2 = c - b;
            if (e1.X * e2.Y - e1.Y * e2.X <= 1e-7f) return false;
        }
        return true;
    }

    /// <summary>The rotation that gives the loop its smallest bounding box (the best of its edge directions).</summary>
    public static Matrix3x2 TightestTurn(IReadOnlyList<Vector2> loop)
    {
        var best = Matrix3x2.Identity;
        var bestArea = float.PositiveInfinity;
        for (var i = 0; i < loop.Count; i++)
        {
            var edge = loop[(i + 1) % loop.Count] - loop[i];
            if (edge.LengthSquared() < 1e-12f) continue;
            var turn = Matrix3x2.CreateRotation(-MathF.Atan2(edge.Y, edge.X));
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            foreach (var p in loop)
            {
                var q = Vector2.Transform(p, turn);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
            var area = (max.X - min.X) * (max.Y - min.Y);
            if (area < bestArea - 1e-9f)
            {
                bestArea = area;
                best = turn;
            }
        }
        return best;
    }

    /// <summary>The loop with every edge moved inwards by <paramref name="distance"/> (a convex, counter-clockwise loop).</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> loop, float distance)
    {
        var n = loop.Count;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = loop[(i + n - 1) % n];
            var p = loop[i];
            var next = loop[(i + 1) % n];
            var d0 = Vector2.Normalize(p - prev);
            var d1 = Vector2.Normalize(next - p);
            var n0 = new Vector2(-d0.Y, d0.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            // The corner moves along the bisector far enough to keep both edges at the distance.
            var bisector = n0 + n1;
            var cos = Vector2.Dot(Vector2.Normalize(bisector), n0);
            result[i] = p + Vector2.Normalize(bisector) * (distance / MathF.Max(cos, 0.2f));
        }
        return result;
    }

    /// <summary>Rounds the corners of a convex loop where <paramref name="keep"/> is false, with
    /// <paramref name="segments"/> points along a curve that leaves each corner edge at most <paramref name="radius"/> away.</summary>
    public static List<Vector2> RoundCorners(IReadOnlyList<Vector2> loop, float radius, int segments, Func<Vector2, bool> keep)
    {
        var n = loop.Count;
        var result = new List<Vector2>();
        for (var i = 0; i < n; i++)
        {
            var p = loop[i];
            if (keep(p))
            {
                result.Add(p);
                continue;
            }
            var prev = loop[(i + n - 1) % n];
            var next = loop[(i + 1) % n];
            var a = p + Vector2.Normalize(prev - p) * MathF.Min(radius, 0.4f * Vector2.Distance(prev, p));
            var b = p + Vector2.Normalize(next - p) * MathF.Min(radius, 0.4f * Vector2.Distance(next, p));
            for (var k = 0; k <= segments; k++)
            {
                var t = k / (float)segments;
                var u = 1 - t;
                result.Add(u * u * a + 2 * u * t * p + t * t * b);
            }
        }
        return result;
    }
}
