/*
 * Pins down the index rules and the sampling of CurvesPath without an engine host. Points run
 * anchor, control, control, anchor, so anchors sit at multiples of three. An open path of n
 * segments has 3n + 1 points and a closed one 3n, its last two being the controls of the closing
 * segment. Adding, splitting, deleting, closing and moving are checked against those counts and
 * positions, and sampling against straight, looped, refused and emptied paths.
 */
using Game.Tests.effects;

namespace Game.Tests.curves;

public class CurvesPathTests
{
    static readonly Vector2[] NewPath = [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)];

    [Fact]
    public void A_new_path_is_one_segment_and_a_segment_mirrors_the_last_control()
    {
        var path = new CurvesPath(Vector2.Zero);
        Assert.Equal(NewPath, path._points);
        Assert.Equal(1, path.NumSegments);

        path.AddSegment(new Vector2(3, 0));
        // The first new control mirrors point 2 about anchor 3: 2 * (1, 0) - (0.5, -0.5) = (1.5,
        // 0.5). The second lies halfway from there to the new anchor.
        Assert.Equal([new(1.5f, 0.5f), new(2.25f, 0.25f), new(3, 0)], path._points.Skip(4));
        Assert.Equal(2, path.NumSegments);
    }

    [Fact]
    public void An_open_path_counts_its_points_through_insertions_and_deletions()
    {
        var path = new CurvesPath(Vector2.Zero);
        path.AddSegment(new Vector2(3, 0));
        path.AddSegment(new Vector2(5, 1));
        Assert.Equal((10, 3), (path.NumPoints, path.NumSegments));

        // The second argument is a segment index: segment 1 spans points 3 to 6, and the new
        // anchor lands at 6.
        path.SplitSegment(new Vector2(2, 1), 1);
        Assert.Equal((13, 4), (path.NumPoints, path.NumSegments));
        Assert.Equal(new Vector2(2, 1), path[6]);

        // DeleteSegment takes the point index of an anchor, not a segment index. The three calls
        // remove the first, the last and a middle anchor, taking 13 points to 10, 7 and 4.
        path.DeleteSegment(0);
        path.DeleteSegment(path.NumPoints - 1);
        path.DeleteSegment(3);
        Assert.Equal((4, 1), (path.NumPoints, path.NumSegments));
        path.DeleteSegment(0); // the last segment stays
        Assert.Equal(4, path.NumPoints);
    }

    [Fact]
    public void A_closed_path_counts_its_points_and_keeps_two_segments()
    {
        var path = new CurvesPath(Vector2.Zero) { IsClosed = true };
        Assert.Equal((6, 2), (path.NumPoints, path.NumSegments));
        Assert.Equal(new Vector2(1.5f, 0.5f), path[4]);  // mirror of the last control
        Assert.Equal(new Vector2(-1.5f, -0.5f), path[5]); // mirror of the first

        path.DeleteSegment(3); // two segments: refused
        Assert.Equal(6, path.NumPoints);

        // Segment 1 is the closing one, from anchor 3 back to anchor 0.
        path.SplitSegment(new Vector2(0, 2), 1);
        Assert.Equal((9, 3), (path.NumPoints, path.NumSegments));
        var second = path[2];
        path.DeleteSegment(0); // the closing control takes the old second control's place
        Assert.Equal((6, 2), (path.NumPoints, path.NumSegments));
        // Point 5 was point 8 before three points left the front.
        Assert.Equal(second, path[5]);

        path.IsClosed = false;
        Assert.Equal((4, 1), (path.NumPoints, path.NumSegments));
    }

    [Fact]
    public void Moving_an_anchor_carries_its_controls_and_a_control_turns_its_twin()
    {
        var path = new CurvesPath(Vector2.Zero);
        path.AddSegment(new Vector2(3, 0)); // controls around anchor 3: (0.5, -0.5) and (1.5, 0.5)
        path.MovePoint(3, new Vector2(1, 2));
        Assert.Equal(new Vector2(0.5f, 1.5f), path[2]);
        Assert.Equal(new Vector2(1.5f, 2.5f), path[4]);

        float twinDistance = Vector2.Distance(path[3], path[4]);
        path.MovePoint(2, new Vector2(1, 0)); // straight below the anchor
        // The twin keeps its own distance of about 0.71 from the anchor and swings to the opposite
        // side, straight above it.
        BezierTests.AssertNear(new Vector2(1, 2 + twinDistance), path[4]);

        path.MovePoint(1, new Vector2(-3, -3)); // the first control has no twin
        Assert.Equal(new Vector2(-1, 0), path[0]);
    }

    [Fact]
    public void Automatic_controls_smooth_every_anchor_and_pin_the_controls()
    {
        var path = new CurvesPath(Vector2.Zero);
        path.AddSegment(new Vector2(2, 2));
        path.AddSegment(new Vector2(5, 0));
        path.AutoSetControlPoints = true;

        var control = path[5];
        path.MovePoint(5, new Vector2(9, 9));
        Assert.Equal(control, path[5]); // controls do not move by hand

        path.MovePoint(3, new Vector2(2, 3));
        var before = Vector2.Normalize(path[3] - path[2]);
        var after = Vector2.Normalize(path[4] - path[3]);
        // Unit vectors whose dot product is near 1 point the same way, so the anchor lies on the
        // line between its two controls.
        Assert.True(Vector2.Dot(before, after) > 0.9999f, "the curve bends at the anchor");
        BezierTests.AssertNear((path[0] + path[2]) * 0.5f, path[1]);

        path.IsClosed = true;
        var into = Vector2.Normalize(path[0] - path[path.NumPoints - 1]);
        var outOf = Vector2.Normalize(path[1] - path[0]);
        Assert.True(Vector2.Dot(into, outOf) > 0.9999f, "the closing segment bends at the first anchor");
    }

    [Fact]
    public void Sampling_a_straight_segment_steps_one_unit_along_it()
    {
        var path = new CurvesPath(CurvePaths.Line(Vector2.Zero, new Vector2(3, 0)), closed: false);
        var samples = path.CalculateEvenlySpacedPoints(1, 1);
        Assert.Equal(Vector2.Zero, samples[0]);
        // A sample at x = 3 would fall on the very end of the segment, where rounding can decide
        // whether it is reached, so three samples are enough.
        Assert.True(samples.Length >= 3, $"{samples.Length} samples");
        for (int i = 0; i < samples.Length; i++)
        {
            Assert.Equal(0f, samples[i].Y, 5);
            Assert.Equal(i, samples[i].X, 3);
        }
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.6f, 0.1f)]
    [InlineData(0.2f, 4f)]
    public void Samples_round_a_closed_loop_are_evenly_spaced_and_cover_it(float spacing, float resolution)
    {
        Vector2[] anchors = [new(8, 0), new(0, 8), new(-8, 0), new(0, -8)];
        // Giving an anchor three times fills its two control places; switching on automatic
        // controls then replaces those copies.
        var path = new CurvesPath(anchors.SelectMany(a => new[] { a, a, a }), closed: true) { AutoSetControlPoints = true };
        var samples = path.CalculateEvenlySpacedPoints(spacing, resolution);

        for (int i = 1; i < samples.Length; i++)
            Assert.InRange(Vector2.Distance(samples[i - 1], samples[i]), spacing * 0.99f, spacing * 1.0001f);
        // The carried distance runs on across segments and round the loop: no gap, nothing lost.
        Assert.InRange(Vector2.Distance(samples[^1], samples[0]), 0f, spacing * 1.0001f);
        // A fine sampling measures the loop as its count times 0.01. A length of 50 at spacing 0.5
        // would allow 98.5 to 101.5 samples.
        float length = path.CalculateEvenlySpacedPoints(0.01f, 20f).Length * 0.01f;
        Assert.InRange(samples.Length, length / spacing - 1.5f, length / spacing + 1.5f);
    }

    /// <summary>
    /// NaN compares false with everything, so a plain test for spacing &lt;= 0 would let it
    /// through. A negative resolution is refused with the same message.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, -0.5f)]
    public void Sampling_that_would_never_end_is_refused_with_an_error(float spacing, float resolution)
    {
        using var log = new MemoryLogSink();
        var path = new CurvesPath(Vector2.Zero);
        Assert.Empty(path.CalculateEvenlySpacedPoints(spacing, resolution));
        Assert.Equal(1, log.Count(LogLevel.Error, "positive spacing"));
    }

    [Fact]
    public void An_emptied_path_samples_to_nothing()
    {
        var path = new CurvesPath(Vector2.Zero);
        path.RemoveAllPoints([]);
        Assert.Empty(path.CalculateEvenlySpacedPoints(1, 1));
        // The given points take the place of the old ones; a lone point has no segment and is its
        // own sample.
        path.RemoveAllPoints([new Vector2(2, 2)]);
        Assert.Equal([new Vector2(2, 2)], path.CalculateEvenlySpacedPoints(1, 1));
    }
}
