/*
 * Paints one nine-slice offer card per call, from the outside in: shadow, edge, optional gold
 * ring, coloured header, then the cream body over its lower part. The tone sets the hue; the
 * special flag adds gold and swaps the header's dots for stars.
 */
namespace Art;

/// <summary>The offer cards of the order screen: a coloured header band over a cream body, one hue per band.</summary>
static class CardArt
{
    public const int Width = 360, Height = 440, HeaderBottom = 112;

    public static Sprite Card(string name, Tone tone, bool special = false)
    {
        var p = new Painter(Width, Height);
        float x = 8, y = 6, w = Width - 16, h = Height - 18, r = 40;
        var frame = new RoundRect(x, y, w, h, r);
        p.Shadow(frame, 0, 6, 7, Palette.Shadow);
        var edge = special ? Palette.Gold.Edge : tone.Edge;
        p.Fill(frame, edge);
        if (special)
            p.Fill(new RoundRect(x + 3, y + 3, w - 6, h - 6, r - 3), Paint.Vertical(y, y + h, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));
        // Inset and radius shrink together, 7 off each, which keeps the corners concentric. On a
        // special card the ring inset by 3 stays visible as 4 pixels of gold.
        var inner = new RoundRect(x + 7, y + 7, w - 14, h - 14, r - 7);
        p.Fill(inner, Paint.Vertical(y, y + HeaderBottom, tone.Light, tone.Base, tone.Dark, 0.5f));
        // Header gloss and a row of soft dots for texture.
        var cap = new RoundRect(x + 20, y + 12, w - 40, 40, 20);
        p.Fill(new Intersect<RoundRect, RoundRect>(cap, inner), Paint.Vertical(y + 10, y + 52, Palette.Alpha(Tints.White, 0.5f), Palette.Alpha(Tints.White, 0.04f)));
        // The centres, 38 and 322, lie equally far from the two canvas edges.
        foreach (float cx in new[] { x + 30f, w - 22f })
        {
            if (special) Glyphs.Star(p, cx, y + 58, 14, Palette.Gold, 3);
            else
            {
                p.Fill(Ellipse.Circle(cx, y + 60, 7), Palette.Alpha(tone.Edge, 0.45f));
                p.Fill(Ellipse.Circle(cx, y + 58, 6), Palette.Alpha(Tints.White, 0.75f));
            }
        }
        var body = new RoundRect(x + 18, y + HeaderBottom - 6, w - 36, h - HeaderBottom - 12, 26);
        // The body covers this copy except for a 3 pixel sliver above it, which reads as a shadow
        // line.
        p.Fill(new Translate<RoundRect>(body, 0, -3), Palette.Alpha(tone.Edge, 0.45f));
        p.Fill(body, Paint.Vertical(y + HeaderBottom, y + h, Palette.Paper, Palette.Cream, Palette.CreamShade, 0.7f));
        p.Stroke(new RoundRect(x + 22, y + HeaderBottom - 2, w - 44, h - HeaderBottom - 20, 22), 2, Palette.Alpha(tone.Base, 0.35f));
        // The top border of 128 passes the header's end at 112, so the header never stretches in
        // height.
        return SpriteMaker.Make(name, p, left: 56, bottom: 56, right: 56, top: HeaderBottom + 16);
    }
}
