/*
 * Tests painting of brush stamps into the mask of a PaintableTexture: which texels change, by how
 * much, and whether the counters, dirty rows and copies stay in step with the pixels. Most tests
 * build a box with PaintFixture, snapshot its pixels, stamp, and compare the difference with a
 * brute-force answer. Counters are compared with Recount, which serves as the reference for the
 * incremental values. Stamps are placed in world space relative to the box centre.
 */
using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.Painting;

public class BrushTests : HostedTest
{
    public static TheoryData<float, float, float, float, float, float, float> Stamps => new()
    {
        // offset x, y, z from the box centre (world), radius, hardness, stretch along the brush's x, opacity
        { 0.5f, 0.2f, 0.1f, 0.35f, 1f, 1f, 1f },
        { 0f, 0f, 0f, 0.45f, 0.3f, 1f, 0.05f },
        { -0.6f, 0.3f, 0.4f, 0.5f, 6f, 1f, 0.5f },
        { 0.2f, -0.4f, 0f, 0.3f, 1f, 2.5f, 1f },
        { 0.55f, 0.25f, 0.2f, 0.3f, 2f, 0.5f, 0.2f },
        { 3f, 3f, 3f, 0.2f, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_stamp_paints_exactly_the_texels_whose_world_position_is_inside_it(float x, float y, float z, float radius, float hardness, float stretch, float opacity)
    {
        var p = PaintFixture.Box();
        // Stamps write into the texture's own array, so the snapshot has to be a clone or no
        // difference would ever show.
        var before = (Color32[])p.Texture!.Pixels.Clone();
        var stamp = new BrushStamp(p.Transform.Position + new Vector3(x, y, z), radius, Color.White, opacity, hardness,
            rotation: Quaternions.Euler(0, 30, 20), scale: new Vector3(stretch, 1, 1));
        var changedCount = p.Stamp(stamp);
        var changed = PaintFixture.Changed(before, p.Texture.Pixels);
        Assert.Equal(changed.Count, changedCount);
        var inside = PaintFixture.AssertPaintedExactlyInside(p, stamp, changed);
        // The row at offset 3, 3, 3 misses the box and must paint nothing; the others must hit
        // more than 20 texels, so the comparison above cannot pass on an empty set.
        if (x < 2f) Assert.True(inside > 20, "the stamp reached the surface");
        else Assert.Equal(0, inside);
    }

    [Fact]
    public void Soft_steps_reach_full_strength_at_the_brush_edge_and_soft_subtraction_takes_it_back_to_zero()
    {
        var p = PaintFixture.Box();
        var foam = new BrushStamp(p.Transform.Position + new Vector3(0.5f, 0, 0), 0.4f, Color.White, opacity: 0.2f, hardness: 0.5f);
        var before = (Color32[])p.Texture!.Pixels.Clone();
        // A step is rounded away from zero, so a touched channel moves at least one of its 255
        // levels per stamp. That makes 255 stamps enough even at the faint brush edge, and 260
        // leaves a margin.
        for (var i = 0; i < 260; i++) p.Stamp(foam);
        var touched = PaintFixture.Changed(before, p.Texture.Pixels);
        Assert.NotEmpty(touched);
        Assert.All(touched, i => Assert.Equal(new Color32(255, 255, 255, 255), p.Texture.Pixels[i]));
        var full = p.Shares;
        Assert.True(full.R > 0.02f);

        // The copy keeps the foam's position and hardness but has a smaller radius, so a ring of
        // full paint must survive around the washed part.
        var water = foam with { BlendMode = PaintBlendMode.SoftSubtract, Opacity = 1f, Radius = 0.25f };
        p.Stamp(water);
        var after = p.Shares;
        Assert.True(after.R < full.R && after.A < full.A, "soft subtraction lowers the shares");
        for (var i = 0; i < 260; i++) p.Stamp(water);
        foreach (var i in touched)
        {
            var u = PaintFixture.RelativeDistance(p, i, water);
            // Texels inside the smaller brush must be drained and those outside untouched; the
            // narrow band around 1 is left out because rounding may put a texel on either side.
            if (u < 0.9999f) Assert.Equal(new Color32(0, 0, 0, 0), p.Texture.Pixels[i]);
            else if (u > 1.0001f) Assert.Equal(new Color32(255, 255, 255, 255), p.Texture.Pixels[i]);
        }
    }

    [Fact]
    public void Subtraction_is_per_channel_by_the_brush_colour()
    {
        var p = PaintFixture.Box();
        p.Clear(new Color32(200, 200, 200, 200));
        var hit = p.Transform.Position + new Vector3(0.5f, 0, 0);
        // Each channel loses its own value times the matching colour component. With hardness 20
        // the falloff near the centre is practically 1, so red goes from 200 to 0, blue at 0.5 to
        // about 100, and green and alpha at 0 keep 200.
        p.Stamp(new BrushStamp(hit, 0.3f, new Color(1, 0, 0.5f, 0), opacity: 1f, hardness: 20f, blendMode: PaintBlendMode.SoftSubtract));
        // Picks a surface texel well within the radius, where the falloff is flat; the helper
        // stamp only supplies position and size for the distance.
        var texel = Enumerable.Range(0, p.Map!.Kinds.Length).First(i => p.Map.Kinds[i] == TexelKind.Surface
            && PaintFixture.RelativeDistance(p, i, new BrushStamp(hit, 0.3f, Color.White)) < 0.3f);
        var c = p.Texture!.Pixels[texel];
        Assert.Equal(0, c.R);
        Assert.Equal(200, c.G);
        Assert.InRange(c.B, 99, 101);
        Assert.Equal(200, c.A);
    }

    /// <summary>
    /// Stamps adjust the painted counts as they go, so one missed or doubled threshold crossing
    /// would stay in the total. Mixing both blend modes at random sizes, colours and turns makes
    /// texels cross the threshold in both directions.
    /// </summary>
    [Fact]
    public void Incremental_counts_equal_a_full_recount_after_thousands_of_random_stamps()
    {
        var p = PaintFixture.Box(size: 96);
        var random = new Random(42);
        var centre = p.Transform.Position;
        for (var i = 0; i < 3000; i++)
        {
            var mode = random.Next(3) == 0 ? PaintBlendMode.SoftSubtract : PaintBlendMode.AlphaBlend;
            var color = new Color(random.Next(2), random.NextSingle(), random.Next(2), random.NextSingle());
            var offset = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 1.6f;
            p.Stamp(new BrushStamp(centre + offset, 0.05f + random.NextSingle() * 0.5f, color, random.NextSingle(),
                0.2f + random.NextSingle() * 4f, mode, Quaternions.Euler(random.Next(360), random.Next(360), 0),
                new Vector3(0.5f + random.NextSingle(), 1, 1)));
            // Checking after every 500th stamp, six times in all, narrows down where a drift began
            // without a full recount per stamp.
            if (i % 500 == 499) Assert.Equal(p.Recount(), (p.PaintedCount(0), p.PaintedCount(1), p.PaintedCount(2), p.PaintedCount(3)));
        }
        var (r, _, _, a) = p.Recount();
        // A mask left empty or completely full would make the equal counts prove little.
        Assert.InRange(r, 1, p.SurfaceTexelCount - 1);
        Assert.Equal(r / (float)p.SurfaceTexelCount, p.Shares.R, 6);
        Assert.Equal(a / (float)p.SurfaceTexelCount, p.Shares.A, 6);

        // A new threshold changes which existing texels count as painted, so the counts must be
        // rebuilt without any further stamp.
        p.PaintedThreshold = 30;
        Assert.Equal(p.Recount(), (p.PaintedCount(0), p.PaintedCount(1), p.PaintedCount(2), p.PaintedCount(3)));
    }

    [Fact]
    public void Stamps_and_share_queries_allocate_nothing()
    {
        var p = PaintFixture.Box();
        var brush = new GameObject("brush").AddComponent<PaintSphere>();
        p.GameObject.AddComponent<ChannelCounter>();
        var at = p.Transform.Position + new Vector3(0.5f, 0, 0);
        // One stamp before the first reading takes the set-up costs of the painting path out of
        // the measurement.
        brush.HandleHitPoint(at, Vector3.UnitX);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            brush.HandleHitPoint(at + new Vector3(0, i * 0.001f, 0), Vector3.UnitX);
            _ = ChannelCounter.GetAverageShares();
        }
        // Ending the stroke is inside the measured window too, so it must not allocate either.
        brush.SprayOrWashEnd(PaintBlendMode.SoftSubtract);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_stamp_marks_only_the_rows_it_changed_for_upload()
    {
        var p = PaintFixture.Box();
        // Taking the rows also resets them, which discards whatever creating the texture had
        // marked.
        p.Texture!.TakeDirtyRows();
        var before = (Color32[])p.Texture.Pixels.Clone();
        p.Stamp(new BrushStamp(p.Transform.Position + new Vector3(0.3f, 0.3f, 0.2f), 0.2f, Color.White));
        // Pixels are stored row by row, so dividing an index by the width gives its row: at width
        // 64, texel 130 lies in row 2.
        var rows = PaintFixture.Changed(before, p.Texture.Pixels).Select(i => i / p.Width).ToArray();
        Assert.Equal((rows.Min(), rows.Max()), p.Texture.TakeDirtyRows());
        var version = p.Texture.Version;
        // This stamp is far from the box and changes no texel, so it must leave both the dirty
        // rows and the version alone.
        p.Stamp(new BrushStamp(new Vector3(50, 50, 50), 0.2f, Color.White));
        Assert.Null(p.Texture.DirtyRows);
        Assert.Equal(version, p.Texture.Version);
    }

    [Fact]
    public void An_instantiated_copy_starts_with_the_original_paint_and_then_paints_its_own_mask()
    {
        var original = PaintFixture.Box();
        var stamp = new BrushStamp(original.Transform.Position + new Vector3(0.5f, 0.2f, 0.1f), 0.35f, Color.White);
        original.Stamp(stamp);
        var painted = original.PaintedCount(0);
        Assert.True(painted > 0);

        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<PaintableTexture>()!;
        Assert.NotSame(original.Texture, copy.Texture);
        Assert.Equal(original.Texture!.Pixels, copy.Texture!.Pixels);
        Assert.Equal(painted, copy.PaintedCount(0));

        copy.Clear();
        Assert.Equal(0, copy.PaintedCount(0));
        Assert.Equal(painted, original.PaintedCount(0));
        // The counter alone could hide shared pixels; recounting the original shows that clearing
        // the copy left its mask as it was.
        Assert.Equal(painted, original.Recount().R);
    }
}
