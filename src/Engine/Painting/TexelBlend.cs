using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// The per-texel arithmetic of a stamp on byte channels, the four channels of a texel at once. Every step is
/// rounded away from zero, so a texel the brush touches always moves, and repeated soft stamps reach the brush
/// colour (255) or zero instead of stalling one short where round-to-nearest would give a step of 0.
/// Texels are packed RGBA (red in the low byte) as the mask stores them; channels are floats 0..255.
/// </summary>
internal readonly partial struct TexelBlend
{
    readonly bool add;
    readonly float strength;

    // Adding: the brush colour per channel (alpha 255). Removing: the share of each channel taken per unit strength.
    readonly Vector128<float> target;
    readonly Vector128<float> share;

    // The same per channel, for eight texels at a time.
    readonly Vector256<float> wide0, wide1, wide2, wide3;

    // A texel with (texel & settledMask) == settledValue is one no strength can change.
    readonly uint settledMask;
    readonly uint settledValue;

    public TexelBlend(in BrushStamp stamp)
    {
        add = stamp.BlendMode == PaintBlendMode.AlphaBlend;
        var c = stamp.Color;
        var opacity = Math.Clamp(stamp.Opacity, 0f, 1f);
        if (add)
        {
            strength = opacity * Math.Clamp(c.A, 0f, 1f);
            target = Vector128.Create(ToByte(c.R), ToByte(c.G), ToByte(c.B), 255f);
            settledMask = uint.MaxValue;
            settledValue = Pack(target);
        }
        else
        {
            strength = opacity;
            share = Vector128.Create(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
            // A channel with no share is never touched; the others stop at zero.
            settledMask = ~Pack(Vector128.Equals(share, Vector128<float>.Zero) & Vector128.Create(255f));
            settledValue = 0;
        }
        var perChannel = add ? target : share;
        wide0 = Vector256.Create(perChannel.GetElement(0));
        wide1 = Vector256.Create(perChannel.GetElement(1));
        wide2 = Vector256.Create(perChannel.GetElement(2));
        wide3 = Vector256.Create(perChannel.GetElement(3));
    }

    /// <summary>The packed texel that <see cref="Settled"/> always passes over.</summary>
    public uint SettledTexel => settledValue;

    public bool CanChange => strength > 0f && (add || Vector128.GreaterThanAny(share, Vector128<float>.Zero));

    /// <summary>True when no stamp of this brush can change <paramref name="texel"/>: it already is the brush colour, or
    /// every channel the brush takes from is zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Settled(uint texel) => (texel & settledMask) == settledValue;

    /// <summary>Lanes of <paramref name="texels"/> that are not <see cref="Settled"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Unsettled(Vector256<uint> texels) =>
        (~Vector256.Equals(texels & Vector256.Create(settledMask), Vector256.Create(settledValue))).ExtractMostSignificantBits();

    /// <summary>The channels after a stamp whose falloff here is <paramref name="falloff"/> (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector128<float> Apply(Vector128<float> from, float falloff) => Step(from, Strength(falloff));

    /// <summary>
    /// The channels after a stamp whose falloff here is known only to lie in [<paramref name="low"/>, <paramref name="high"/>]:
    /// every step grows with the falloff, so when both ends give the same channels so does every falloff between
    /// them. False (and <paramref name="now"/> unusable) when they differ.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryApply(Vector128<float> from, float low, float high, out Vector128<float> now)
    {
        now = Step(from, Strength(low));
        return now == Step(from, Strength(high));
    }

    // No strength is no change; past 1 the step is the whole way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Strength(float falloff)
    {
        var s = strength * falloff;
        if (!(s > 0f)) return 0f;
        return s > 1f ? 1f : s;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector128<float> Step(Vector128<float> from, float s)
    {
        var strengthVector = Vector128.Create(s);
        if (add)
        {
            // Towards the colour by ⌈|diff|·s⌉, never past it.
            var diff = target - from;
            var distance = Vector128.Abs(diff);
            var step = Vector128.MinNative(Vector128.Ceiling(distance * strengthVector), distance);
            return Vector128.ConditionalSelect(Vector128.LessThan(diff, Vector128<float>.Zero), from - step, from + step);
        }
        // Down by ⌈from·share·s⌉, never below zero (a channel with no share takes ⌈0⌉ and keeps its value).
        var take = Vector128.Ceiling(from * (share * strengthVector));
        return Vector128.ConditionalSelect(Vector128.GreaterThanOrEqual(take, from), Vector128<float>.Zero, from - take);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<float> Unpack(uint texel)
    {
        var bytes = Vector128.CreateScalar(texel).AsByte();
        return Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pack(Vector128<float> channels)
    {
        // Whole numbers 0..255 convert exactly; the low byte of each lane is the channel.
        var bytes = Vector128.ConvertToInt32Native(channels).AsByte();
        return Vector128.Shuffle(bytes, Vector128.Create((byte)0, 4, 8, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)).AsUInt32().ToScalar();
    }

    static float ToByte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
