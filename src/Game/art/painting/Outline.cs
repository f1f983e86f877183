using System.Runtime.CompilerServices;

namespace Art;

/// <summary>A band of the given width centred on the shape's edge: strokes of closed shapes.</summary>
public readonly struct Outline<T> : IShape where T : struct, IShape
{
    readonly T shape;
    readonly float half;

    public Outline(T shape, float width) { this.shape = shape; half = width * 0.5f; }

    public Box Bounds => shape.Bounds.Inflate(half);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => MathF.Abs(shape.Distance(x, y)) - half;
}
