using System.Numerics;

namespace Engine;

/// <summary>
/// A shape rays and particles hit. Only enabled colliders on active objects take part; the transform's
/// position, rotation and scale all apply.
/// </summary>
public abstract class Collider : Component
{
    protected internal override void OnEnable() => RuntimeRegistry<Collider>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<Collider>.Remove(this);

    /// <summary>World-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>This collider alone: the nearest hit within <paramref name="maxDistance"/>. A ray that starts inside
    /// a box or sphere does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!(maxDistance > 0f)) return false;
        if (!RaycastShape(ray.Origin, ray.Direction, maxDistance, ref hit)) return false;
        hit.Collider = this;
        return true;
    }

    /// <summary>Fills point, normal, distance (and the triangle fields) for the nearest hit before <paramref name="maxDistance"/>.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit);

    /// <summary>A local normal in world space (inverse transpose, so non-uniform scale keeps it perpendicular),
    /// turned to face against the ray.</summary>
    internal Vector3 WorldNormal(Vector3 localNormal, Vector3 rayDirection)
    {
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(Transform.WorldToLocalMatrix));
        var lengthSquared = n.LengthSquared();
        n = lengthSquared > 1e-30f ? n / MathF.Sqrt(lengthSquared) : -rayDirection;
        return Vector3.Dot(n, rayDirection) > 0f ? -n : n;
    }
}
