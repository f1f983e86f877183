namespace Art;

/// <summary>An axis-aligned pixel box, y down like the texture: (X0, Y0) top-left, (X1, Y1) bottom-right.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public Box Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    public Box Offset(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public Box Union(Box other) => IsEmpty ? other : other.IsEmpty ? this
        : new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

    public Box Intersect(Box other) => new(MathF.Max(X0, other.X0), MathF.Max(Y0, other.Y0), MathF.Min(X1, other.X1), MathF.Min(Y1, other.Y1));
}
