using System.Numerics;

namespace Engine;

/// <summary>Intersection kernels shared by the colliders and the triangle tree.</summary>
internal static class RayMath
{
    /// <summary>Entry distance of a ray into a box, and the axis of the entry face; false when it misses or starts inside.</summary>
    public static bool SlabEnter(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float tEnter, out int axis)
    {
        tEnter = float.NegativeInfinity;
        axis = -1;
        var tExit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], lo = min[i], hi = max[i];
            if (MathF.Abs(di) < 1e-30f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            var inv = 1f / di;
            var t0 = (lo - oi) * inv;
            var t1 = (hi - oi) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tEnter)
            {
                tEnter = t0;
                axis = i;
            }
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        return axis >= 0 && tEnter > 0f;
    }

    /// <summary>Distance range in which a ray (given by origin and reciprocal direction) is inside a box.</summary>
    public static bool SlabRange(Vector3 o, Vector3 invD, Vector3 min, Vector3 max, float tMax, out float tNear)
    {
        var t0 = (min - o) * invD;
        var t1 = (max - o) * invD;
        var lo = Vector3.Min(t0, t1);
        var hi = Vector3.Max(t0, t1);
        tNear = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var tFar = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, tMax));
        return tNear <= tFar;
    }

    /// <summary>Both-sided ray/triangle test (corner a, edges e1 = b − a, e2 = c − a); t, u, v of the hit.</summary>
    public static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 e1, Vector3 e2, float tMax, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-20f) return false;
        var inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t > 0f && t <= tMax;
    }

    /// <summary>Reciprocal of each component, with huge values for zero components so slab tests stay finite.</summary>
    public static Vector3 Reciprocal(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    static float Inv(float x) => MathF.Abs(x) < 1e-30f ? (x < 0f ? -1e30f : 1e30f) : 1f / x;
}
