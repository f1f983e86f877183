using System.Numerics;

namespace Engine;

/// <summary>
/// Euler angles in degrees and axis-angle rotations. Euler order: roll about Z first, then pitch about X,
/// then yaw about Y (x = pitch, y = yaw, z = roll), the same order as Quaternion.CreateFromYawPitchRoll.
/// </summary>
public static class Quaternions
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(lengthSquared), degrees * Mathf.Deg2Rad);
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Euler angles of a rotation: x in [-90, 90], y and z in (-180, 180]. At ±90 pitch the roll is 0.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var sinPitch = 2.0 * (w * x - y * z);
        double pitch, yaw, roll;
        if (Math.Abs(sinPitch) >= 0.9999995)
        {
            // Gimbal lock: yaw and roll turn about the same axis, so all of it goes to yaw.
            pitch = Math.CopySign(Math.PI / 2, sinPitch);
            yaw = Math.Atan2(-2.0 * (x * z - w * y), 1.0 - 2.0 * (y * y + z * z));
            roll = 0;
        }
        else
        {
            pitch = Math.Asin(sinPitch);
            yaw = Math.Atan2(2.0 * (x * z + w * y), 1.0 - 2.0 * (x * x + y * y));
            roll = Math.Atan2(2.0 * (x * y + w * z), 1.0 - 2.0 * (x * x + z * z));
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    static float Wrap(double radians)
    {
        var degrees = (float)(radians * (180.0 / Math.PI));
        if (degrees <= -180f) degrees += 360f;
        if (MathF.Abs(degrees) < 1e-5f) degrees = 0f;
        return degrees;
    }
}
