using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles built at run time: positions, normals, texture coordinates and optional vertex colours, all in
/// the object's local space. Triangles are wound so that (b − a) × (c − a) points out of the surface.
/// <see cref="Version"/> changes with every edit, so the backend and the caches built over a mesh know to rebuild.
/// </summary>
public sealed class Mesh : INamedAsset
{
    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector2[] uv = [];
    Color32[] colors = [];
    int[] triangles = [];

    public Mesh(string name = "Mesh") { Name = name; }

    public string Name { get; set; }

    public int Version { get; private set; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    /// <summary>Local bounds; kept up to date when vertices are set.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>The arrays are used as given, not copied: set them again (or call <see cref="MarkChanged"/>) after editing one in place.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            for (var i = 0; i < triangles.Length; i++)
                if (triangles[i] >= value.Length)
                    throw new ArgumentException($"The triangles use vertex {triangles[i]}, but only {value.Length} vertices are given; set the triangles first or call Clear.", nameof(value));
            vertices = value;
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = CheckPerVertex(value, nameof(Normals));
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates, one per vertex or empty. Row y of a texture covers v in [y/H, (y+1)/H).</summary>
    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = CheckPerVertex(value, nameof(Uv));
            MarkChanged();
        }
    }

    /// <summary>Vertex colours, one per vertex or empty.</summary>
    public Color32[] Colors
    {
        get => colors;
        set
        {
            colors = CheckPerVertex(value, nameof(Colors));
            MarkChanged();
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(value));
            foreach (var index in value)
                if ((uint)index >= (uint)vertices.Length)
                    throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(value));
            triangles = value;
            MarkChanged();
        }
    }

    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = [];
        triangles = [];
        Bounds = default;
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Area-weighted unit normals of <paramref name="vertices"/> from <paramref name="triangles"/>;
    /// a vertex no triangle uses points up.</summary>
    public static Vector3[] ComputeNormals(Vector3[] vertices, int[] triangles)
    {
        var result = new Vector3[vertices.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-20f ? result[i] / length : Vector3.UnitY;
        }
        return result;
    }

    /// <summary>Area-weighted vertex normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        normals = ComputeNormals(vertices, triangles);
        MarkChanged();
    }

    /// <summary>Summed area of the triangles in local units.</summary>
    public float SurfaceArea()
    {
        var area = 0.0;
        for (var i = 0; i < triangles.Length; i += 3)
            area += TriangleArea(i / 3);
        return (float)area;
    }

    public float TriangleArea(int triangle)
    {
        var i = triangle * 3;
        var a = vertices[triangles[i]];
        return 0.5f * Vector3.Cross(vertices[triangles[i + 1]] - a, vertices[triangles[i + 2]] - a).Length();
    }

    T[] CheckPerVertex<T>(T[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value, what);
        if (value.Length != 0 && value.Length != vertices.Length)
            throw new ArgumentException($"{what} needs one entry per vertex ({vertices.Length}), got {value.Length}.", what);
        return value;
    }
}
