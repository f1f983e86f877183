/*
 * Drives sphere brushes against small paintable boxes and checks the stamps they build and the
 * texels that change. A test makes a box with PaintFixture, sets up a brush through Brush, paints
 * at a world point with HandleHitPoint, then reads pixels, painted counts or channel shares.
 * SprayOrWashEnd works from the hit remembered by HandleHitPoint, so that call has to come first.
 * The last test leaves brushes aside and checks how ChannelCounter averages over several objects.
 */
using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.Painting;

public class SphereBrushTests : HostedTest
{
    static PaintSphere Brush(PaintBlendMode mode = PaintBlendMode.AlphaBlend)
    {
        var brush = new GameObject("brush").AddComponent<PaintSphere>();
        brush.BlendMode = mode;
        return brush;
    }

    [Fact]
    public void Pressure_terms_grow_radius_opacity_and_hardness()
    {
        var p = PaintFixture.Box();
        var brush = Brush();
        brush.Radius = 0.2f;
        brush.RadiusPressure = 0.2f;
        brush.Opacity = 0.2f;
        brush.OpacityPressure = 0.5f;
        brush.Hardness = 1f;
        brush.HardnessPressure = 2f;
        var at = p.Transform.Position + new Vector3(0.5f, 0.1f, 0);
        var stamp = brush.MakeStamp(at, Quaternion.Identity, 0.5f, 0.3f, PaintBlendMode.AlphaBlend);
        // Pressure closes part of the gap between the opacity and 1: 0.2 + 0.8 * 0.5 * 0.5 = 0.4.
        Assert.Equal(0.2f + 0.8f * 0.5f * 0.5f, stamp.Opacity, 5);
        // Hardness grows by a plain sum: 1 + 2 * 0.5 = 2.
        Assert.Equal(2f, stamp.Hardness, 5);

        var before = (Color32[])p.Texture!.Pixels.Clone();
        brush.HandleHitPoint(at, Vector3.UnitX, pressure: 0.5f);
        // The radius under pressure is 0.2 + 0.2 * 0.5 = 0.3, so the yardstick stamp gets 0.3
        // directly.
        var inside = PaintFixture.AssertPaintedExactlyInside(p, new BrushStamp(at, 0.3f, Color.White), PaintFixture.Changed(before, p.Texture.Pixels));
        Assert.True(inside > 20);
        Assert.True(brush.HasHit);
        Assert.Equal(at, brush.LastHitPosition);
    }

    [Fact]
    public void The_finishing_stamp_repaints_the_last_hit_at_radius_thirty_plus_the_radius_pressure_in_the_given_mode()
    {
        var big = PaintFixture.Box("big", size: 64, boxSize: new Vector3(80, 80, 80));
        var brush = Brush(PaintBlendMode.SoftSubtract);
        brush.RadiusPressure = 2f;
        brush.Hardness = 3f;
        // Without an earlier hit there is nowhere to stamp, so the result is 0 and the mask stays
        // blank.
        Assert.Equal(0, brush.SprayOrWashEnd(PaintBlendMode.AlphaBlend));
        Assert.Equal(0f, big.Shares.A);

        // Half of 80 is 40, so this is a corner of the box; a radius of 32 from there leaves much
        // of the box unpainted, which tests the sphere's edge too.
        var corner = big.Transform.TransformPoint(new Vector3(40, 40, 40));
        brush.HandleHitPoint(corner, Vector3.UnitY);
        var before = (Color32[])big.Texture!.Pixels.Clone();
        Assert.True(brush.SprayOrWashEnd(PaintBlendMode.AlphaBlend) > 0);
        // The expected radius is 30 + 2 = 32. The brush itself subtracts, which could not add
        // paint to a blank mask, so the change comes from the mode passed in.
        var inside = PaintFixture.AssertPaintedExactlyInside(big, new BrushStamp(corner, 32f, Color.White), PaintFixture.Changed(before, big.Texture.Pixels));
        Assert.True(inside > 50);
    }

    [Fact]
    public void Finishing_stamps_cover_a_whole_car_sized_model_and_then_clear_it()
    {
        var p = PaintFixture.Box();
        var foam = Brush();
        foam.Radius = 0.05f;
        foam.Hardness = 4f;
        foam.HandleHitPoint(p.Transform.Position + new Vector3(0.5f, 0, 0), Vector3.UnitX);
        Assert.True(p.Shares.R < 0.1f);
        foam.SprayOrWashEnd(PaintBlendMode.AlphaBlend);
        Assert.Equal(new ChannelShares(1, 1, 1, 1), p.Shares);

        var water = Brush(PaintBlendMode.SoftSubtract);
        water.HandleHitPoint(p.Transform.Position + new Vector3(0, 0.3f, 0), Vector3.UnitY);
        water.SprayOrWashEnd(PaintBlendMode.SoftSubtract);
        Assert.Equal(ChannelShares.Zero, p.Shares);
    }

    [Fact]
    public void Brushes_keep_to_their_target_layers_and_groups()
    {
        var a = PaintFixture.Box("a");
        var b = PaintFixture.Box("b");
        b.GameObject.Layer = 4;
        var brush = Brush();
        brush.Radius = 0.3f;
        var at = a.Transform.Position + new Vector3(0.5f, 0, 0);

        brush.Layers = 1 << 4;
        // The point lies on a, yet b is within reach of it as well, so the filters alone decide
        // which box is painted.
        brush.HandleHitPoint(at, Vector3.UnitX);
        Assert.Equal(0, a.PaintedCount(0));
        Assert.True(b.PaintedCount(0) > 0);

        b.Clear();
        brush.Layers = Engine.Physics.AllLayers;
        brush.Group = 2;
        a.Group = 2;
        brush.HandleHitPoint(at, Vector3.UnitX);
        Assert.True(a.PaintedCount(0) > 0);
        Assert.Equal(0, b.PaintedCount(0));

        a.Clear();
        brush.Group = 0;
        a.Group = 0;
        // Layers and group now let a through again; naming a target has to shut it out.
        brush.Target = b;
        brush.HandleHitPoint(at, Vector3.UnitX);
        Assert.Equal(0, a.PaintedCount(0));
        Assert.True(b.PaintedCount(0) > 0);
    }

    [Fact]
    public void Average_shares_cover_the_live_counters_only()
    {
        Assert.Equal(ChannelShares.Zero, ChannelCounter.GetAverageShares());
        var a = PaintFixture.Box("a");
        var b = PaintFixture.Box("b");
        a.GameObject.AddComponent<ChannelCounter>();
        b.GameObject.AddComponent<ChannelCounter>();
        new GameObject("stray").AddComponent<ChannelCounter>();
        a.Stamp(new BrushStamp(a.Transform.Position, 5f, new Color(1, 0, 0, 1), hardness: 50f));

        // One full box and one blank box average to (1 + 0) / 2 = 0.5. The stray counter has
        // nothing to count; including it would give a third.
        var shares = ChannelCounter.GetAverageShares();
        Assert.Equal(0.5f, shares.R, 5);
        Assert.Equal(0f, shares.G);
        Assert.Equal(0.5f, shares.A, 5);
        Assert.Equal(shares.R, shares[0]);

        b.GameObject.SetActive(false);
        Assert.Equal(1f, ChannelCounter.GetAverageShares().R, 5);
        // This leaves the stray as the one live counter, and the average falls back to zero as it
        // does with no counters.
        a.GameObject.GetComponent<ChannelCounter>()!.Enabled = false;
        Assert.Equal(ChannelShares.Zero, ChannelCounter.GetAverageShares());
    }
}
