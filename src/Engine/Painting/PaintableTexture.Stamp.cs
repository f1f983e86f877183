using System.Numerics;
using System.Runtime.Intrinsics;

namespace Engine;

public partial class PaintableTexture
{
    /// <summary>Paints every texel whose world position lies strictly inside the stamp's ellipsoid; returns how many changed.</summary>
    public int Stamp(in BrushStamp stamp) => Stamp(stamp, Vector256.IsHardwareAccelerated);

    /// <summary>As <see cref="Stamp(in BrushStamp)"/>, eight texels at a time when <paramref name="wide"/>, else one by one.</summary>
    internal int Stamp(in BrushStamp stamp, bool wide)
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

        var walk = new TexelStamp(grid, texture!.Pixels, slotTexels, localToBrush, stamp, threshold, wide);
        if (!walk.CanChange) return 0;
        var cellStart = grid.CellStart;
        for (var z = z0; z <= z1; z++)
        {
            for (var y = y0; y <= y1; y++)
            {
                // A row of cells holds its texels in one run.
                var rowCell = (z * grid.NY + y) * grid.NX;
                walk.Run(cellStart[rowCell + x0], cellStart[rowCell + x1 + 1]);
            }
        }
        var changed = walk.Changed;
        if (changed == 0) return 0;
        for (var c = 0; c < 4; c++) painted[c] += walk.CountDelta(c);
        var (firstRow, lastRow) = walk.Rows(width);
        texture.MarkRowsChanged(firstRow, lastRow);
        return changed;
    }
}
