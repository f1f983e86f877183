using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// A local-to-brush matrix spread over eight lanes: squared distances in the brush's unit sphere for eight points
/// at once, with the very arithmetic of <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> followed by
/// <see cref="Vector3.LengthSquared"/>, so a texel falls inside exactly when the one-at-a-time test says so.
/// </summary>
internal readonly struct BrushSpace
{
    readonly Vector256<float> m11, m12, m13, m21, m22, m23, m31, m32, m33, m41, m42, m43;

    public BrushSpace(in Matrix4x4 m)
    {
        m11 = Vector256.Create(m.M11);
        m12 = Vector256.Create(m.M12);
        m13 = Vector256.Create(m.M13);
        m21 = Vector256.Create(m.M21);
        m22 = Vector256.Create(m.M22);
        m23 = Vector256.Create(m.M23);
        m31 = Vector256.Create(m.M31);
        m32 = Vector256.Create(m.M32);
        m33 = Vector256.Create(m.M33);
        m41 = Vector256.Create(m.M41);
        m42 = Vector256.Create(m.M42);
        m43 = Vector256.Create(m.M43);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> DistanceSquared(Vector256<float> x, Vector256<float> y, Vector256<float> z)
    {
        // Transform's order: x·row 1, then y·row 2 and z·row 3 fused where the machine fuses, then row 4; the
        // length adds x² and y² before z².
        var qx = Vector256.MultiplyAddEstimate(m31, z, Vector256.MultiplyAddEstimate(m21, y, m11 * x)) + m41;
        var qy = Vector256.MultiplyAddEstimate(m32, z, Vector256.MultiplyAddEstimate(m22, y, m12 * x)) + m42;
        var qz = Vector256.MultiplyAddEstimate(m33, z, Vector256.MultiplyAddEstimate(m23, y, m13 * x)) + m43;
        return qx * qx + qy * qy + qz * qz;
    }
}
