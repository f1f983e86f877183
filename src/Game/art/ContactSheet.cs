/*
 * Arranges sprites in rows on one texture for viewing them together. OfLibrary turns library paths
 * into group and name pairs and hands them to Build. Build works in two passes: it first records
 * where each cell and header goes, because the sheet's height is known only after the last row,
 * then creates the texture and paints it. Blit copies one sprite, and Put guards the ticks that
 * fall outside its picture.
 */
namespace Art;

/// <summary>
/// Lays every sprite out on one picture, each over a checkerboard (so transparency shows) with its name
/// under it and its nine-slice border marked in magenta ticks.
/// </summary>
public static class ContactSheet
{
    const int Pad = 10, Caption = 14, Header = 26;

    /// <summary>The sheet of everything <see cref="ArtLibrary"/> makes, grouped by folder.</summary>
    public static Texture2D OfLibrary(int sheetWidth = 2000)
        => Build(ArtLibrary.Paths.Select(path =>
        {
            // A path such as "Prefabs/A/B" gives group "A" and name "B". With no slash left, the
            // group is empty and the whole rest is the name.
            var rest = path.StartsWith("Prefabs/", StringComparison.Ordinal) ? path["Prefabs/".Length..] : path;
            int slash = rest.LastIndexOf('/');
            return (slash < 0 ? "" : rest[..slash], rest[(slash + 1)..], ArtLibrary.Get(path));
        }), sheetWidth);

    public static Texture2D Build(IEnumerable<(string Group, string Name, Sprite Sprite)> entries, int sheetWidth = 2000, int maxCell = 360)
    {
        var items = entries.ToList();
        var placed = new List<(int X, int Y, int W, int H, string Name, Sprite Sprite, float Scale)>();
        var headers = new List<(int Y, string Text)>();
        int x = Pad, y = Pad, rowHeight = 0;
        string? group = null;
        foreach (var (g, name, sprite) in items)
        {
            // Compares with the previous entry only, so a group's entries must be adjacent or its
            // header appears again.
            if (g != group)
            {
                if (group != null) { y += rowHeight + Pad; }
                group = g;
                headers.Add((y, g));
                y += Header;
                x = Pad;
                rowHeight = 0;
            }
            var size = sprite.Size;
            // Shrinks but never enlarges: a 720 by 180 sprite with maxCell 360 gets scale 0.5 and
            // takes 360 by 90.
            float scale = MathF.Min(1f, maxCell / MathF.Max(size.X, size.Y));
            int w = (int)MathF.Ceiling(size.X * scale), h = (int)MathF.Ceiling(size.Y * scale);
            int cellW = Math.Max(w, TinyFont.MeasureWidth(name, 1));
            // The x > Pad test keeps a cell that is too wide for any row from opening an empty row
            // first.
            if (x + cellW > sheetWidth - Pad && x > Pad)
            {
                x = Pad;
                y += rowHeight + Pad;
                rowHeight = 0;
            }
            placed.Add((x, y, w, h, name, sprite, scale));
            x += cellW + Pad;
            rowHeight = Math.Max(rowHeight, h + Caption);
        }
        int height = y + rowHeight + Pad;
        var sheet = new Texture2D(sheetWidth, Math.Max(height, 1), "art-contact-sheet");
        var px = sheet.Pixels;
        Array.Fill(px, new Color32(54, 60, 82, 255));
        foreach (var (hy, text) in headers)
            TinyFont.Draw(px, sheetWidth, sheet.Height, Pad, hy + 4, text, new Color32(255, 230, 140, 255), 2);
        foreach (var (cx, cy, w, h, name, sprite, scale) in placed)
        {
            Blit(sheet, sprite, cx, cy, w, h, scale);
            TinyFont.Draw(px, sheetWidth, sheet.Height, cx, cy + h + 3, name, new Color32(235, 240, 255, 255));
        }
        sheet.MarkChanged();
        return sheet;
    }

    /// <summary>Nearest-sample copy of the sprite's region over a checkerboard, border ticks on top.</summary>
    static void Blit(Texture2D sheet, Sprite sprite, int x0, int y0, int w, int h, float scale)
    {
        var tex = sprite.Texture;
        var region = sprite.Region;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Half a pixel is added to sample at the pixel's centre. The clamp is needed
                // because w was rounded up: a 101-pixel texture at scale 0.5 gives w = 51, and x =
                // 50 would read column 101.
                int sx = Math.Min((int)(region.X + (x + 0.5f) / scale), tex.Width - 1);
                int sy = Math.Min((int)(region.Y + (y + 0.5f) / scale), tex.Height - 1);
                var s = tex[sx, sy];
                // Gives squares of 8 pixels, as the sum is taken before the mask: (8, 0) is light
                // and (8, 8) is dark again.
                bool dark = ((x >> 3) + (y >> 3) & 1) == 0;
                byte bg = dark ? (byte)200 : (byte)232;
                float a = s.A / 255f;
                sheet[x0 + x, y0 + y] = new Color32(Mix(bg, s.R, a), Mix(bg, s.G, a), Mix(bg, s.B, a), 255);
            }
        var b = sprite.Border;
        if (b == default) return;
        var tick = new Color32(255, 0, 200, 255);
        // The border holds left, bottom, right, top in that order, in source pixels, hence the
        // scaling.
        int left = (int)(b.X * scale), bottom = (int)(b.Y * scale), right = (int)(b.Z * scale), top = (int)(b.W * scale);
        for (int i = 0; i < 5; i++)
        {
            // Ticks lie above and to the left of the picture, in the padding, so they hide none of
            // the sprite.
            Put(sheet, x0 + left, y0 - 1 - i, tick);
            Put(sheet, x0 + w - 1 - right, y0 - 1 - i, tick);
            Put(sheet, x0 - 1 - i, y0 + top, tick);
            Put(sheet, x0 - 1 - i, y0 + h - 1 - bottom, tick);
        }
    }

    static void Put(Texture2D t, int x, int y, Color32 c)
    {
        if (x >= 0 && y >= 0 && x < t.Width && y < t.Height) t[x, y] = c;
    }

    /// <summary>
    /// The added half rounds to nearest: 200 under 255 at a = 0.5 gives 228.
    /// </summary>
    static byte Mix(byte under, byte over, float a) => (byte)Math.Clamp((int)(under + (over - under) * a + 0.5f), 0, 255);
}
