namespace CommonWorkFlow;

/// <summary>
/// Vector helpers the curve code shares. A direction too short to trust normalises to zero rather than to NaN,
/// so a zero-length flight or a point on top of its neighbour adds nothing instead of poisoning every later value.
/// </summary>
internal static class BezierVectors
{
    const float Shortest = 1e-5f;

    public static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        return length > Shortest ? v / length : Vector2.Zero;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > Shortest ? v / length : Vector3.Zero;
    }

    /// <summary>Degrees between two directions, 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }
}
