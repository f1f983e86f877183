/*
 * Checks how AnimationCurve gives values between, on and outside its keys, for linear, stepped,
 * smooth and hand-set tangents. The tests build small curves whose values can be worked out by
 * hand and evaluate them at chosen times. The last one also covers AddKey, which keeps keys in
 * time order with one key per time.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Fact]
    public void Linear_keys_draw_straight_lines_and_the_ends_hold()
    {
        var curve = AnimationCurve.Linear(1f, 10f, 3f, 20f);
        Assert.Equal(10f, curve.Evaluate(-5f));
        // 1.5 lies a quarter of the way from 1 to 3, so the value is 10 + 0.25 · 10 = 12.5.
        Assert.Equal(12.5f, curve.Evaluate(1.5f), 4);
        Assert.Equal(17.5f, curve.Evaluate(2.5f), 4);
        Assert.Equal(20f, curve.Evaluate(99f));
        // A curve without keys gives 0, and one with a single key gives that key's value at any
        // time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(0f));
    }

    [Fact]
    public void Constant_keys_hold_until_the_next_key()
    {
        var curve = AnimationCurve.Steps((0f, 1f), (0.5f, 0f), (1f, 1f));
        Assert.Equal(1f, curve.Evaluate(0.49f));
        // A step takes its new value exactly at the key's time, not just after it.
        Assert.Equal(0f, curve.Evaluate(0.5f));
        Assert.Equal(0f, curve.Evaluate(0.99f));
        Assert.Equal(1f, curve.Evaluate(1f));
    }

    [Fact]
    public void Smooth_keys_pass_through_every_key_and_never_overshoot()
    {
        // The small rise from 1 to 1.1 before the drop to 0 is where careless tangents would swing
        // above the peak or dip on the way up.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 1.1f), new Keyframe(3f, 0f));
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(1.1f, curve.Evaluate(2f), 5);
        var previous = -1f;
        for (var t = 0f; t <= 2f; t += 0.01f)
        {
            var v = curve.Evaluate(t);
            Assert.True(v >= previous - 1e-5f, $"falls at {t}"); // rises all the way to the peak
            Assert.InRange(v, 0f, 1.1f + 1e-5f);
            previous = v;
        }
        // Flat at the ends: an ease in and out between two keys.
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        // With flat ends the cubic gives 3 · 0.01 - 2 · 0.001 = 0.028 at 0.1, well below the
        // straight line.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
    }

    [Fact]
    public void Free_tangents_shape_the_curve_and_a_key_at_an_existing_time_replaces_it()
    {
        // Hermite with slope 2 out of the first key and 0 into the second: h10·span·2 at s = 0.5 is 0.25.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, 0f, 0f));
        Assert.Equal(0.25f, curve.Evaluate(0.5f), 5);

        // A key already sits at time 1, so its value is replaced and the length stays 2.
        curve.AddKey(new Keyframe(1f, 4f, 0f, 0f));
        Assert.Equal(2, curve.Length);
        Assert.Equal(4f, curve.Evaluate(1f));
        curve.AddKey(0.5f, 9f);
        // The new key was added last but lands between the other two, at index 1.
        Assert.Equal(0.5f, curve[1].Time);
    }
}
