/*
 * Compares the brush-space distance and the falloff table with plain scalar maths. The distance
 * test demands equal floats in eight lanes, while the falloff test demands a low and high bound
 * that enclose the exact value. Both work on squared distances, and fixed seeds make a failure
 * repeatable.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Engine.Tests.Painting;

/// <summary>The two pieces the fast stamp leans on to paint what the plain one paints.</summary>
public class StampKernelTests
{
    [Fact]
    public void Brush_space_distances_are_those_of_transform_and_length_to_the_bit()
    {
        var random = new Random(21);
        // Allocated once outside the loops, since stack memory is not released until the method
        // returns.
        Span<float> x = stackalloc float[8], y = stackalloc float[8], z = stackalloc float[8], d2 = stackalloc float[8];
        for (var m = 0; m < 300; m++)
        {
            // With row vectors the product applies scale first, then rotation, then translation.
            var matrix = Matrix4x4.CreateScale(0.05f + random.NextSingle() * 20f, 0.05f + random.NextSingle() * 20f, 0.05f + random.NextSingle() * 20f)
                * Matrix4x4.CreateFromYawPitchRoll(random.NextSingle() * 7f, random.NextSingle() * 7f, random.NextSingle() * 7f)
                * Matrix4x4.CreateTranslation(random.NextSingle() * 6f - 3f, random.NextSingle() * 6f - 3f, random.NextSingle() * 6f - 3f);
            var space = new BrushSpace(matrix);
            for (var round = 0; round < 40; round++)
            {
                for (var lane = 0; lane < 8; lane++)
                {
                    x[lane] = random.NextSingle() * 4f - 2f;
                    y[lane] = random.NextSingle() * 4f - 2f;
                    z[lane] = random.NextSingle() * 4f - 2f;
                }
                // No tolerance is allowed below, so a different order of sums, or a fused
                // multiply-add, could round differently and fail.
                space.DistanceSquared(Vector256.Create<float>(x), Vector256.Create<float>(y), Vector256.Create<float>(z)).CopyTo(d2);
                for (var lane = 0; lane < 8; lane++)
                    Assert.Equal(Vector3.Transform(new Vector3(x[lane], y[lane], z[lane]), matrix).LengthSquared(), d2[lane]);
            }
        }
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    [InlineData(3.7f)]
    [InlineData(50f)]
    public void Falloff_bounds_hold_the_exact_falloff(float hardness)
    {
        var table = new FalloffTable(hardness);
        var random = new Random(5);
        var samples = new List<float> { 0f, float.Epsilon, 1e-30f, BitConverter.Int32BitsToSingle(0x3F7FFFFF) };
        for (var i = 1; i < FalloffTable.Steps; i += 37)
        {
            // Takes a step's edge and the float just below it, where the lookup passes from one
            // table entry to the next.
            samples.Add(i / (float)FalloffTable.Steps);
            samples.Add(MathF.BitDecrement(i / (float)FalloffTable.Steps));
        }
        for (var i = 0; i < 20000; i++) samples.Add(random.NextSingle());
        var lanes = new float[8];
        for (var i = 0; i < samples.Count; i++)
        {
            var d2 = samples[i];
            // The root turns the squared distance back into a distance: 0.25 at hardness 2 gives 1
            // - 0.5 * 0.5 = 0.75.
            var exact = 1f - MathF.Pow(MathF.Sqrt(d2), hardness);
            var (low, high) = table.Falloff(d2);
            Assert.InRange(exact, low, high);
            lanes[i % 8] = d2;
            // The wide lookup is checked once eight samples are gathered; an incomplete last group
            // gets just the scalar check.
            if (i % 8 != 7) continue;
            var (wideLow, wideHigh) = table.Falloff(Vector256.Create<float>(lanes));
            for (var lane = 0; lane < 8; lane++)
                Assert.Equal(table.Falloff(lanes[lane]), (wideLow[lane], wideHigh[lane]));
        }
    }
}
