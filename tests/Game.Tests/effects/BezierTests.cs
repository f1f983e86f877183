/*
 * Compares the curve evaluators with the Bernstein polynomials written out here, first at the ends
 * and the middle and then outside the range 0 to 1, where the forms differ.
 */
using CommonWorkFlow;

namespace Game.Tests.effects;

public class BezierTests
{
    static readonly Vector2 A = new(0, 0), B = new(1, 3), C = new(4, 3), D = new(5, -1);

    static Vector2 Quadratic(float t) => (1 - t) * (1 - t) * A + 2 * t * (1 - t) * B + t * t * C;

    static Vector2 Cubic(float t) => MathF.Pow(1 - t, 3) * A + 3 * t * (1 - t) * (1 - t) * B + 3 * t * t * (1 - t) * C + t * t * t * D;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_three_forms_match_their_closed_forms(float t)
    {
        AssertNear(Quadratic(t), Bezier.EvaluateQuadratic(A, B, C, t));
        AssertNear(Cubic(t), Bezier.EvaluateCubic(A, B, C, D, t));
        AssertNear(Cubic(t), Bezier.Bezier4At(A, B, C, D, t));
    }

    [Fact]
    public void The_interpolated_forms_clamp_t_and_the_bernstein_form_does_not()
    {
        Assert.Equal(C, Bezier.EvaluateQuadratic(A, B, C, 1.5f));
        Assert.Equal(A, Bezier.EvaluateCubic(A, B, C, D, -2f));
        // At 1.5 the cubic runs on past its end at (5, -1) and reaches (4.5, -10.125), so callers
        // of this form must keep t in range themselves if they want to stop at D.
        AssertNear(Cubic(1.5f), Bezier.Bezier4At(A, B, C, D, 1.5f));
        Assert.NotEqual(D, Bezier.Bezier4At(A, B, C, D, 1.5f));
    }

    /// <summary>
    /// Compares by distance, since the forms round differently.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
