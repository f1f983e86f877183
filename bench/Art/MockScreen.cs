/*
 * Composes sprites and text into one texture on the CPU. Draw cuts a sprite into a three by three
 * grid, Patch paints each piece pixel by pixel, and Sample supplies the filtered colour.
 * DrawNative only works out a rectangle centred on a point and passes it to Draw. Every call
 * blends straight into Target, so the order of calls is the stacking order.
 */
using Art;

namespace Bench.Art;

/// <summary>
/// Lays sprites out the way the screens will (nine-slice stretching, bilinear scaling) on one picture,
/// so the art can be judged together rather than one piece at a time.
/// </summary>
sealed class MockScreen
{
    public MockScreen(int width, int height) { Target = new Texture2D(width, height, "mock"); }

    public Texture2D Target { get; }

    public static Sprite S(string name) => ArtLibrary.Get("Prefabs/Sprite/" + name);

    /// <summary>Draws <paramref name="sprite"/> into (x, y, w, h), y down; its border stays unscaled.</summary>
    public void Draw(Sprite sprite, float x, float y, float w, float h, float alpha = 1f)
    {
        var b = sprite.Border;
        float sw = sprite.Size.X, sh = sprite.Size.Y;
        // Border holds left, bottom, right and top in X, Y, Z and W, so the vertical pair is read
        // bottom first.
        float l = b.X, r = b.Z, t = b.W, bo = b.Y;
        // Borders wider than the target shrink in proportion until they just meet: 40 and 60 in a
        // width of 50 become 20 and 30. The middle column is then zero wide and Patch drops it;
        // without this the columns would overlap.
        if (l + r > w) { float k = w / (l + r); l *= k; r *= k; }
        if (t + bo > h) { float k = h / (t + bo); t *= k; bo *= k; }
        float[] dx = [x, x + l, x + w - r, x + w], dy = [y, y + t, y + h - bo, y + h];
        // The source cuts keep the full border sizes, so a shrunken corner is scaled down, not
        // cropped.
        float[] sx = [0, b.X, sw - b.Z, sw], sy = [0, b.W, sh - b.Y, sh];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Patch(sprite.Texture, sx[i], sy[j], sx[i + 1], sy[j + 1], dx[i], dy[j], dx[i + 1], dy[j + 1], alpha);
    }

    /// <summary>
    /// The scale changes only the rectangle given to Draw, so a sprite with borders keeps them at
    /// their own size while they fit.
    /// </summary>
    public void DrawNative(Sprite sprite, float cx, float cy, float scale = 1f)
        => Draw(sprite, cx - sprite.Size.X * scale / 2, cy - sprite.Size.Y * scale / 2, sprite.Size.X * scale, sprite.Size.Y * scale);

    /// <summary>
    /// Centres the text on cx, with y as its top. The shadow goes first so the letters cover it; at
    /// scale 4 it lies 2 pixels right and down.
    /// </summary>
    public void Text(string text, float cx, float y, int scale, Color32 colour)
    {
        int w = TinyFontWidth(text, scale);
        var px = Target.Pixels;
        var shadow = new Color32(20, 28, 60, 255);
        TinyFontDraw(px, (int)cx - w / 2 + scale / 2, (int)y + scale / 2, text, shadow, scale);
        TinyFontDraw(px, (int)cx - w / 2, (int)y, text, colour, scale);
    }

    void TinyFontDraw(Color32[] px, int x, int y, string text, Color32 colour, int scale)
        => TinyFont.Draw(px, Target.Width, Target.Height, x, y, text, colour, scale);

    static int TinyFontWidth(string text, int scale) => TinyFont.MeasureWidth(text, scale);

    void Patch(Texture2D tex, float sx0, float sy0, float sx1, float sy1, float dx0, float dy0, float dx1, float dy1, float alpha)
    {
        // Drops slivers under half a pixel, which also keeps the divisions below away from zero.
        if (dx1 - dx0 < 0.5f || dy1 - dy0 < 0.5f || sx1 - sx0 < 0.5f || sy1 - sy0 < 0.5f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(dx0)), x1 = Math.Min(Target.Width, (int)MathF.Ceiling(dx1));
        int y0 = Math.Max(0, (int)MathF.Floor(dy0)), y1 = Math.Min(Target.Height, (int)MathF.Ceiling(dy1));
        for (int y = y0; y < y1; y++)
        {
            // Maps the pixel's centre, not its corner, into the sprite: for 2 texels stretched
            // over 4 pixels from 0, row 0 samples at 0.5 / 4 * 2 = 0.25.
            float v = sy0 + (y + 0.5f - dy0) / (dy1 - dy0) * (sy1 - sy0);
            // Rounding the bounds outwards can take in pixels whose centre lies beyond this patch;
            // those are left to its neighbour.
            if (v < sy0 || v > sy1) continue;
            for (int x = x0; x < x1; x++)
            {
                float u = sx0 + (x + 0.5f - dx0) / (dx1 - dx0) * (sx1 - sx0);
                if (u < sx0 || u > sx1) continue;
                var s = Sample(tex, u, v, sx0, sy0, sx1, sy1);
                float a = s.W * alpha;
                if (a <= 0) continue;
                var d = Target[x, y];
                // Source-over blending with straight alpha: half-transparent white on opaque black
                // gives oa = 1 and a channel of 128. Dividing by oa cannot hit zero, since a is
                // above zero here.
                float da = d.A / 255f, oa = a + da * (1 - a);
                byte Mix(float sc, byte dc) => (byte)Math.Clamp((int)((sc * a + dc / 255f * da * (1 - a)) / oa * 255f + 0.5f), 0, 255);
                Target[x, y] = new Color32(Mix(s.X, d.R), Mix(s.Y, d.G), Mix(s.Z, d.B), (byte)(oa * 255f + 0.5f));
            }
        }
    }

    /// <summary>Bilinear sample, clamped to the patch so neighbouring patches do not bleed in.</summary>
    static System.Numerics.Vector4 Sample(Texture2D tex, float u, float v, float sx0, float sy0, float sx1, float sy1)
    {
        // Texel centres sit at half coordinates, hence the 0.5 shift. In a patch from 10 to 20, u
        // = 19.9 becomes 19.4 and is clamped to 19, so texel 20 gets no weight.
        float fx = Math.Clamp(u - 0.5f, sx0, sx1 - 1), fy = Math.Clamp(v - 0.5f, sy0, sy1 - 1);
        int ix = (int)fx, iy = (int)fy;
        float tx = fx - ix, ty = fy - iy;
        int ix1 = Math.Min(ix + 1, tex.Width - 1), iy1 = Math.Min(iy + 1, tex.Height - 1);
        System.Numerics.Vector4 P(int px, int py) { var c = tex[px, py]; return new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f); }
        var top = System.Numerics.Vector4.Lerp(P(ix, iy), P(ix1, iy), tx);
        var bottom = System.Numerics.Vector4.Lerp(P(ix, iy1), P(ix1, iy1), tx);
        return System.Numerics.Vector4.Lerp(top, bottom, ty);
    }
}
