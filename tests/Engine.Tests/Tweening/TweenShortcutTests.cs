/*
 * Tests the shortcut methods that tween a property of a transform, a rectangle or a colour target
 * directly. The tests step a host at a fixed frame time and look at the property in mid-flight as
 * well as at the end, because most of the rules concern what a tween leaves alone: other channels,
 * other axes, or the position a shake began from.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Tweening;

public class TweenShortcutTests : HostedTest
{
    sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Fading_changes_only_the_alpha_and_keeps_colour_changes_made_meanwhile()
    {
        Host.FrameTime = 0.25f;
        var tint = new GameObject("tint").AddComponent<Tint>();
        tint.TweenFade(0f, 1f).SetEase(Ease.Linear);
        Frames(2);
        // Alpha is 0.5 here. The next step must bring it to 0.25 and keep the new red, so the fade
        // has to work on the current colour and not on a copy taken at its start.
        tint.Color = tint.Color with { R = 0.2f };
        Frames(1);
        Assert.Equal(new Color(0.2f, 1f, 1f, 0.25f), tint.Color);

        // The fade still has 0.25 s to go, so both tweens run in the next frame. The fade is over
        // before the colour tween ends, which leaves the final alpha of 1 to the latter.
        tint.TweenColor(new Color(1f, 0f, 0f, 1f), 0.5f).SetEase(Ease.OutBack);
        Frames(1);
        // OutBack is at about 1.088 half-way, which would take green from 1 down to about -0.088
        // if it were not clamped.
        Assert.InRange(tint.Color.G, 0f, 1f); // an overshooting ease cannot push channels out of range
        Frames(2);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tint.Color);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_others()
    {
        Host.FrameTime = 0.25f;
        var t = new GameObject("mover").Transform;
        t.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        t.TweenLocalMoveY(-2f, 1f).SetEase(Ease.Linear);
        Frames(4);
        // Both moves run at once on one position; if either wrote the whole vector, it would undo
        // the other's axis.
        Assert.Equal(new Vector3(4f, -2f, 0f), t.LocalPosition);

        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        t.SetParent(parent, worldPositionStays: false);
        t.TweenMove(new Vector3(0f, 1f, 0f), 0.5f);
        Frames(2);
        Approx.Equal(new Vector3(0f, 1f, 0f), t.Position);
        // TweenMove aims at a world position. Under a parent at x = 10, world x 0 means local x
        // -10.
        Approx.Equal(new Vector3(-10f, 1f, 0f), t.LocalPosition);
    }

    [Fact]
    public void Rotations_take_the_short_way_unless_asked_to_spin()
    {
        Host.FrameTime = 0.25f;
        var shortWay = new GameObject("a").Transform;
        shortWay.TweenLocalRotate(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);
        var spin = new GameObject("b").Transform;
        spin.TweenLocalRotate(new Vector3(0f, 0f, 270f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Frames(2);
        Assert.Equal(-45f, shortWay.LocalEulerAngles.Z, 2); // 270° is -90°: half-way is -45°
        Assert.Equal(135f, spin.LocalEulerAngles.Z, 2);
        Frames(2);
        // Rotations are compared here, not angles, because -90° and 270° are the same orientation
        // with different Euler numbers.
        Approx.Equal(Quaternions.Euler(0f, 0f, 270f), shortWay.LocalRotation);
        Approx.Equal(Quaternions.Euler(0f, 0f, 270f), spin.LocalRotation);
    }

    [Fact]
    public void Shaking_stays_within_the_strength_and_ends_where_it_started()
    {
        // Short frames give about 24 samples in each 0.2 s shake, enough to catch a peak beyond
        // the strength.
        Host.FrameTime = 1f / 120f;
        var t = new GameObject("camera").Transform;
        var start = new Vector3(1f, 2f, -10f);
        var strength = new Vector3(0.05f, 0.05f, 0f);
        t.LocalPosition = start;
        var moved = 0f;
        for (var run = 0; run < 5; run++)
        {
            var shake = t.TweenShakePosition(0.2f, strength, vibrato: 40, randomness: 90f);
            while (shake.IsActive)
            {
                Frames(1);
                var offset = t.LocalPosition - start;
                Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 1e-5f);
                Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y + 1e-5f);
                Assert.Equal(0f, offset.Z);
                moved = MathF.Max(moved, offset.Length());
            }
            // The end must match exactly, without a tolerance, or repeated shakes would let the
            // object drift.
            Assert.Equal(start, t.LocalPosition);
        }
        // Without a lower bound, a shake that never moved would pass the range checks above.
        Assert.True(moved > 0.02f, "the shake hardly moved");
    }

    [Fact]
    public void Anchored_position_tweens_move_a_rectangle()
    {
        Host.FrameTime = 0.25f;
        // The cast holds because the object is created with RectTransform as its transform.
        var rect = (RectTransform)new GameObject("cell", typeof(RectTransform)).Transform;
        rect.TweenAnchorPos(new Vector2(0f, -120f), 0.5f);
        Frames(2);
        Assert.Equal(new Vector2(0f, -120f), rect.AnchoredPosition);
    }
}
