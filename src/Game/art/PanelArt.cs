/*
 * Paints the frame sprites that sit behind text, lists and bars. A sprite method makes a Painter
 * of fixed pixel size, lays shapes on it from back to front (shadow, outline, face, highlights)
 * and passes it to SpriteMaker, usually with slice borders counted in from the canvas edges. Those
 * borders have to enclose the corners and details that must not stretch, so geometry and borders
 * change together. Ribbon paints on its caller's Painter instead, which lets RibbonSprite and
 * Banner share it.
 */
using System.Numerics;

namespace Art;

/// <summary>Panels, ribbons, bubbles, fields and bars: the stretchable frames screens are built from.</summary>
static class PanelArt
{
    public static Sprite Panel(string name)
    {
        var p = new Painter(200, 200);
        Look.Panel(p, 8, 6, 184, 184, 40, outline: 5, shadow: 6);
        // The corners end 8 + 40 = 48 pixels in from the left, so a border of 56 holds them whole
        // with 8 to spare.
        return SpriteMaker.Make(name, p, 56);
    }

    /// <summary>A ribbon with folded tails; the tails stay in the nine-slice ends.</summary>
    public static void Ribbon(Painter p, float x, float y, float w, float h, Tone tone)
    {
        // Both sizes follow h, and the band below loses 1.9 tails of width, so w must be well over
        // 1.33 * h or no band is left.
        float tail = h * 0.7f, drop = h * 0.28f;
        foreach (int side in new[] { -1, 1 })
        {
            // The tail hangs a little lower than the band, with a swallow-tail notch at its outer end.
            float ex = side < 0 ? x : x + w;
            // Multiplying by -side points inwards from either end, so one formula serves both
            // tails. With x = 8 and h = 90 the left tail runs from 8 to 102.5.
            float inX = ex - side * tail * 1.5f;
            float notchX = ex - side * tail * 0.4f;
            var tailShape = new Polygon(new Vector2(ex, y + drop), new Vector2(inX, y + drop), new Vector2(inX, y + h + drop),
                new Vector2(ex, y + h + drop), new Vector2(notchX, y + h * 0.5f + drop));
            p.Shadow(tailShape, 0, 3, 4, Palette.Shadow);
            p.Fill(tailShape, Paint.Vertical(y, y + h + drop, tone.Dark, tone.Edge));
            // The fold: a dark triangle where the band turns under.
            float fx = inX + side * tail * 0.55f;
            // The triangle starts at 1.5 - 0.55 = 0.95 tails from the end, exactly where the
            // band's edge falls, so these three factors must change together.
            p.Fill(Polygon.Of(fx, y + h, inX, y + h, inX, y + h + drop), Palette.Shade(tone.Edge, -0.35f));
        }
        // The band goes on last because it has to cover the inner part of both tails.
        Look.Candy(p, x + tail * 0.95f, y, w - tail * 1.9f, h, h * 0.22f, tone, lip: h * 0.08f, shadow: 4);
    }

    public static Sprite RibbonSprite(string name, Tone tone)
    {
        var p = new Painter(480, 140);
        Ribbon(p, 8, 14, 464, 90, tone);
        // The tails reach 94.5 pixels in from x = 8, to 102.5, so side borders of 120 keep tails
        // and folds unstretched.
        return SpriteMaker.Make(name, p, left: 120, bottom: 56, right: 120, top: 50);
    }

    /// <summary>"Garage complete": a gold ribbon under three stars, drawn at its display size.</summary>
    public static Sprite Banner(string name)
    {
        var p = new Painter(560, 250);
        var glow = new Ellipse(280, 120, 250, 100);
        p.Fill(glow, Paint.Radial(280, 120, 250, 100, Palette.Alpha(Palette.Gold.Light, 0.7f), Palette.Alpha(Palette.Gold.Light, 0f)));
        Ribbon(p, 10, 110, 540, 96, Palette.Orange);
        Glyphs.Star(p, 190, 86, 40, Palette.Gold, 5);
        Glyphs.Star(p, 370, 86, 40, Palette.Gold, 5);
        // The middle star is painted after the side ones, so it lies in front where they meet.
        Glyphs.Star(p, 280, 62, 56, Palette.Gold, 6);
        foreach (var (sx, sy, s) in new[] { (120f, 60f, 12f), (446f, 48f, 10f), (94f, 118f, 8f), (470f, 112f, 9f) })
            IconArt.Sparkle(p, sx, sy, s, Tints.White);
        // No borders are passed: stretching would distort the stars and sparkles.
        return SpriteMaker.Make(name, p);
    }

    public static Sprite SpeechBubble(string name)
    {
        var p = new Painter(300, 210);
        var body = new RoundRect(10, 8, 280, 150, 44);
        // The tail starts at y = 140, 18 above the body's lower edge at 158, so the two overlap
        // and join without a gap.
        var tail = new Grow<Polygon>(Polygon.Of(58, 140, 104, 140, 44, 192), 4);
        var shape = new Union<RoundRect, Grow<Polygon>>(body, tail);
        p.Shadow(shape, 0, 5, 6, Palette.Shadow);
        // Growing the union, not its two parts, keeps the ink line from crossing the joint between
        // body and tail.
        p.Fill(new Grow<Union<RoundRect, Grow<Polygon>>>(shape, 4), Palette.Ink);
        p.Fill(shape, Paint.Vertical(8, 190, Palette.Paper, Palette.Cream));
        p.Stroke(new RoundRect(16, 14, 268, 138, 38), 2, Palette.Alpha(Tints.White, 0.9f));
        // With growth and outline the tail's root ends near x = 112, inside the left border of
        // 120, so widening the bubble leaves the tail's shape alone.
        return SpriteMaker.Make(name, p, left: 120, bottom: 70, right: 56, top: 56);
    }

    public static Sprite TextBack(string name)
    {
        var p = new Painter(200, 64);
        var pill = new RoundRect(4, 4, 192, 56, 28);
        p.Fill(pill, Palette.Alpha(Palette.Ink, 0.62f));
        p.Stroke(new RoundRect(6, 6, 188, 52, 26), 2, Palette.Alpha(Tints.White, 0.2f));
        // The side borders equal margin plus radius, 4 + 28 = 32. Top and bottom take 60 of the 64
        // rows, which leaves 4 to stretch.
        return SpriteMaker.Make(name, p, left: 32, bottom: 30, right: 32, top: 30);
    }

    public static Sprite ProfitTag(string name)
    {
        var p = new Painter(240, 76);
        var pill = new RoundRect(6, 6, 228, 60, 30);
        p.Shadow(pill, 0, 3, 4, Palette.Shadow);
        p.Fill(new Grow<RoundRect>(pill, 3), Palette.Ink);
        p.Fill(pill, Paint.Vertical(6, 66, Palette.Paper, Palette.CreamShade));
        // The gloss blends atop what is already drawn, so it has to follow the pill's fill.
        Look.GlossOver(p, new RoundRect(14, 8, 212, 22, 11), 8, 30, 0.7f);
        return SpriteMaker.Make(name, p, left: 38, bottom: 34, right: 38, top: 34);
    }

    public static Sprite ListItem(string name)
    {
        var p = new Painter(240, 112);
        var card = new RoundRect(6, 4, 228, 98, 24);
        p.Shadow(card, 0, 4, 5, Palette.Shadow);
        p.Fill(card, Palette.Hex("#C9D6F2"));
        // The face is inset by 2 at the top and sides but by 6 at the bottom (96 against 102), so
        // the blue card beneath shows as a thin rim with a thicker lip.
        p.Fill(new RoundRect(8, 6, 224, 90, 22), Paint.Vertical(6, 96, Palette.Paper, Palette.Hex("#EEF3FF")));
        // The stripe spans x = 16 to 24, within the left border of 36, so it keeps its width when
        // the item is widened.
        p.Fill(new RoundRect(16, 14, 8, 74, 4), Paint.Vertical(14, 88, Palette.Blue.Light, Palette.Blue.Base));
        return SpriteMaker.Make(name, p, left: 36, bottom: 40, right: 36, top: 36);
    }

    public static Sprite InputField(string name)
    {
        var p = new Painter(220, 76);
        var field = new RoundRect(6, 6, 208, 62, 20);
        p.Fill(new Grow<RoundRect>(field, 3), Palette.InkSoft);
        p.Fill(field, Palette.Paper);
        // Inner shadow along the top edge, so the field reads as sunk in.
        p.Fill(new Subtract<RoundRect, Translate<RoundRect>>(field, new Translate<RoundRect>(field, 0, 5)), Palette.Alpha(Palette.Ink, 0.14f), softness: 2);
        return SpriteMaker.Make(name, p, left: 30, bottom: 30, right: 30, top: 30);
    }

    public static Sprite ScrollBack(string name)
    {
        var p = new Painter(128, 128);
        var box = new RoundRect(4, 4, 120, 120, 28);
        p.Fill(box, Palette.Alpha(Palette.Hex("#D6EEFF"), 0.8f));
        p.Stroke(new RoundRect(5.5f, 5.5f, 117, 117, 27), 3, Palette.Alpha(Palette.Blue.Dark, 0.55f));
        return SpriteMaker.Make(name, p, 36);
    }

    public static Sprite BarBack(string name)
    {
        var p = new Painter(160, 44);
        var pill = new RoundRect(2, 2, 156, 40, 20);
        p.Fill(pill, Palette.Alpha(Palette.Ink, 0.85f));
        // The same subtraction as in InputField, here 4 deep, darkens the top of the trough.
        p.Fill(new Subtract<RoundRect, Translate<RoundRect>>(new RoundRect(4, 4, 152, 36, 18), new Translate<RoundRect>(new RoundRect(4, 4, 152, 36, 18), 0, 4)),
            Palette.Alpha(Tints.Black, 0.35f));
        p.Stroke(new RoundRect(2.5f, 2.5f, 155, 39, 19.5f), 1.5f, Palette.Alpha(Tints.White, 0.25f));
        return SpriteMaker.Make(name, p, left: 22, bottom: 21, right: 22, top: 21);
    }

    public static Sprite BarFill(string name, Tone tone)
    {
        var p = new Painter(160, 44);
        // The fill is inset 3 from BarBack's pill (5 against 2, radius 17 against 20). Canvas size
        // and borders match BarBack's, so both slice alike; change them as a pair. A shadow of 0
        // makes Candy skip its shadow, which would spill beyond the fill.
        Look.Candy(p, 5, 5, 150, 34, 17, tone, lip: 4, shadow: 0);
        return SpriteMaker.Make(name, p, left: 22, bottom: 21, right: 22, top: 21);
    }

    /// <summary>
    /// A circle ignores radius and gets no borders. Otherwise the border is radius + 4, so size
    /// must exceed twice that to leave a middle: size 64 with radius 20 gives borders of 24 and 16
    /// pixels between them.
    /// </summary>
    public static Sprite Rounded(string name, int size, float radius, bool circle)
    {
        var p = new Painter(size, size);
        if (circle) p.Fill(Ellipse.Circle(size / 2f, size / 2f, size / 2f - 1), Tints.White);
        else p.Fill(new RoundRect(1, 1, size - 2, size - 2, radius), Tints.White);
        return circle ? SpriteMaker.Make(name, p) : SpriteMaker.Make(name, p, radius + 4);
    }

    /// <summary>The top bar behind money and garage number: a blue band rounded at the bottom.</summary>
    public static Sprite TopBar(string name)
    {
        var p = new Painter(360, 132);
        // Starting at y = -40 puts the upper edge off the canvas, so no rim or stroke shows along
        // the top. The lower edge lies at -40 + 156 = 116, leaving 16 rows for the shadow.
        var bar = new RoundRect(0, -40, 360, 156, 0, 0, 44, 44);
        p.Shadow(bar, 0, 4, 6, Palette.Shadow);
        p.Fill(bar, Palette.Blue.Edge);
        var face = new RoundRect(3, -40, 354, 150, 0, 0, 41, 41);
        p.Fill(face, Paint.Vertical(0, 110, Palette.Blue.Base, Palette.Blue.Dark));
        p.Fill(new Intersect<RoundRect, RoundRect>(face, new RoundRect(0, 0, 360, 46, 0)), Paint.Vertical(0, 46, Palette.Alpha(Tints.White, 0.3f), Palette.Alpha(Tints.White, 0f)));
        p.Stroke(new RoundRect(6, -40, 348, 146, 0, 0, 38, 38), 2, Palette.Alpha(Tints.White, 0.28f));
        return SpriteMaker.Make(name, p, left: 56, bottom: 64, right: 56, top: 30);
    }

    /// <summary>The bottom dock behind the chest button: cream, rounded at the top.</summary>
    public static Sprite BottomBar(string name)
    {
        var p = new Painter(360, 132);
        // TopBar turned over: the shape runs to y = 176, past the canvas height of 132, and the
        // shadow is shifted up by 3. The corners end at 16 + 44 = 60, inside the top border of 66.
        var bar = new RoundRect(0, 16, 360, 160, 44, 44, 0, 0);
        p.Shadow(bar, 0, -3, 6, Palette.Shadow);
        p.Fill(bar, Palette.Ink);
        p.Fill(new RoundRect(4, 20, 352, 160, 40, 40, 0, 0), Paint.Vertical(20, 132, Palette.Paper, Palette.CreamShade));
        p.Stroke(new RoundRect(8, 24, 344, 160, 36, 36, 0, 0), 2, Palette.Alpha(Tints.White, 0.9f));
        return SpriteMaker.Make(name, p, left: 56, bottom: 30, right: 56, top: 66);
    }
}
