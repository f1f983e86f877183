using System.Numerics;

namespace Engine;

/// <summary>Vector helpers System.Numerics lacks: a clamped lerp, the angle between two vectors and spherical interpolation.</summary>
public static class Vectors
{
    // Below this length a vector has no direction worth turning.
    const float Shortest = 1e-6f;

    /// <summary>Straight-line interpolation with <paramref name="t"/> clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Degrees between two vectors, 0..180; 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Spherical interpolation with <paramref name="t"/> clamped to 0..1: the direction turns from <paramref name="a"/>
    /// to <paramref name="b"/> at an even rate along the shorter arc while the length goes linearly from one length to
    /// the other. Opposite vectors have no shorter arc; they turn about <see cref="OppositeAxis"/>. A vector without
    /// length has no direction, so then the result is the straight lerp.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float lengthA = a.Length(), lengthB = b.Length();
        if (lengthA < Shortest || lengthB < Shortest) return Vector3.Lerp(a, b, t);
        var from = a / lengthA;
        var to = b / lengthB;
        float length = lengthA + (lengthB - lengthA) * t;
        var cross = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        Vector3 axis;
        if (cross.LengthSquared() > 1e-10f) axis = Vector3.Normalize(cross);
        else if (dot > 0f) return Vector3.Normalize(Vector3.Lerp(from, to, t)) * length;   // same direction
        else axis = OppositeAxis(from);
        float angle = MathF.Atan2(cross.Length(), dot);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
    }

    /// <summary>
    /// The axis opposite vectors turn about: the one nearest to up (+y) that is square to them, or forward (+z) for
    /// vertical vectors. It is the same for a vector and its opposite, so two points swapping places through their
    /// midpoint stay opposite each other and pass side by side instead of through each other.
    /// </summary>
    public static Vector3 OppositeAxis(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, d) * d;
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, d) * d;
        return Vector3.Normalize(axis);
    }
}
