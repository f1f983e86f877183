using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Ray casts against the enabled colliders of the running game.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>Acceleration of gravity in world units per second squared (particles scale it by their modifier).</summary>
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> among colliders whose object's
    /// layer is in <paramref name="layerMask"/> (bit <c>1 &lt;&lt; layer</c>).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Cast(ray.Origin, ray.Direction, maxDistance, layerMask, null, out hit);

    /// <summary>The nearest hit among colliders on objects tagged <paramref name="tag"/>; others are passed through.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return Cast(ray.Origin, ray.Direction, maxDistance, AllLayers, tag, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>The first hit on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers)
    {
        var delta = to - from;
        var length = delta.Length();
        hit = default;
        if (!(length > 0f)) return false;
        return Cast(from, delta / length, length, layerMask, null, out hit);
    }

    static bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, string? tag, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f)) return false;
        var colliders = RuntimeRegistry<Collider>.Current;
        var best = maxDistance;
        var found = false;
        var invD = RayMath.Reciprocal(direction);
        var candidate = default(RaycastHit);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!OnLayers(c, layerMask)) continue;
            if (tag is not null && !c.CompareTag(tag)) continue;
            var bounds = c.Bounds;
            found |= CastOne(c, bounds.Min, bounds.Max, origin, direction, invD, ref best, ref candidate, ref hit);
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool OnLayers(Collider c, int layerMask) => (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    /// <summary>One collider of a cast (its world box given): when it is hit nearer than <paramref name="best"/>,
    /// the hit goes to <paramref name="hit"/> and its distance to <paramref name="best"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool CastOne(Collider c, Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, Vector3 invD,
        ref float best, ref RaycastHit candidate, ref RaycastHit hit)
    {
        if (!RayMath.SlabRange(origin, invD, min, max, best, out _)) return false;
        if (!c.RaycastShape(origin, direction, best, ref candidate)) return false;
        candidate.Collider = c;
        hit = candidate;
        best = candidate.Distance;
        return true;
    }
}
