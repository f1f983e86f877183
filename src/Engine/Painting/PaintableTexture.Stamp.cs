using System.Numerics;

namespace Engine;

public partial class PaintableTexture
{
    /// <summary>Paints every texel whose world position lies strictly inside the stamp's ellipsoid; returns how many changed.</summary>
    public int Stamp(in BrushStamp stamp)
    {
        if (!Prepare()) return 0;
        if (!stamp.TryGetWorldToBrush(out var worldToBrush)) return 0;
        var localToBrush = Transform.LocalToWorldMatrix * worldToBrush;
        if (!Matrix4x4.Invert(localToBrush, out var brushToLocal)) return 0;

        // Local box round the unit sphere's image: centre plus, per axis, the length of that column.
        var centre = brushToLocal.Translation;
        var extent = new Vector3(
            MathF.Sqrt(brushToLocal.M11 * brushToLocal.M11 + brushToLocal.M21 * brushToLocal.M21 + brushToLocal.M31 * brushToLocal.M31),
            MathF.Sqrt(brushToLocal.M12 * brushToLocal.M12 + brushToLocal.M22 * brushToLocal.M22 + brushToLocal.M32 * brushToLocal.M32),
            MathF.Sqrt(brushToLocal.M13 * brushToLocal.M13 + brushToLocal.M23 * brushToLocal.M23 + brushToLocal.M33 * brushToLocal.M33));
        var grid = map!.Grid;
        if (!grid.Range(centre - extent, centre + extent, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1)) return 0;

        var blend = new TexelBlend(stamp);
        if (!blend.CanChange) return 0;
        var pixels = texture!.Pixels;
        var kinds = map.Kinds;
        var t = threshold;
        var hardness = MathF.Max(stamp.Hardness, 1e-3f);
        var linear = hardness == 1f;
        var rowWidth = width;
        int firstRow = int.MaxValue, lastRow = -1, changed = 0;
        var cellStart = grid.CellStart;
        var cellTexel = grid.Texel;
        var cellPosition = grid.Position;
        for (var z = z0; z <= z1; z++)
        {
            for (var y = y0; y <= y1; y++)
            {
                var rowCell = (z * grid.NY + y) * grid.NX;
                var begin = cellStart[rowCell + x0];
                var end = cellStart[rowCell + x1 + 1];
                for (var k = begin; k < end; k++)
                {
                    var q = Vector3.Transform(cellPosition[k], localToBrush);
                    var d2 = q.LengthSquared();
                    if (d2 >= 1f) continue;
                    var u = MathF.Sqrt(d2);
                    var falloff = linear ? 1f - u : 1f - MathF.Pow(u, hardness);
                    var texel = cellTexel[k];
                    var old = pixels[texel];
                    var now = blend.Apply(old, falloff);
                    if (now == old) continue;
                    pixels[texel] = now;
                    changed++;
                    var row = texel / rowWidth;
                    if (row < firstRow) firstRow = row;
                    if (row > lastRow) lastRow = row;
                    if (kinds[texel] != TexelKind.Surface) continue;
                    if (old.R >= t != now.R >= t) painted[0] += now.R >= t ? 1 : -1;
                    if (old.G >= t != now.G >= t) painted[1] += now.G >= t ? 1 : -1;
                    if (old.B >= t != now.B >= t) painted[2] += now.B >= t ? 1 : -1;
                    if (old.A >= t != now.A >= t) painted[3] += now.A >= t ? 1 : -1;
                }
            }
        }
        if (changed > 0) texture.MarkRowsChanged(firstRow, lastRow);
        return changed;
    }
}
