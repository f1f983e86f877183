/*
 * Builds single icons, each on its own transparent canvas that SpriteMaker.Make turns into a named
 * sprite. Shared marks come from Glyphs and raised discs from Look, while the seal, hand and light
 * effects are put together here. Coordinates are mostly fixed pixels for the given canvas, so
 * changing a canvas size means moving its shapes too. Fills run from back to front, with shadows
 * and dark edges before faces.
 */
using System.Numerics;

namespace Art;

/// <summary>Stand-alone icons: advert badge, star, check, lock, alert badge, sold seal, pointing hand, effects.</summary>
static class IconArt
{
    public static Sprite Video(string name)
    {
        var p = new Painter(112, 96);
        // The badge is about 75 pixels high and centred above the canvas's middle, which leaves
        // more room below for its shadow.
        Glyphs.Video(p, 56, 46, 96, Palette.Red);
        return SpriteMaker.Make(name, p);
    }

    public static Sprite Star(string name, Tone tone)
    {
        var p = new Painter(96, 96);
        Glyphs.Star(p, 48, 50, 44, tone, 5);
        return SpriteMaker.Make(name, p);
    }

    public static Sprite Check(string name)
    {
        var p = new Painter(96, 96);
        Look.CandyDisc(p, 48, 46, 42, Palette.Green, lip: 5, shadow: 3);
        // Centred 2 pixels above the disc's centre, because the lip takes up the disc's lower
        // edge.
        var check = Glyphs.Check(48, 44, 52);
        // The dark copy goes first and 3 pixels lower, so only a rim of it shows under the white
        // check.
        p.Fill(new Translate<Polyline>(check, 0, 3), Palette.Alpha(Palette.Green.Edge, 0.9f));
        p.Fill(check, Tints.White);
        return SpriteMaker.Make(name, p);
    }

    public static Sprite LockIcon(string name)
    {
        var p = new Painter(96, 96);
        Glyphs.Lock(p, 48, 50, 84, Palette.Gold, Palette.Hex("#E6ECF7"));
        return SpriteMaker.Make(name, p);
    }

    public static Sprite AlertBadge(string name)
    {
        var p = new Painter(56, 56);
        var disc = Ellipse.Circle(28, 27, 24);
        p.Shadow(disc, 0, 2, 3, Palette.Shadow);
        p.Fill(disc, Tints.White);
        // The red disc is 3.5 pixels smaller in radius than the white one, which leaves a white
        // ring.
        p.Fill(Ellipse.Circle(28, 27, 20.5f), Paint.Vertical(7, 48, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark));
        p.Fill(Polyline.Line(28, 16, 28, 30, 6.5f), Tints.White);
        p.Fill(Ellipse.Circle(28, 38, 3.6f), Tints.White);
        return SpriteMaker.Make(name, p);
    }

    /// <summary>A round seal with a scalloped edge and a check: stamped over sold slots.</summary>
    public static Sprite SoldSeal(string name)
    {
        var p = new Painter(128, 128);
        // Sixteen shallow points between radii 47 and 54, rounded by the grow of 3. The seal thus
        // reaches 57 from its centre, down to y = 119, and the shadow needs most of the 9 pixels
        // left.
        var scallop = new Grow<Polygon>(Shapes.Star(64, 62, 54, 47, 16), 3);
        p.Shadow(scallop, 0, 3, 4, Palette.Shadow);
        p.Fill(scallop, Paint.Radial(50, 44, 80, 80, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark));
        p.Stroke(Ellipse.Circle(64, 62, 40), 3, Palette.Alpha(Tints.White, 0.85f));
        var check = Glyphs.Check(64, 60, 48);
        p.Fill(new Translate<Polyline>(check, 0, 3), Palette.Alpha(Palette.Red.Edge, 0.9f));
        p.Fill(check, Tints.White);
        // Clipped to the scallop so that the gloss can't spill over the seal's edge.
        Look.GlossOver(p, new Intersect<Grow<Polygon>, Ellipse>(scallop, new Ellipse(64, 30, 46, 26)), 8, 56, 0.45f);
        return SpriteMaker.Make(name, p);
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float size, Color colour)
    {
        p.Fill(Ellipse.Circle(cx, cy, size * 0.9f), Paint.Radial(cx, cy, size * 0.9f, size * 0.9f, Palette.Alpha(colour, 0.5f), Palette.Alpha(colour, 0f)));
        // Tips at full size alternate with inner corners only 0.16 of size off each axis, which
        // makes thin arms. The points must stay in order round the centre, or the outline would
        // cross itself.
        var star = new Polygon(
            new Vector2(cx, cy - size), new Vector2(cx + size * 0.16f, cy - size * 0.16f), new Vector2(cx + size, cy),
            new Vector2(cx + size * 0.16f, cy + size * 0.16f), new Vector2(cx, cy + size), new Vector2(cx - size * 0.16f, cy + size * 0.16f),
            new Vector2(cx - size, cy), new Vector2(cx - size * 0.16f, cy - size * 0.16f));
        p.Fill(star, colour);
    }

    public static Sprite SparkleSprite(string name)
    {
        var p = new Painter(64, 64);
        Sparkle(p, 32, 32, 28, Tints.White);
        return SpriteMaker.Make(name, p);
    }

    public static Sprite Glow(string name)
    {
        var p = new Painter(64, 64);
        // Alpha reaches zero at radius 31, where the circle ends, so no hard rim shows.
        p.Fill(Ellipse.Circle(32, 32, 31), Paint.Radial(32, 32, 31, 31, Tints.White, Palette.Alpha(Tints.White, 0.35f), Palette.Alpha(Tints.White, 0f), 0.35f));
        return SpriteMaker.Make(name, p);
    }

    /// <summary>Soft light rays, white, to turn slowly behind rewards (tint them).</summary>
    public static Sprite Rays(string name)
    {
        const int size = 256;
        var p = new Painter(size, size);
        float c = size / 2f;
        for (int i = 0; i < 12; i++)
        {
            // Each ray is 12 degrees wide and centred on a multiple of 30, which leaves gaps of 18
            // degrees.
            float a0 = (i * 30f - 6f) * MathF.PI / 180f, a1 = (i * 30f + 6f) * MathF.PI / 180f;
            var ray = Polygon.Of(c, c, c + MathF.Cos(a0) * c * 1.2f, c + MathF.Sin(a0) * c * 1.2f, c + MathF.Cos(a1) * c * 1.2f, c + MathF.Sin(a1) * c * 1.2f);
            // The triangle overshoots to 1.2 c, so the circle decides where the ray ends. The fade
            // runs out at c, 2 pixels past that cut, so hardly any edge is left to see.
            p.Fill(new Intersect<Polygon, Ellipse>(ray, Ellipse.Circle(c, c, c - 2)), Paint.Radial(c, c, c, c, Palette.Alpha(Tints.White, 0.9f), Palette.Alpha(Tints.White, 0f)), softness: 1.5f);
        }
        return SpriteMaker.Make(name, p);
    }

    /// <summary>The guide's pointing hand, finger up, in a white glove with a navy outline and a blue cuff.</summary>
    public static Sprite Hand(string name)
    {
        var p = new Painter(112, 128);
        var finger = Polyline.Line(46, 17, 46, 62, 24);
        var palm = new RoundRect(30, 52, 54, 52, 20);
        // The folded fingers lie 15 pixels apart but are 17 to 19 thick, so they merge into one
        // fist.
        var folded = new Union<Polyline, Union<Polyline, Polyline>>(Polyline.Line(60, 60, 80, 60, 19),
            new Union<Polyline, Polyline>(Polyline.Line(60, 75, 82, 75, 19), Polyline.Line(60, 90, 78, 90, 17)));
        var thumb = Polyline.Line(38, 86, 23, 67, 18);
        // Joined into one shape so that shadow, outline and shading treat the glove as a whole;
        // separate fills would draw ink between the fingers.
        var glove = new Union<Union<Polyline, RoundRect>, Union<Union<Polyline, Union<Polyline, Polyline>>, Polyline>>(new(finger, palm), new(folded, thumb));
        p.Shadow(glove, 3, 4, 5, Palette.Shadow);
        // Grown by 4 and painted under the glove, so only the outer 4 pixels remain visible as the
        // outline.
        p.Fill(new Grow<Union<Union<Polyline, RoundRect>, Union<Union<Polyline, Union<Polyline, Polyline>>, Polyline>>>(glove, 4), Palette.Ink);
        p.Fill(glove, Paint.Linear(30, 10, 90, 110, Tints.White, Palette.Hex("#EEF3FC"), Palette.Hex("#CAD5EC")));
        // The creases lie midway between the folded fingers at y = 60, 75 and 90, and mark them
        // apart again after the merge.
        foreach (float y in new[] { 67.5f, 82.5f })
            p.Fill(Polyline.Line(64, y, 80, y, 2.2f), Palette.Alpha(Palette.Ink, 0.45f));
        p.Fill(Polyline.Line(47, 24, 47, 34, 2.2f), Palette.Alpha(Palette.Ink, 0.25f));
        p.Fill(new Ellipse(41, 30, 4, 9), Palette.Alpha(Tints.White, 0.9f), softness: 1.5f);
        // Painted after the glove and starting 4 pixels above the palm's lower end, so it covers
        // the wrist. With its own outline it ends at y = 126, just inside the 128-pixel canvas.
        var cuff = new RoundRect(28, 100, 58, 22, 9);
        p.Fill(new Grow<RoundRect>(cuff, 4), Palette.Ink);
        p.Fill(cuff, Paint.Vertical(100, 122, Palette.Blue.Light, Palette.Blue.Dark));
        p.Fill(new RoundRect(33, 103, 48, 5, 2.5f), Palette.Alpha(Tints.White, 0.45f));
        return SpriteMaker.Make(name, p);
    }
}
