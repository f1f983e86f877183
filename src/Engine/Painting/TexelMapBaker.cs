using System.Numerics;

namespace Engine;

/// <summary>Rasterises a mesh's triangles in texture space into a <see cref="TexelMap"/> and pads its islands.</summary>
internal static class TexelMapBaker
{
    public static TexelMap Bake(Mesh mesh, int width, int height, int padding)
    {
        var (positions, kinds, _) = Rasterise(mesh, width, height, padding);
        return new TexelMap(width, height, padding, mesh, positions, kinds);
    }

    /// <summary>Per texel the local point it shows, its kind and the triangle it belongs to (−1 for none).</summary>
    public static (Vector3[] Positions, TexelKind[] Kinds, int[] Triangles) Rasterise(Mesh mesh, int width, int height, int padding)
    {
        var n = width * height;
        var positions = new Vector3[n];
        var kinds = new TexelKind[n];
        var triangles = new int[n];
        Array.Fill(triangles, -1);
        var verts = mesh.Vertices;
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        if (uv.Length == verts.Length)
            for (var t = 0; t < tris.Length / 3; t++)
                RasteriseTriangle(t, verts, uv, tris, width, height, positions, kinds, triangles);
        Dilate(width, height, padding, positions, kinds, triangles);
        return (positions, kinds, triangles);
    }

    // Texel (x, y) is the square [x, x+1) × [y, y+1) in units of u·W and v·H; it belongs to the first triangle that
    // holds its centre. Layouts here never overlap, so "first" only settles centres exactly on a shared edge.
    static void RasteriseTriangle(int t, Vector3[] verts, Vector2[] uv, int[] tris, int width, int height,
        Vector3[] positions, TexelKind[] kinds, int[] owner)
    {
        int ia = tris[3 * t], ib = tris[3 * t + 1], ic = tris[3 * t + 2];
        var scale = new Vector2(width, height);
        Vector2 a = uv[ia] * scale, b = uv[ib] * scale, c = uv[ic] * scale;
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-12f) return;
        var inverseArea = 1.0 / area;
        var x0 = Math.Max((int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), 0);
        var x1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))), width - 1);
        var y0 = Math.Max((int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), 0);
        var y1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))), height - 1);
        Vector3 pa = verts[ia], pb = verts[ib], pc = verts[ic];
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Barycentric weights in double so centres on an edge land on the same side for both triangles.
                var wa = Cross2(b, c, p) * inverseArea;
                var wb = Cross2(c, a, p) * inverseArea;
                var wc = 1.0 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                var i = y * width + x;
                if (kinds[i] != TexelKind.Empty) continue;
                kinds[i] = TexelKind.Surface;
                owner[i] = t;
                positions[i] = pa * (float)wa + pb * (float)wb + pc * (float)wc;
            }
        }
    }

    /// <summary>Grows each island by <paramref name="rings"/> texels; a gutter texel copies its nearest filled
    /// neighbour (edge neighbours before corner ones).</summary>
    static void Dilate(int width, int height, int rings, Vector3[] positions, TexelKind[] kinds, int[] owner)
    {
        ReadOnlySpan<int> dx = [1, -1, 0, 0, 1, -1, 1, -1];
        ReadOnlySpan<int> dy = [0, 0, 1, -1, 1, 1, -1, -1];
        var ring = new byte[kinds.Length];
        for (var i = 0; i < kinds.Length; i++) ring[i] = kinds[i] == TexelKind.Empty ? byte.MaxValue : (byte)0;
        for (var r = 1; r <= rings; r++)
        {
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (kinds[i] != TexelKind.Empty) continue;
                    for (var k = 0; k < 8; k++)
                    {
                        int nx = x + dx[k], ny = y + dy[k];
                        if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                        var j = ny * width + nx;
                        if (ring[j] >= r) continue;
                        kinds[i] = TexelKind.Padding;
                        positions[i] = positions[j];
                        owner[i] = owner[j];
                        ring[i] = (byte)r;
                        break;
                    }
                }
            }
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static double Cross2(Vector2 a, Vector2 b, Vector2 p) =>
        ((double)b.X - a.X) * ((double)p.Y - a.Y) - ((double)b.Y - a.Y) * ((double)p.X - a.X);
}
