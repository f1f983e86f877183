using System.Runtime.CompilerServices;

namespace Art;

/// <summary>Gives fully transparent pixels next to drawn ones the neighbours' average colour (alpha stays 0).</summary>
static class EdgeBleed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Color32[] px, int width, int height, int passes)
    {
        var filled = new bool[px.Length];
        for (int i = 0; i < px.Length; i++) filled[i] = px[i].A > 0;
        var next = new List<(int Index, Color32 Colour)>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (filled[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                        for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                        {
                            int j = ny * width + nx;
                            if (!filled[j]) continue;
                            r += px[j].R; g += px[j].G; b += px[j].B; n++;
                        }
                    if (n > 0) next.Add((i, new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0)));
                }
            if (next.Count == 0) break;
            foreach (var (i, c) in next) { px[i] = c; filled[i] = true; }
        }
    }
}
