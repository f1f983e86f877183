/*
 * Assertions that compare vectors and rotations within a tolerance and report both values on
 * failure. Vectors are compared by distance and rotations by the angle between them in degrees.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // The tolerance bounds the whole offset, not each component: 0.00008 off in both x and y
        // is 0.00011 apart and fails at the default.
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}");
    }

    /// <summary>Same rotation (q and -q are the same).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        var angle = Quaternions.Angle(expected, actual);
        if (angle > toleranceDegrees) Assert.Fail($"Expected {expected}, got {actual} ({angle}° apart)");
    }
}
