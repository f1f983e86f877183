/*
 * Builds an orthonormal right, up and forward basis from a direction of any length and converts it
 * to a quaternion.
 */
using System.Numerics;

namespace Engine;

/// <summary>Rotations built from directions.</summary>
public static class Orientation
{
    /// <summary>The rotation whose +Z is <paramref name="forward"/> and whose +Y leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var lengthSquared = forward.LengthSquared();
        // A near-zero direction has no heading and would divide by zero below.
        if (lengthSquared < 1e-20f) return Quaternion.Identity;
        var f = forward / MathF.Sqrt(lengthSquared);
        var right = Vector3.Cross(up, f);
        // When up is zero or parallel to f, the cross product vanishes, so a world axis well away
        // from f replaces it: straight up uses X.
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);
}
