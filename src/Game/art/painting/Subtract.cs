using System.Runtime.CompilerServices;

namespace Art;

/// <summary>Inside the first shape and outside the second (holes, cut-outs).</summary>
public readonly struct Subtract<TA, TB> : IShape where TA : struct, IShape where TB : struct, IShape
{
    readonly TA a;
    readonly TB b;

    public Subtract(TA a, TB b) { this.a = a; this.b = b; }

    public Box Bounds => a.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}
