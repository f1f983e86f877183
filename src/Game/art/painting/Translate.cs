using System.Runtime.CompilerServices;

namespace Art;

/// <summary>The shape moved by (dx, dy): drop shadows and repeated parts.</summary>
public readonly struct Translate<T> : IShape where T : struct, IShape
{
    readonly T shape;
    readonly float dx, dy;

    public Translate(T shape, float dx, float dy) { this.shape = shape; this.dx = dx; this.dy = dy; }

    public Box Bounds => shape.Bounds.Offset(dx, dy);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y) => shape.Distance(x - dx, y - dy);
}
