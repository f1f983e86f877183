/*
 * Pins Slerp, Lerp and Angle in Vectors. Slerp is checked on hand-worked cases, on random pairs
 * against the geometry that defines it, and in a repeated chase where two points trade places.
 * Comparisons allow a small tolerance because the values come from floating-point trigonometry.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class VectorsTests
{
    /// <summary>
    /// Sine and cosine of 45 degrees, the components of a unit vector halfway through a quarter
    /// turn.
    /// </summary>
    static readonly float Half = MathF.Sqrt(0.5f);

    /// <summary>
    /// Each row is the start, the end, the fraction and the expected result.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> SlerpCases => new()
    {
        // A quarter turn, halfway: the diagonal.
        { Vector3.UnitX, Vector3.UnitY, 0.5f, new Vector3(Half, Half, 0f) },
        // Lengths 2 and 4 blend to 3 while the direction turns.
        { new Vector3(2, 0, 0), new Vector3(0, 4, 0), 0.5f, new Vector3(3 * Half, 3 * Half, 0f) },
        // A third of 90° about z.
        { Vector3.UnitX, Vector3.UnitY, 1f / 3f, new Vector3(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6), 0f) },
        // Opposite horizontal vectors turn about up: +x goes through −z.
        { Vector3.UnitX, -Vector3.UnitX, 0.5f, -Vector3.UnitZ },
        { Vector3.UnitX, -Vector3.UnitX, 0.25f, new Vector3(Half, 0f, -Half) },
        { -Vector3.UnitX, Vector3.UnitX, 0.5f, Vector3.UnitZ },
        // Opposite vertical vectors turn about forward.
        { Vector3.UnitY, -Vector3.UnitY, 0.5f, -Vector3.UnitX },
        // Fractions outside 0..1 are clamped.
        { Vector3.UnitX, Vector3.UnitY, 2f, Vector3.UnitY },
        { Vector3.UnitX, Vector3.UnitY, -1f, Vector3.UnitX },
        // Same direction: only the length changes; no length: the straight lerp.
        { new Vector3(0, 0, 1), new Vector3(0, 0, 3), 0.5f, new Vector3(0, 0, 2) },
        { Vector3.Zero, new Vector3(0, 2, 0), 0.25f, new Vector3(0, 0.5f, 0) },
    };

    [Theory]
    [MemberData(nameof(SlerpCases))]
    public void Slerp_turns_at_an_even_rate_and_blends_the_lengths(Vector3 a, Vector3 b, float t, Vector3 expected) =>
        Approx.Equal(expected, Vectors.Slerp(a, b, t));

    [Fact]
    public void Slerp_of_any_pair_turns_by_its_share_of_the_angle_in_their_plane()
    {
        // The fixed seed repeats the same 200 pairs on every run of a given runtime; components
        // lie between -2 and 2.
        var random = new Random(7);
        Vector3 Any() => new((float)random.NextDouble() * 4 - 2, (float)random.NextDouble() * 4 - 2, (float)random.NextDouble() * 4 - 2);
        for (int i = 0; i < 200; i++)
        {
            Vector3 a = Any(), b = Any();
            float t = (float)random.NextDouble();
            var p = Vectors.Slerp(a, b, t);
            float angle = Vectors.Angle(a, b);
            // The angle to the start alone would allow a whole cone of directions; together with
            // the angle to the end it pins the result to the short arc between them.
            Assert.Equal(angle * t, Vectors.Angle(a, p), 1e-2f);
            Assert.Equal(angle * (1 - t), Vectors.Angle(p, b), 1e-2f);
            Assert.Equal(a.Length() + (b.Length() - a.Length()) * t, p.Length(), 1e-4f);
            // The cross product is normal to the plane of both inputs, so a zero dot product means
            // the result has not left that plane.
            Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(p), Vector3.Normalize(Vector3.Cross(a, b))), 1e-4f);
        }
    }

    /// <summary>
    /// Each point moves 16% of its remaining turn per step towards a fixed target. After 60 steps
    /// about 0.84^60, or 0.00003, of the half turn is left, well inside the final tolerance.
    /// Straight lerps would bring the points almost together at the middle, while turning keeps
    /// them about 2.2 apart.
    /// </summary>
    [Fact]
    public void Two_points_swapping_through_their_midpoint_stay_opposite_and_pass_side_by_side()
    {
        Vector3 a = new(-1.1f, 0f, 0f), b = new(1.1f, 0f, 0f);
        float closest = float.MaxValue;
        for (int step = 0; step < 60; step++)
        {
            a = Vectors.Slerp(a, new Vector3(1.1f, 0f, 0f), 0.16f);
            b = Vectors.Slerp(b, new Vector3(-1.1f, 0f, 0f), 0.16f);
            // Both calls start from exactly opposite vectors, where the shortest way is undefined;
            // a shared turning axis keeps the points mirrored and at height zero.
            Approx.Equal(-a, b);
            Assert.Equal(0f, a.Y, 1e-5f);
            closest = MathF.Min(closest, Vector3.Distance(a, b));
        }
        Approx.Equal(new Vector3(1.1f, 0f, 0f), a, 1e-3f);
        Assert.True(closest > 2.19f, $"the two came {closest} apart");
    }

    /// <summary>
    /// The last row has a zero vector, which has no direction, and expects 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 1, 0, 1, 0, 0, 45)]
    [InlineData(0, 0, 2, 0, 0, -5, 180)]
    [InlineData(3, 0, 0, 1, 0, 0, 0)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void Angle_is_in_degrees_and_zero_without_a_direction(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-3f);

    /// <summary>
    /// X runs from 1 to 4, so 0.25 gives 1 + 0.75 = 1.75, while 1.5 and -1 stop at the ends.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.75f)]
    [InlineData(1.5f, 4f)]
    [InlineData(-1f, 1f)]
    public void Lerp_clamps_its_fraction(float t, float expectedX) =>
        Approx.Equal(new Vector3(expectedX, -expectedX, 0f), Vectors.Lerp(new Vector3(1, -1, 0), new Vector3(4, -4, 0), t));
}
