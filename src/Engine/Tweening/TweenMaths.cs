/*
 * Supplies the arithmetic that Tween hands to each ValueTween. The three functions of an entry
 * must agree: offsetting a start by its change once has to give the end. They hold no state, so
 * any number of tweens can share them.
 */
using System.Numerics;

namespace Engine;

/// <summary>One shared <see cref="TweenMath{T}"/> per tweenable type, so tweens allocate nothing per frame.</summary>
internal static class TweenMaths
{
    /// <summary>
    /// From 2 to 10, progress 0.25 gives 4 and an overshoot of 1.1 gives 10.8; the change is 8, so
    /// two offsets move the start to 18.
    /// </summary>
    public static readonly TweenMath<float> Float = new(
        static (a, b, t) => a + (b - a) * t,
        static (end, start) => end - start,
        static (v, change, times) => v + change * times);

    public static readonly TweenMath<Vector2> Vector2 = new(
        static (a, b, t) => a + (b - a) * t,
        static (end, start) => end - start,
        static (v, change, times) => v + change * times);

    public static readonly TweenMath<Vector3> Vector3 = new(
        static (a, b, t) => a + (b - a) * t,
        static (end, start) => end - start,
        static (v, change, times) => v + change * times);

    /// <summary>
    /// The change is end times the inverse of start, so it must be applied on the left: change *
    /// start = end. Swapping the factors in Offset would break this.
    /// </summary>
    public static readonly TweenMath<Quaternion> Quaternion = new(
        static (a, b, t) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t)),
        static (end, start) => end * System.Numerics.Quaternion.Inverse(start),
        static (v, change, times) => Repeat(change, times) * v);

    // Colours stay in range even when an ease overshoots.
    public static readonly TweenMath<Color> Color = new(
        static (a, b, t) => new Color(
            Mathf.Clamp01(a.R + (b.R - a.R) * t), Mathf.Clamp01(a.G + (b.G - a.G) * t),
            Mathf.Clamp01(a.B + (b.B - a.B) * t), Mathf.Clamp01(a.A + (b.A - a.A) * t)),
        static (end, start) => new Color(end.R - start.R, end.G - start.G, end.B - start.B, end.A - start.A),
        static (v, change, times) => new Color(
            Mathf.Clamp01(v.R + change.R * times), Mathf.Clamp01(v.G + change.G * times),
            Mathf.Clamp01(v.B + change.B * times), Mathf.Clamp01(v.A + change.A * times)));

    /// <summary>The rotation <paramref name="step"/> applied <paramref name="times"/> times, through its angle so
    /// long incremental loops cost the same as short ones.</summary>
    static Quaternion Repeat(Quaternion step, int times)
    {
        step = System.Numerics.Quaternion.Normalize(step);
        // Both signs describe the same rotation; a non-negative W selects the turn of at most 180
        // degrees.
        if (step.W < 0f) step = -step;
        // Rounding can push W just past 1, where Acos would return NaN.
        var halfAngle = MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        var sin = MathF.Sin(halfAngle);
        // Almost no rotation: the axis division below would blow up.
        if (sin < 1e-6f) return System.Numerics.Quaternion.Identity;
        var axis = new System.Numerics.Vector3(step.X, step.Y, step.Z) / sin;
        // A 90 degree step repeated 3 times gives 2 * 45 * 3 = 270 degrees.
        return System.Numerics.Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * times);
    }
}
