/*
 * Scales each lane's falloff by the brush strength, limits it to 0..1, then moves every channel
 * towards the brush colour or takes a share of it away. The constructor fills wide0 to wide3 with
 * the colour when adding and with the shares when removing, so both paths read the same fields.
 * Results stay whole numbers, which TexelLanes.Pack requires.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

// The same arithmetic as the single-texel steps, lane by lane, for eight texels at once.
internal readonly partial struct TexelBlend
{
    /// <summary>The channels of eight texels after a stamp whose falloff per lane is <paramref name="falloff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TexelLanes Apply(in TexelLanes from, Vector256<float> falloff)
    {
        var s = Vector256.Create(strength) * falloff;
        // The comparison is false for NaN too, so such a lane gets strength 0 and keeps its
        // channels.
        s = Vector256.ConditionalSelect(Vector256.GreaterThan(s, Vector256<float>.Zero), s, Vector256<float>.Zero);
        s = Vector256.ConditionalSelect(Vector256.GreaterThan(s, Vector256<float>.One), Vector256<float>.One, s);
        if (add)
            return new TexelLanes { R = Towards(from.R, wide0, s), G = Towards(from.G, wide1, s), B = Towards(from.B, wide2, s), A = Towards(from.A, wide3, s) };
        return new TexelLanes { R = Down(from.R, wide0, s), G = Down(from.G, wide1, s), B = Down(from.B, wide2, s), A = Down(from.A, wide3, s) };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Towards(Vector256<float> from, Vector256<float> to, Vector256<float> s)
    {
        var diff = to - from;
        var distance = Vector256.Abs(diff);
        // Going from 250 to 255 at s = 0.1, ⌈0.5⌉ gives a step of 1.
        var step = Vector256.MinNative(Vector256.Ceiling(distance * s), distance);
        return Vector256.ConditionalSelect(Vector256.LessThan(diff, Vector256<float>.Zero), from - step, from + step);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Down(Vector256<float> from, Vector256<float> share, Vector256<float> s)
    {
        // Keep this grouping as in Step: another rounding before the ceiling could shift the
        // result by one. From 10 with share and s both 0.5, ⌈2.5⌉ takes 3 and leaves 7.
        var take = Vector256.Ceiling(from * (share * s));
        return Vector256.ConditionalSelect(Vector256.GreaterThanOrEqual(take, from), Vector256<float>.Zero, from - take);
    }
}
