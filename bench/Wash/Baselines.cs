using System.Numerics;
using Engine;

namespace Bench.Wash;

/// <summary>The plain ways of doing what the kit does with its caches: the baselines of the ratios.</summary>
public static class Baselines
{
    /// <summary>A stamp that looks at every texel of the map instead of the grid cells near the brush.</summary>
    public static int StampEveryTexel(PaintableTexture paintable, in BrushStamp stamp)
    {
        stamp.TryGetWorldToBrush(out var worldToBrush);
        var localToBrush = paintable.Transform.LocalToWorldMatrix * worldToBrush;
        var map = paintable.Map!;
        var pixels = paintable.Texture!.Pixels;
        var changed = 0;
        for (var i = 0; i < map.Kinds.Length; i++)
        {
            if (map.Kinds[i] == TexelKind.Empty) continue;
            var d2 = Vector3.Transform(map.Positions[i], localToBrush).LengthSquared();
            if (d2 >= 1f) continue;
            var falloff = 1f - MathF.Sqrt(d2);
            var old = pixels[i];
            var now = new Color32((byte)Math.Min(255, old.R + (int)MathF.Ceiling((255 - old.R) * falloff)), old.G, old.B, old.A);
            if (now == old) continue;
            pixels[i] = now;
            changed++;
        }
        return changed;
    }

    /// <summary>Positioned texels of the map inside <paramref name="stamp"/> (what a stamp looks at, changed or not).</summary>
    public static int TexelsInside(PaintableTexture paintable, in BrushStamp stamp)
    {
        var map = paintable.Map!;
        stamp.TryGetWorldToBrush(out var worldToBrush);
        var localToBrush = paintable.Transform.LocalToWorldMatrix * worldToBrush;
        var inside = 0;
        for (var t = 0; t < map.Kinds.Length; t++)
            if (map.Kinds[t] != TexelKind.Empty && Vector3.Transform(map.Positions[t], localToBrush).LengthSquared() < 1f) inside++;
        return inside;
    }

    /// <summary>Average texels of the map inside each of <paramref name="count"/> stamps, and those the stamps changed.</summary>
    public static (double Inside, double Changed) TexelsPerStamp(PaintableTexture paintable, int count, Func<int, BrushStamp> stampAt)
    {
        long inside = 0, changed = 0;
        for (var i = 0; i < count; i++)
        {
            var stamp = stampAt(i);
            inside += TexelsInside(paintable, stamp);
            changed += paintable.Stamp(stamp);
        }
        return (inside / (double)count, changed / (double)count);
    }

    /// <summary>A segment cast that tests every triangle of the mesh in world space.</summary>
    public static bool SegmentScan(Mesh mesh, Transform transform, Vector3 from, Vector3 to)
    {
        var toLocal = transform.WorldToLocalMatrix;
        var o = Vector3.Transform(from, toLocal);
        var d = Vector3.Transform(to, toLocal) - o;
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var hit = false;
        var best = 1f;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var a = v[tris[i]];
            var e1 = v[tris[i + 1]] - a;
            var e2 = v[tris[i + 2]] - a;
            var p = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-20f) continue;
            var inv = 1f / det;
            var s = o - a;
            var u = Vector3.Dot(s, p) * inv;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            var w = Vector3.Dot(d, q) * inv;
            if (w < 0 || u + w > 1) continue;
            var t = Vector3.Dot(e2, q) * inv;
            if (t > 0 && t <= best)
            {
                best = t;
                hit = true;
            }
        }
        return hit;
    }
}
