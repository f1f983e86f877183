using System.Numerics;

namespace Engine;

/// <summary>A 2D box for hit tests on interface elements, centred on its object plus <see cref="Offset"/>.</summary>
public class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
}
