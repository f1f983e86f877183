/*
 * Joins two shapes by taking the smaller signed distance, so a point inside either one comes out
 * negative.
 */
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>Inside either shape.</summary>
public readonly struct Union<TA, TB> : IShape where TA : struct, IShape where TB : struct, IShape
{
    readonly TA a;
    readonly TB b;

    public Union(TA a, TB b) { this.a = a; this.b = b; }

    public Box Bounds => a.Bounds.Union(b.Bounds);

    /// <summary>
    /// Where the shapes overlap, the joined edge can be farther away than this value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
}
