/*
 * Builds meshes in code, so that 3D tests need no asset files. AtlasBox gives flat faces with
 * separate texture islands and normals, LumpySphere gives an uneven surface that depends on its
 * seed, and Object wraps a mesh in a placed GameObject. Both builders wind their triangles so that
 * the front points outwards.
 */
using System.Numerics;

namespace Engine.Tests.Scene3D;

/// <summary>Small meshes for the 3D tests.</summary>
public static class TestMeshes
{
    /// <summary>
    /// A box of the given size centred on the origin, each face its own square island in a 3 × 2 atlas with a
    /// gutter around it, so every texel belongs to one face only.
    /// </summary>
    public static Mesh AtlasBox(Vector3 size, float gutter = 0.04f)
    {
        var h = size * 0.5f;
        // Face: centre, u axis, v axis (u × v points outwards).
        (Vector3 c, Vector3 u, Vector3 v)[] faces =
        [
            (new(h.X, 0, 0), new(0, 0, -h.Z), new(0, h.Y, 0)),
            (new(-h.X, 0, 0), new(0, 0, h.Z), new(0, h.Y, 0)),
            (new(0, h.Y, 0), new(h.X, 0, 0), new(0, 0, -h.Z)),
            (new(0, -h.Y, 0), new(h.X, 0, 0), new(0, 0, h.Z)),
            (new(0, 0, h.Z), new(h.X, 0, 0), new(0, h.Y, 0)),
            (new(0, 0, -h.Z), new(-h.X, 0, 0), new(0, h.Y, 0)),
        ];
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        for (var f = 0; f < 6; f++)
        {
            var (c, u, v) = faces[f];
            // Faces fill the atlas row by row, three to a row: face 4 has column 4 % 3 = 1 and row
            // 4 / 3 = 1, so its cell starts at (1/3, 1/2). The inner divisions are integer ones on
            // purpose.
            var cell = new Vector2(f % 3 / 3f, f / 3 / 2f);
            var span = new Vector2(1 / 3f, 1 / 2f);
            // Faces share no vertices, so each corner can have its own UV and a normal of its face
            // alone; b is the index of this face's first corner.
            var b = verts.Count;
            for (var k = 0; k < 4; k++)
            {
                // The signs go (-,-), (+,-), (+,+), (-,+), once round the face. Together with u ×
                // v pointing outwards, this order makes the triangles below face outwards.
                var su = k is 1 or 2 ? 1f : -1f;
                var sv = k >= 2 ? 1f : -1f;
                verts.Add(c + u * su + v * sv);
                var t = new Vector2((su + 1) / 2, (sv + 1) / 2);
                // Shrinks the island by the gutter on all sides: with 0.04, face 0 spans 0.04 to
                // about 0.293 across and 0.04 to 0.46 up. A gutter of 1/6 or more would leave the
                // island no width.
                uvs.Add(cell + new Vector2(gutter, gutter) + t * (span - new Vector2(2 * gutter)));
            }
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var mesh = new Mesh("AtlasBox") { Vertices = verts.ToArray() };
        mesh.Triangles = tris.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A bumpy closed sphere of <paramref name="rings"/> × <paramref name="segments"/> quads.</summary>
    public static Mesh LumpySphere(int rings, int segments, int seed)
    {
        // The same seed and counts give the same shape on every run. Both counts must be at least
        // 1, since the angles are divided by them.
        var random = new Random(seed);
        var verts = new List<Vector3>();
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2 * MathF.PI * s / segments;
                // A pole is a whole row of vertices at one point, so its radius is fixed at 1;
                // random radii would pull them apart. Other rows get 0.8 up to just under 1.2.
                var radius = r == 0 || r == rings ? 1f : 0.8f + 0.4f * random.NextSingle();
                verts.Add(radius * new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)));
            }
        }
        var tris = new List<int>();
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                // A row holds segments + 1 vertices. With 4 segments, quad (1, 2) has a = 1 * 5 +
                // 2 = 7 and b = 12, the vertex one row below.
                var a = r * (segments + 1) + s;
                var b = a + segments + 1;
                tris.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        var mesh = new Mesh("Lumpy") { Vertices = verts.ToArray() };
        mesh.Triangles = tris.ToArray();
        return mesh;
    }

    public static GameObject Object(string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = scale;
        return go;
    }
}
