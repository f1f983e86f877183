using System.Numerics;

namespace Engine;

/// <summary>A sphere around <see cref="Center"/> (local); its world radius is <see cref="Radius"/> times the
/// largest axis of the object's scale, so it stays a sphere under uneven scale.</summary>
public class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var r = WorldRadius;
            return new Bounds(WorldCenter, new Vector3(2f * r));
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        var center = WorldCenter;
        var r = WorldRadius;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - r * r;
        if (c <= 0f) return false; // starts inside
        var disc = b * b - c;
        if (disc < 0f || b > 0f) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t <= 0f || t > maxDistance) return false;
        hit.Point = origin + direction * t;
        hit.Distance = t;
        var n = hit.Point - center;
        hit.Normal = n.LengthSquared() > 1e-30f ? Vector3.Normalize(n) : -direction;
        hit.TriangleIndex = -1;
        return true;
    }
}
