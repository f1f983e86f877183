/*
 * Spreads colour from drawn pixels into empty ones in place, one ring of up to eight neighbours
 * per pass. Painter.ToTexture runs it on the converted pixels before marking the texture changed.
 */
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>Gives fully transparent pixels next to drawn ones the neighbours' average colour (alpha stays 0).</summary>
static class EdgeBleed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Color32[] px, int width, int height, int passes)
    {
        // 0 = empty, 1 = drawn or filled in an earlier pass, 2 = filled in this pass (not a source yet).
        var state = new byte[px.Length];
        // Counts the pixels still to fill, so the passes end early once none remain.
        int empty = 0;
        for (int i = 0; i < px.Length; i++)
            if (px[i].A > 0) state[i] = 1;
            else empty++;
        for (int pass = 0; pass < passes && empty > 0; pass++)
        {
            bool any = false;
            for (int y = 0; y < height; y++)
            {
                int ny0 = Math.Max(0, y - 1), ny1 = Math.Min(height - 1, y + 1);
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (state[i] != 0) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    int nx0 = Math.Max(0, x - 1), nx1 = Math.Min(width - 1, x + 1);
                    for (int ny = ny0; ny <= ny1; ny++)
                        for (int nx = nx0; nx <= nx1; nx++)
                        {
                            int j = ny * width + nx;
                            // Reading only state 1 keeps each pass to a single ring and makes the
                            // result independent of scan order.
                            if (state[j] != 1) continue;
                            r += px[j].R; g += px[j].G; b += px[j].B; n++;
                        }
                    if (n == 0) continue;
                    // Integer division truncates: reds 10 and 21 average to 15.
                    px[i] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
                    state[i] = 2;
                    empty--;
                    any = true;
                }
            }
            // A wholly transparent picture has no sources and stops here in its first pass.
            if (!any) break;
            // Promotes this ring to sources for the next pass.
            for (int i = 0; i < state.Length; i++) if (state[i] == 2) state[i] = 1;
        }
    }
}
