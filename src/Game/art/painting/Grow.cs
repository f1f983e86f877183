using System.Runtime.CompilerServices;

namespace Art;

/// <summary>The shape pushed out by <c>amount</c> pixels (rounding its corners), or pulled in when negative.</summary>
public readonly struct Grow<T> : IShape where T : struct, IShape
{
    readonly T shape;
    readonly float amount;

    public Grow(T shape, float amount) { this.shape = shape; this.amount = amount; }

    public Box Bounds => shape.Bounds.Inflate(MathF.Max(amount, 0));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => shape.Distance(x, y) - amount;
}
