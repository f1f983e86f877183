namespace CommonWorkFlow;

/// <summary>
/// 2D Bezier curves. The quadratic and cubic are repeated interpolation with t clamped to [0, 1] at every step;
/// <see cref="Bezier4At"/> is the cubic's Bernstein form and does not clamp.
/// </summary>
public static class Bezier
{
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);

    public static Vector2 Bezier4At(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * t * u * u * b + 3f * t * t * u * c + t * t * t * d;
    }

    static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Mathf.Clamp01(t);
}
