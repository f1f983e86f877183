/// <summary>
/// Lays flat charts (sizes in model units) into the unit square at one common scale, the largest at which rows
/// of charts, tallest first, fit with a gutter round each; equal scale everywhere keeps the texel density even.
/// </summary>
public static class ChartPacker
{
    /// <summary>Texels of gutter between charts at the reference size.</summary>
    public const int Gutter = 8;

    /// <summary>Mask size the gutters are measured at.</summary>
    public const int ReferenceSize = 512;

    /// <summary>Where each chart's lower-left corner goes (texels at the reference size) and the texels per unit.</summary>
    public static (Vector2[] Offsets, float Scale) Pack(IReadOnlyList<Vector2> sizes)
    {
        float lo = 1f, hi = 4096f;
        Vector2[]? best = null;
        var bestScale = lo;
        for (var iteration = 0; iteration < 40; iteration++)
        {
            var mid = 0.5f * (lo + hi);
            var placed = TryPack(sizes, mid);
            if (placed is null) hi = mid;
            else
            {
                lo = mid;
                best = placed;
                bestScale = mid;
            }
        }
        return (best ?? throw new InvalidOperationException("The charts do not fit the texture."), bestScale);
    }

    static Vector2[]? TryPack(IReadOnlyList<Vector2> sizes, float scale)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Y).ThenByDescending(i => sizes[i].X).ToArray();
        var offsets = new Vector2[sizes.Count];
        float x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = MathF.Ceiling(sizes[i].X * scale) + Gutter;
            var h = MathF.Ceiling(sizes[i].Y * scale) + Gutter;
            if (w > ReferenceSize) return null;
            if (x + w > ReferenceSize)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            if (rowHeight == 0) rowHeight = h;
            if (y + h > ReferenceSize) return null;
            offsets[i] = new Vector2(x + Gutter / 2f, y + Gutter / 2f);
            x += w;
        }
        return offsets;
    }
}
