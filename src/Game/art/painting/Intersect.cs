using System.Runtime.CompilerServices;

namespace Art;

/// <summary>Inside both shapes: the way to clip a gloss or a stripe to a body.</summary>
public readonly struct Intersect<TA, TB> : IShape where TA : struct, IShape where TB : struct, IShape
{
    readonly TA a;
    readonly TB b;

    public Intersect(TA a, TB b) { this.a = a; this.b = b; }

    public Box Bounds => a.Bounds.Intersect(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
