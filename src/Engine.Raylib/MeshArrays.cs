/*
 * Turns a mesh into flat vertex arrays through From, the way to get an instance since the
 * constructor is private. From picks the normals and the layout, the constructor sizes the arrays
 * to match, and Put copies one source vertex at a time into its slot. Optional data counts only
 * when it has one entry per vertex: otherwise normals are recomputed, Colors is null and texture
 * coordinates stay zero.
 */
using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A mesh flattened into the arrays the GPU takes. GL indices here are 16-bit, so a mesh past 65 535 vertices is
/// sent unindexed (three vertices per triangle). A mesh without normals gets smooth ones, so lighting never sees zero.
/// </summary>
public sealed class MeshArrays
{
    /// <summary>
    /// At this count the highest index is 65 534, which fits a ushort; one vertex more switches
    /// From to the unindexed layout.
    /// </summary>
    public const int MaxIndexedVertices = ushort.MaxValue;

    MeshArrays(int vertexCount, int triangleCount, bool hasColors, bool indexed)
    {
        VertexCount = vertexCount;
        TriangleCount = triangleCount;
        Positions = new float[vertexCount * 3];
        Normals = new float[vertexCount * 3];
        TexCoords = new float[vertexCount * 2];
        Colors = hasColors ? new byte[vertexCount * 4] : null;
        Indices = indexed ? new ushort[triangleCount * 3] : null;
    }

    public int VertexCount { get; }
    public int TriangleCount { get; }
    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] TexCoords { get; }
    public byte[]? Colors { get; }

    /// <summary>Null when the mesh is sent unindexed.</summary>
    public ushort[]? Indices { get; }

    /// <summary>Null for a mesh with nothing to draw.</summary>
    public static MeshArrays? From(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var tris = mesh.Triangles;
        var source = mesh.Vertices;
        if (tris.Length == 0 || source.Length == 0) return null;
        var normals = mesh.Normals.Length == source.Length ? mesh.Normals : SmoothNormals(source, tris);
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var indexed = source.Length <= MaxIndexedVertices;
        // Unindexed, each triangle corner becomes its own vertex: 70 000 vertices with 300 000
        // indices give 300 000 output vertices and 100 000 triangles. Indices must come in threes,
        // as the division drops a remainder.
        var arrays = new MeshArrays(indexed ? source.Length : tris.Length, tris.Length / 3, colors.Length == source.Length, indexed);
        if (indexed)
        {
            for (var v = 0; v < source.Length; v++) arrays.Put(v, v, source, normals, uv, colors);
            for (var i = 0; i < tris.Length; i++) arrays.Indices![i] = (ushort)tris[i];
        }
        else
        {
            for (var i = 0; i < tris.Length; i++) arrays.Put(i, tris[i], source, normals, uv, colors);
        }
        return arrays;
    }

    /// <summary>
    /// Copies source vertex from into output slot at. The two are equal in the indexed layout;
    /// unindexed, a shared vertex is copied once for each corner that uses it.
    /// </summary>
    void Put(int at, int from, Vector3[] positions, Vector3[] normals, Vector2[] uv, Color32[] colors)
    {
        var p = positions[from];
        Positions[at * 3] = p.X;
        Positions[at * 3 + 1] = p.Y;
        Positions[at * 3 + 2] = p.Z;
        var n = normals[from];
        Normals[at * 3] = n.X;
        Normals[at * 3 + 1] = n.Y;
        Normals[at * 3 + 2] = n.Z;
        if (uv.Length == positions.Length)
        {
            TexCoords[at * 2] = uv[from].X;
            TexCoords[at * 2 + 1] = uv[from].Y;
        }
        if (Colors is not null)
        {
            var c = colors[from];
            Colors[at * 4] = c.R;
            Colors[at * 4 + 1] = c.G;
            Colors[at * 4 + 2] = c.B;
            Colors[at * 4 + 3] = c.A;
        }
    }

    static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles) => Mesh.ComputeNormals(vertices, triangles);
}
