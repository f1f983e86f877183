using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider. For mesh colliders the triangle and its coordinates are filled; otherwise
/// <see cref="TriangleIndex"/> is −1.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    /// <summary>Unit surface normal in world space, facing back along the ray.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>World distance from the ray's origin.</summary>
    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    public int TriangleIndex { get; set; }

    /// <summary>Weights of the triangle's three corners at the hit.</summary>
    public Vector3 Barycentric { get; set; }

    /// <summary>The mesh's texture coordinate at the hit (zero without coordinates).</summary>
    public Vector2 TextureCoord { get; set; }

    public readonly Transform? Transform => Collider?.Transform;

    public readonly GameObject? GameObject => Collider?.GameObject;
}
