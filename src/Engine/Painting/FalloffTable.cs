using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Bounds on a stamp's falloff 1 − u^hardness by the texel's squared distance d² = u², so most texels need no
/// <see cref="MathF.Pow"/>. The table holds the very Pow results the exact falloff gives at even steps of d²; Pow
/// grows with d², so the falloff at any d² lies between the samples on each side, widened by a margin far larger
/// than the few units in the last place a library Pow may be off. A brush whose channels come out the same at both
/// bounds takes them; the rare texel where they differ pays for the exact Pow.
/// </summary>
internal sealed class FalloffTable
{
    public const int Steps = 1 << 14;
    const float Margin = 1f / (1 << 18);
    const int MaxTables = 4;

    static readonly object gate = new();
    static FalloffTable[] tables = [];

    // Hardness values seen lately without a table: a table is made the second time a value comes, so a brush whose
    // hardness changes every stamp never pays for one.
    static readonly float[] seen = [float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN];
    static int seenNext;

    // Per step i, the falloff's lowest and highest value over d² in [i, i + 1) / Steps.
    readonly float[] bounds;

    internal FalloffTable(float hardness)
    {
        Hardness = hardness;
        var power = new float[Steps + 1];
        for (var i = 0; i <= Steps; i++) power[i] = MathF.Pow(MathF.Sqrt(i / (float)Steps), hardness);
        bounds = new float[2 * Steps];
        for (var i = 0; i < Steps; i++)
        {
            bounds[2 * i] = 1f - (power[i + 1] + Margin);
            bounds[2 * i + 1] = 1f - (power[i] - Margin);
        }
    }

    public float Hardness { get; }

    /// <summary>The table for <paramref name="hardness"/>, or null while that value is new.</summary>
    public static FalloffTable? For(float hardness)
    {
        foreach (var table in Volatile.Read(ref tables))
            if (table.Hardness.Equals(hardness)) return table;
        lock (gate)
        {
            foreach (var table in tables)
                if (table.Hardness.Equals(hardness)) return table;
            if (Array.IndexOf(seen, hardness) < 0)
            {
                seen[seenNext] = hardness;
                seenNext = (seenNext + 1) % seen.Length;
                return null;
            }
            var made = new FalloffTable(hardness);
            var kept = tables.Length < MaxTables ? tables : tables[1..];
            Volatile.Write(ref tables, [.. kept, made]);
            return made;
        }
    }

    /// <summary>Lowest and highest falloff for a squared distance in [0, 1).</summary>
    public (float Low, float High) Falloff(float distanceSquared)
    {
        var i = 2 * float.ConvertToIntegerNative<int>(distanceSquared * Steps);
        return (bounds[i], bounds[i + 1]);
    }

    /// <summary>The same for eight squared distances; lanes at 1 or beyond (or not numbers) get some step's bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector256<float> Low, Vector256<float> High) Falloff(Vector256<float> distanceSquared)
    {
        var step = Vector256.Min(Vector256.ConvertToUInt32Native(distanceSquared * Steps), Vector256.Create((uint)Steps - 1));
        var b = bounds;
        var i = (step << 1).AsInt32();
        int i0 = i.GetElement(0), i1 = i.GetElement(1), i2 = i.GetElement(2), i3 = i.GetElement(3);
        int i4 = i.GetElement(4), i5 = i.GetElement(5), i6 = i.GetElement(6), i7 = i.GetElement(7);
        return (Vector256.Create(b[i0], b[i1], b[i2], b[i3], b[i4], b[i5], b[i6], b[i7]),
            Vector256.Create(b[i0 + 1], b[i1 + 1], b[i2 + 1], b[i3 + 1], b[i4 + 1], b[i5 + 1], b[i6 + 1], b[i7 + 1]));
    }
}
