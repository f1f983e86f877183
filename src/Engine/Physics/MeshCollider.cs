using System.Numerics;

namespace Engine;

/// <summary>The triangles of a mesh (its own, or the <see cref="MeshFilter"/>'s), hit from either side through the
/// mesh's shared <see cref="MeshBvh"/>.</summary>
public class MeshCollider : Collider
{
    Mesh? sharedMesh;

    // The tree of the mesh last cast against, so a cast skips the shared table's lookup.
    MeshBvh? tree;
    Mesh? treeMesh;

    /// <summary>The mesh to collide with; the same object's <see cref="MeshFilter"/> mesh when not set.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh ?? GetComponent<MeshFilter>()?.SharedMesh;
        set => sharedMesh = value;
    }

    public override Bounds Bounds =>
        SharedMesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (SharedMesh is not { TriangleCount: > 0 } mesh) return false;
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (tree is null || treeMesh != mesh || tree.MeshVersion != mesh.Version)
        {
            tree = MeshBvh.For(mesh);
            treeMesh = mesh;
        }
        if (!tree.Raycast(o, d, maxDistance, out var t, out var triangle, out var u, out var v)) return false;
        Fill(mesh, triangle, u, v, t, origin, direction, ref hit);
        return true;
    }

    internal void Fill(Mesh mesh, int triangle, float u, float v, float t, Vector3 origin, Vector3 direction, ref RaycastHit hit)
    {
        var tris = mesh.Triangles;
        int ia = tris[3 * triangle], ib = tris[3 * triangle + 1], ic = tris[3 * triangle + 2];
        var verts = mesh.Vertices;
        var faceNormal = Vector3.Cross(verts[ib] - verts[ia], verts[ic] - verts[ia]);
        hit.Point = origin + direction * t;
        hit.Distance = t;
        hit.Normal = WorldNormal(faceNormal, direction);
        hit.TriangleIndex = triangle;
        hit.Barycentric = new Vector3(1f - u - v, u, v);
        var uv = mesh.Uv;
        hit.TextureCoord = uv.Length == verts.Length ? uv[ia] * (1f - u - v) + uv[ib] * u + uv[ic] * v : Vector2.Zero;
    }
}
