using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A bounding-volume tree over a mesh's triangles in local space, so a ray visits a few dozen triangles instead
/// of all of them. Built once per mesh (and again only when the mesh changes); <see cref="For"/> shares it.
/// </summary>
public sealed class MeshBvh
{
    const int LeafSize = 4;

    static readonly ConditionalWeakTable<Mesh, MeshBvh> cache = new();

    // Nodes: bounds, then either two children (first = left child, right = right child) or, when right is 0,
    // a leaf run of triangles [first, first + count) in the reordered arrays.
    readonly Vector3[] nodeMin;
    readonly Vector3[] nodeMax;
    readonly int[] nodeFirst;
    readonly int[] nodeCount;
    readonly int[] nodeRight;
    int nodeUsed;

    readonly Vector3[] corner;
    readonly Vector3[] edge1;
    readonly Vector3[] edge2;
    readonly int[] triangleOf;

    MeshBvh(Mesh mesh)
    {
        MeshVersion = mesh.Version;
        var verts = mesh.Vertices;
        var tris = mesh.Triangles;
        var n = tris.Length / 3;
        TriangleCount = n;
        corner = new Vector3[n];
        edge1 = new Vector3[n];
        edge2 = new Vector3[n];
        triangleOf = new int[n];
        var centroids = new Vector3[n];
        var order = new int[n];
        for (var i = 0; i < n; i++)
        {
            order[i] = i;
            var a = verts[tris[3 * i]];
            var b = verts[tris[3 * i + 1]];
            var c = verts[tris[3 * i + 2]];
            centroids[i] = (a + b + c) / 3f;
        }
        var capacity = Math.Max(1, 2 * n);
        nodeMin = new Vector3[capacity];
        nodeMax = new Vector3[capacity];
        nodeFirst = new int[capacity];
        nodeCount = new int[capacity];
        nodeRight = new int[capacity];
        nodeUsed = 1;
        Build(0, 0, n, order, centroids, verts, tris);
        for (var i = 0; i < n; i++)
        {
            var t = order[i];
            var a = verts[tris[3 * t]];
            corner[i] = a;
            edge1[i] = verts[tris[3 * t + 1]] - a;
            edge2[i] = verts[tris[3 * t + 2]] - a;
            triangleOf[i] = t;
        }
    }

    public int TriangleCount { get; }

    public int NodeCount => nodeUsed;

    internal int MeshVersion { get; }

    /// <summary>The tree of <paramref name="mesh"/>, built on first use and rebuilt after the mesh changed.</summary>
    public static MeshBvh For(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (cache.TryGetValue(mesh, out var tree) && tree.MeshVersion == mesh.Version) return tree;
        tree = new MeshBvh(mesh);
        cache.AddOrUpdate(mesh, tree);
        return tree;
    }

    void Build(int node, int first, int count, int[] order, Vector3[] centroids, Vector3[] verts, int[] tris)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (var i = first; i < first + count; i++)
        {
            var t = order[i];
            for (var k = 0; k < 3; k++)
            {
                var v = verts[tris[3 * t + k]];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            cmin = Vector3.Min(cmin, centroids[t]);
            cmax = Vector3.Max(cmax, centroids[t]);
        }
        if (count == 0) min = max = Vector3.Zero;
        nodeMin[node] = min;
        nodeMax[node] = max;
        var extent = cmax - cmin;
        if (count <= LeafSize || extent.X + extent.Y + extent.Z <= 0f)
        {
            nodeFirst[node] = first;
            nodeCount[node] = count;
            return;
        }
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        Array.Sort(order, first, count, Comparer<int>.Create((x, y) => centroids[x][axis].CompareTo(centroids[y][axis])));
        var half = count / 2;
        var left = nodeUsed;
        nodeUsed += 2;
        nodeFirst[node] = left;
        nodeCount[node] = 0;
        nodeRight[node] = left + 1;
        Build(left, first, half, order, centroids, verts, tris);
        Build(left + 1, first + half, count - half, order, centroids, verts, tris);
    }

    /// <summary>Nearest triangle hit by the local ray o + t·d with 0 &lt; t ≤ <paramref name="tMax"/>.</summary>
    public bool Raycast(Vector3 o, Vector3 d, float tMax, out float t, out int triangle, out float u, out float v)
    {
        t = tMax;
        triangle = -1;
        u = v = 0f;
        if (TriangleCount == 0) return false;
        var invD = RayMath.Reciprocal(d);
        if (!RayMath.SlabRange(o, invD, nodeMin[0], nodeMax[0], t, out var rootNear)) return false;
        // Nodes still to visit with the distance at which the ray enters them: a node entered beyond the nearest
        // hit so far is passed over without testing its box again.
        Span<int> stack = stackalloc int[64];
        Span<float> enter = stackalloc float[64];
        var top = 0;
        stack[0] = 0;
        enter[top++] = rootNear;
        while (top > 0)
        {
            var node = stack[--top];
            if (enter[top] > t) continue;
            if (nodeRight[node] == 0)
            {
                var first = nodeFirst[node];
                var end = first + nodeCount[node];
                for (var i = first; i < end; i++)
                {
                    if (RayMath.Triangle(o, d, corner[i], edge1[i], edge2[i], t, out var ti, out var ui, out var vi))
                    {
                        t = ti;
                        u = ui;
                        v = vi;
                        triangle = triangleOf[i];
                    }
                }
                continue;
            }
            int a = nodeFirst[node], b = nodeRight[node];
            var hitA = RayMath.SlabRange(o, invD, nodeMin[a], nodeMax[a], t, out var ta);
            var hitB = RayMath.SlabRange(o, invD, nodeMin[b], nodeMax[b], t, out var tb);
            // The nearer child goes on top so the far one is often passed over once t has shrunk.
            if (ta > tb)
            {
                (a, b) = (b, a);
                (hitA, hitB) = (hitB, hitA);
                (ta, tb) = (tb, ta);
            }
            if (hitB)
            {
                stack[top] = b;
                enter[top++] = tb;
            }
            if (hitA)
            {
                stack[top] = a;
                enter[top++] = ta;
            }
        }
        return triangle >= 0;
    }
}
