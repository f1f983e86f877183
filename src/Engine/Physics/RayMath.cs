using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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

    /// <summary>Reciprocal of each component, with ±1e30 for components below 1e-30 in size (the sign of a negative
    /// one, + for zero and −0) so slab tests stay finite.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Reciprocal(Vector3 d)
    {
        var v = d.AsVector128();
        var huge = Vector128.ConditionalSelect(Vector128.LessThan(v, Vector128<float>.Zero), Vector128.Create(-1e30f), Vector128.Create(1e30f));
        return Vector128.ConditionalSelect(Vector128.LessThan(Vector128.Abs(v), Vector128.Create(1e-30f)), huge, Vector128<float>.One / v).AsVector3();
    }
}
