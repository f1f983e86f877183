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
    // The matrix's rows (their first three columns), each spread over eight lanes.
    readonly (Vector256<float> X, Vector256<float> Y, Vector256<float> Z) row1, row2, row3, row4;

    public BrushSpace(in Matrix4x4 m)
    {
        row1 = Spread(m.M11, m.M12, m.M13);
        row2 = Spread(m.M21, m.M22, m.M23);
        row3 = Spread(m.M31, m.M32, m.M33);
        row4 = Spread(m.M41, m.M42, m.M43);
    }

    static (Vector256<float>, Vector256<float>, Vector256<float>) Spread(float x, float y, float z) =>
        (Vector256.Create(x), Vector256.Create(y), Vector256.Create(z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> DistanceSquared(Vector256<float> x, Vector256<float> y, Vector256<float> z)
    {
        // Transform's order: x·row 1, then y·row 2 and z·row 3 fused where the machine fuses, then row 4; the
        // length adds x² and y² before z².
        var qx = Vector256.MultiplyAddEstimate(row3.X, z, Vector256.MultiplyAddEstimate(row2.X, y, row1.X * x)) + row4.X;
        var qy = Vector256.MultiplyAddEstimate(row3.Y, z, Vector256.MultiplyAddEstimate(row2.Y, y, row1.Y * x)) + row4.Y;
        var qz = Vector256.MultiplyAddEstimate(row3.Z, z, Vector256.MultiplyAddEstimate(row2.Z, y, row1.Z * x)) + row4.Z;
        return qx * qx + qy * qy + qz * qz;
    }
}
