using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// For each texel of a mask over a mesh's texture layout, the local-space point of the surface it shows, baked once
/// per mesh and size (<see cref="For"/> shares it between objects with the same mesh). A grid over those points
/// lets a brush visit only the texels near it. The grid keeps the points; <see cref="Positions"/> and
/// <see cref="Triangles"/> (for tests and tools) are made again when asked, so a map holds each point once.
/// </summary>
public sealed class TexelMap
{
    static readonly ConditionalWeakTable<Mesh, List<TexelMap>> cache = new();

    readonly Mesh mesh;
    Vector3[]? positions;
    int[]? triangles;

    internal TexelMap(int width, int height, int padding, Mesh mesh, Vector3[] positions, TexelKind[] kinds)
    {
        Width = width;
        Height = height;
        Padding = padding;
        this.mesh = mesh;
        MeshVersion = mesh.Version;
        Kinds = kinds;
        foreach (var k in kinds)
        {
            if (k == TexelKind.Surface) SurfaceCount++;
            else if (k == TexelKind.Padding) PaddingCount++;
        }
        Grid = new TexelGrid(positions, kinds);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rings of gutter texels grown round each island.</summary>
    public int Padding { get; }

    /// <summary>Local position per texel (row-major, row 0 first); zero for empty texels. Taken from the grid on first use.</summary>
    public Vector3[] Positions => positions ??= Grid.Positions(Width * Height);

    public TexelKind[] Kinds { get; }

    /// <summary>The triangle a texel shows (a padding texel: its neighbour's); −1 when empty. Baked again on first use,
    /// so only while the mesh is as it was.</summary>
    public int[] Triangles => triangles ??= mesh.Version == MeshVersion
        ? TexelMapBaker.Rasterise(mesh, Width, Height, Padding).Triangles
        : throw new InvalidOperationException("the mesh changed since this map was baked");

    /// <summary>Texels that count: the denominator of every share.</summary>
    public int SurfaceCount { get; }

    public int PaddingCount { get; }

    internal TexelGrid Grid { get; }

    internal int MeshVersion { get; }

    /// <summary>The map of <paramref name="mesh"/> at this size, baked on first use and again after the mesh changed.</summary>
    public static TexelMap For(Mesh mesh, int width, int height, int padding = 2)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var maps = cache.GetOrCreateValue(mesh);
        lock (maps)
        {
            maps.RemoveAll(m => m.MeshVersion != mesh.Version);
            foreach (var m in maps)
                if (m.Width == width && m.Height == height && m.Padding == padding) return m;
            var map = TexelMapBaker.Bake(mesh, width, height, padding);
            maps.Add(map);
            return map;
        }
    }
}
