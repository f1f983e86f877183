/*
 * Casts rays against a box by moving the ray into the object's local space, where the box is
 * axis-aligned, then returns the point and normal in world space.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box in its object's local space, centred on <see cref="Center"/>.</summary>
public class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(origin, toLocal) - Center;
        // Left unnormalised, so t means the same distance along the local and world rays, even
        // under scale.
        var d = Vector3.TransformNormal(direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        if (!RayMath.SlabEnter(o, d, -half, half, out var t, out var axis)) return false;
        // An entry at or behind the origin is no hit.
        if (t <= 0f || t > maxDistance) return false;
        var local = default(Vector3);
        // The face entered looks against the ray: moving along +X it is the −X face, so the normal
        // is −1 on X.
        var side = axis switch { 0 => d.X, 1 => d.Y, _ => d.Z } > 0f ? -1f : 1f;
        if (axis == 0) local.X = side;
        else if (axis == 1) local.Y = side;
        else local.Z = side;
        hit.Point = origin + direction * t;
        hit.Distance = t;
        hit.Normal = WorldNormal(local, direction);
        hit.TriangleIndex = -1;
        return true;
    }
}
