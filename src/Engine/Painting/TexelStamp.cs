using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// One stamp's walk over runs of a <see cref="TexelGrid"/>. Eight texels at a time are taken into the brush's unit
/// sphere (<see cref="BrushSpace"/>: exactly the texels the one-at-a-time test finds), and those inside are
/// blended, written and counted together. Texels this brush cannot change are dropped before any falloff is
/// worked out; the falloff comes from a <see cref="FalloffTable"/> where the channels come out the same anywhere
/// in its bounds, and from <see cref="MathF.Pow"/> where they do not.
/// </summary>
internal ref struct TexelStamp
{
    const int Lanes = 8;

    readonly TexelGrid grid;
    readonly Span<uint> pixels;

    // The same texels by grid slot: eight neighbouring slots are read and written as one vector.
    readonly Span<uint> slots;
    readonly Matrix4x4 toBrush;
    readonly BrushSpace space;
    readonly TexelBlend blend;
    readonly float hardness;
    readonly bool linear;
    readonly FalloffTable? table;
    readonly float threshold;
    readonly bool wide;

    int changed;

    // Lowest and highest texel changed, per lane.
    Vector256<int> first;
    Vector256<int> last;

    // Per channel: painted texels lost minus gained (a painted lane is −1).
    Vector256<int> lostR, lostG, lostB, lostA;

    public TexelStamp(TexelGrid grid, Color32[] pixels, uint[] slotTexels, in Matrix4x4 localToBrush, in BrushStamp stamp, byte threshold, bool wide)
    {
        this.grid = grid;
        this.pixels = MemoryMarshal.Cast<Color32, uint>(pixels.AsSpan());
        slots = slotTexels;
        toBrush = localToBrush;
        space = new BrushSpace(localToBrush);
        blend = new TexelBlend(stamp);
        hardness = MathF.Max(stamp.Hardness, 1e-3f);
        linear = hardness == 1f;
        table = linear ? null : FalloffTable.For(hardness);
        this.threshold = threshold;
        this.wide = wide;
        changed = 0;
        first = Vector256.Create(int.MaxValue);
        last = Vector256.Create(-1);
        lostR = lostG = lostB = lostA = default;
    }

    public readonly bool CanChange => blend.CanChange;

    public readonly int Changed => changed;

    /// <summary>Texel rows changed so far (inclusive), for a mask <paramref name="width"/> texels wide.</summary>
    public readonly (int First, int Last) Rows(int width)
    {
        int low = int.MaxValue, high = -1;
        for (var lane = 0; lane < Lanes; lane++)
        {
            low = Math.Min(low, first.GetElement(lane));
            high = Math.Max(high, last.GetElement(lane));
        }
        return (low / width, high / width);
    }

    public readonly int CountDelta(int channel)
    {
        var lost = channel switch { 0 => lostR, 1 => lostG, 2 => lostB, _ => lostA };
        return -Vector256.Sum(lost);
    }

    /// <summary>Stamps the grid's slots [<paramref name="begin"/>, <paramref name="end"/>).</summary>
    // Compiled optimised at once: a game's first wash runs while much else is still being compiled, which keeps
    // the usual tiering from reaching these loops for many seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(int begin, int end)
    {
        if (!wide)
        {
            for (var k = begin; k < end; k++)
            {
                var d2 = Vector3.Transform(new Vector3(grid.X[k], grid.Y[k], grid.Z[k]), toBrush).LengthSquared();
                if (d2 < 1f) PaintOne(k, d2);
            }
            return;
        }
        var space = this.space;
        ReadOnlySpan<float> xs = grid.X, ys = grid.Y, zs = grid.Z;
        var settled = Vector256.Create(blend.SettledTexel);
        // Lanes go through memory once, one vector store each, to be written out one texel at a time.
        Span<uint> spill = stackalloc uint[2 * Lanes];
        for (var k = begin; k < end; k += Lanes)
        {
            // The slack after the last slot keeps these loads inside the arrays; lanes past the run are masked off.
            var d2 = space.DistanceSquared(Vector256.Create(xs.Slice(k, Lanes)), Vector256.Create(ys.Slice(k, Lanes)), Vector256.Create(zs.Slice(k, Lanes)));
            var inside = Vector256.LessThan(d2, Vector256<float>.One).AsUInt32();
            var left = end - k;
            if (left < Lanes) inside &= Vector256.LessThan(LaneNumbers, Vector256.Create(left)).AsUInt32();
            if (inside == Vector256<uint>.Zero) continue;
            // Lanes outside the brush read as settled, so they drop out with the texels this brush cannot change.
            var old = Vector256.Create(slots.Slice(k, Lanes));
            var seen = Vector256.ConditionalSelect(inside, old, settled);
            var work = blend.Unsettled(seen);
            if (work != 0) PaintLanes(k, work, d2, old, seen, spill);
        }
    }

    static Vector256<int> LaneNumbers => Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    /// <summary>Blends the texels of slots k .. k + 7 whose bit is set in <paramref name="work"/>; <paramref name="old"/>
    /// holds their texels, <paramref name="seen"/> the same with the other lanes settled.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    void PaintLanes(int k, uint work, Vector256<float> d2, Vector256<uint> old, Vector256<uint> seen, scoped Span<uint> spill)
    {
        var from = TexelLanes.Unpack(seen);
        TexelLanes now;
        if (linear) now = blend.Apply(from, Vector256<float>.One - Vector256.Sqrt(d2));
        else if (table is null) now = blend.Apply(from, ExactLanes(d2, work, Vector256<float>.Zero));
        else
        {
            var (low, high) = table.Falloff(d2);
            now = blend.Apply(from, low);
            var unsure = now.Differ(blend.Apply(from, high)) & work;
            if (unsure != 0) now = blend.Apply(from, ExactLanes(d2, unsure, low));
        }

        var packed = now.Pack();
        var movedLanes = ~Vector256.Equals(packed, seen) & Vector256.Equals(Vector256.Create(work) & LaneBits, LaneBits);
        var moved = movedLanes.ExtractMostSignificantBits();
        if (moved == 0) return;
        changed += BitOperations.PopCount(moved);
        Vector256.ConditionalSelect(movedLanes, packed, old).CopyTo(slots.Slice(k, Lanes));
        var entries = Vector256.Create(grid.Texel.AsSpan(k, Lanes));
        var index = entries ^ (entries >> 31);
        index.AsUInt32().CopyTo(spill);
        packed.CopyTo(spill[Lanes..]);
        for (var bits = moved; bits != 0; bits &= bits - 1)
        {
            var lane = BitOperations.TrailingZeroCount(bits);
            pixels[(int)spill[lane]] = spill[Lanes + lane];
        }
        var movedIndex = movedLanes.AsInt32();
        first = Vector256.Min(first, Vector256.ConditionalSelect(movedIndex, index, Vector256.Create(int.MaxValue)));
        last = Vector256.Max(last, Vector256.ConditionalSelect(movedIndex, index, Vector256.Create(-1)));
        // Moved surface texels: a padding entry is negative.
        var counted = movedIndex & ~(entries >> 31);
        var t = Vector256.Create(threshold);
        lostR += Lost(from.R, now.R, t) & counted;
        lostG += Lost(from.G, now.G, t) & counted;
        lostB += Lost(from.B, now.B, t) & counted;
        lostA += Lost(from.A, now.A, t) & counted;
    }

    static Vector256<uint> LaneBits => Vector256.Create(1u, 2, 4, 8, 16, 32, 64, 128);

    /// <summary><paramref name="falloff"/> with the lanes set in <paramref name="lanes"/> replaced by the exact falloff.</summary>
    readonly Vector256<float> ExactLanes(Vector256<float> d2, uint lanes, Vector256<float> falloff)
    {
        for (; lanes != 0; lanes &= lanes - 1)
        {
            var lane = BitOperations.TrailingZeroCount(lanes);
            falloff = falloff.WithElement(lane, Exact(d2.GetElement(lane)));
        }
        return falloff;
    }

    // −1 per lane that became painted, +1 per lane that stopped being painted (a comparison's true lane is −1).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<int> Lost(Vector256<float> from, Vector256<float> now, Vector256<float> threshold) =>
        Vector256.GreaterThanOrEqual(now, threshold).AsInt32() - Vector256.GreaterThanOrEqual(from, threshold).AsInt32();

    // The falloff the plain stamp computes.
    readonly float Exact(float distanceSquared) => 1f - MathF.Pow(MathF.Sqrt(distanceSquared), hardness);

    /// <summary>One texel at a time, for machines without wide vectors.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintOne(int k, float d2)
    {
        var old = slots[k];
        if (blend.Settled(old)) return;
        var from = TexelBlend.Unpack(old);
        Vector128<float> now;
        if (linear) now = blend.Apply(from, 1f - MathF.Sqrt(d2));
        else
        {
            var bounds = table is null ? default : table.Falloff(d2);
            if (table is null || !blend.TryApply(from, bounds.Low, bounds.High, out now)) now = blend.Apply(from, Exact(d2));
        }
        var packed = TexelBlend.Pack(now);
        if (packed == old) return;
        var entry = grid.Texel[k];
        var texel = TexelGrid.IndexOf(entry);
        slots[k] = packed;
        pixels[texel] = packed;
        changed++;
        first = first.WithElement(0, Math.Min(first.GetElement(0), texel));
        last = last.WithElement(0, Math.Max(last.GetElement(0), texel));
        if (entry < 0) return;
        var t = Vector128.Create(threshold);
        var lost = Vector128.GreaterThanOrEqual(now, t).AsInt32() - Vector128.GreaterThanOrEqual(from, t).AsInt32();
        lostR += Vector256.CreateScalar(lost[0]);
        lostG += Vector256.CreateScalar(lost[1]);
        lostB += Vector256.CreateScalar(lost[2]);
        lostA += Vector256.CreateScalar(lost[3]);
    }
}
