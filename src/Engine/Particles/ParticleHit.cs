using System.Numerics;

namespace Engine;

/// <summary>A particle meeting a collider: where (world), the surface normal there, what it hit and how fast it flew.</summary>
public readonly struct ParticleHit
{
    public ParticleHit(Vector3 point, Vector3 normal, Vector3 velocity, Collider collider, int triangleIndex, System.Numerics.Vector2 textureCoord)
    {
        Point = point;
        Normal = normal;
        Velocity = velocity;
        Collider = collider;
        TriangleIndex = triangleIndex;
        TextureCoord = textureCoord;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }

    /// <summary>World velocity just before the hit.</summary>
    public Vector3 Velocity { get; }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The mesh triangle hit, or −1 for boxes and spheres.</summary>
    public int TriangleIndex { get; }

    public System.Numerics.Vector2 TextureCoord { get; }
}
