/*
 * Paints stretchable candy buttons, round buttons and a slider handle, along with the icons and
 * marks that go on them. Button, Unlock, Round and Knob each create a canvas and return a sprite;
 * the icon and mark methods only draw onto a painter they are given. Unlock and Round take that
 * drawing step as a delegate called after the candy base, so it lands on top. The last number
 * means the full icon size for Unlock but the disc radius for Round.
 */
using System.Numerics;

namespace Art;

/// <summary>Candy buttons that stretch (nine-slice), round icon buttons and the slider knob.</summary>
static class ButtonArt
{
    public static Sprite Button(string name, Tone tone)
    {
        var p = new Painter(128, 96);
        Look.Candy(p, 4, 3, 120, 86, 30, tone, lip: 8, shadow: 4);
        // The borders enclose the corners: inset 4 plus radius 30 ends at x = 34, inside 40. Only
        // a middle of 48 × 12 pixels stretches.
        return SpriteMaker.Make(name, p, left: 40, bottom: 44, right: 40, top: 40);
    }

    /// <summary>Unlock buttons: the icon sits in the left border so it never stretches.</summary>
    public static Sprite Unlock(string name, Tone tone, Action<Painter, float, float, float> icon)
    {
        var p = new Painter(280, 104);
        Look.Candy(p, 4, 3, 272, 94, 32, tone, lip: 9, shadow: 4);
        // Centred at x = 50 with size 60, the icon spans 20 to 80 and stays inside the left border
        // of 96. A wider icon needs a wider border.
        icon(p, 50, 46, 60);
        return SpriteMaker.Make(name, p, left: 96, bottom: 46, right: 40, top: 40);
    }

    /// <summary>
    /// All measures are fractions of size, so the lock scales as a whole. The shackle is painted
    /// first because the plate must cover its left foot.
    /// </summary>
    public static void OpenLockIcon(Painter p, float cx, float cy, float size)
    {
        float w = size * 0.74f, h = size * 0.56f;
        float by = cy - size * 0.06f;
        float sr = size * 0.23f;
        // The left leg runs down into the plate, while the arc stops at 355 degrees, about level
        // with its centre. That leaves the right end some 0.2 of size above the plate, 12 pixels
        // at size 60, which makes the lock look open.
        var arc = new Polyline(size * 0.12f, Shapes.Concat(
            [new Vector2(cx - sr, by + size * 0.02f)], Shapes.Arc(cx, by - size * 0.2f, sr, sr * 1.05f, 180f, 355f, 18)));
        // The 1.5 floor keeps the rim visible on small icons; it takes over below size 60.
        p.Fill(new Grow<Polyline>(arc, MathF.Max(1.5f, size * 0.025f)), Palette.Alpha(Palette.Gold.Edge, 0.9f));
        p.Fill(arc, Paint.Linear(cx - sr, 0, cx + sr, 0, Palette.Hex("#FFFFFF"), Palette.Hex("#DDE6F5"), Palette.Hex("#A9B6CF")));
        var plate = new RoundRect(cx - w / 2, by, w, h, size * 0.12f);
        p.Shadow(plate, 0, size * 0.04f, size * 0.05f, Palette.Shadow);
        p.Fill(plate, Palette.Gold.Edge);
        // The face is inset 0.03 of size at the top but 0.06 at the bottom, so the plate's edge
        // looks thicker below.
        var face = new RoundRect(cx - w / 2 + size * 0.04f, by + size * 0.03f, w - size * 0.08f, h - size * 0.09f, size * 0.09f);
        p.Fill(face, Paint.Vertical(by, by + h, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));
        p.Fill(Ellipse.Circle(cx, by + h * 0.45f, size * 0.07f), Palette.Alpha(Palette.Gold.Edge, 0.9f));
        Look.GlossOver(p, face, by, by + h * 0.5f, 0.45f);
    }

    public static void ClosedLockIcon(Painter p, float cx, float cy, float size)
        => Glyphs.Lock(p, cx, cy, size, Palette.Disabled, Palette.Hex("#F4F6FB"));

    public static void VideoIcon(Painter p, float cx, float cy, float size)
    {
        var disc = Ellipse.Circle(cx, cy, size * 0.5f);
        p.Fill(disc, Palette.Alpha(Tints.White, 0.95f));
        p.Stroke(disc, 3, Palette.Orange.Edge, 0.6f);
        var tri = new Grow<Polygon>(Shapes.Play(cx + size * 0.04f, cy, size * 0.42f), size * 0.04f);
        p.Fill(tri, Paint.Vertical(cy - size * 0.25f, cy + size * 0.25f, Palette.Red.Base, Palette.Red.Dark));
    }

    public static Sprite Round(string name, Tone tone, Action<Painter, float, float, float> mark, int size = 96)
    {
        var p = new Painter(size, size);
        float r = size * 0.44f;
        Look.CandyDisc(p, size / 2f, size / 2f - 2, r, tone, lip: size * 0.05f, shadow: size * 0.035f);
        // The disc sits 2 pixels above the middle, leaving more room below than above; the mark
        // goes up a further 3% of the size.
        mark(p, size / 2f, size / 2f - 2 - size * 0.03f, r);
        return SpriteMaker.Make(name, p);
    }

    public static void CrossMark(Painter p, float cx, float cy, float r)
    {
        var x = Glyphs.Cross(cx, cy, r * 0.78f, r * 0.26f);
        // A dark copy shifted down by 0.07 r goes under the white cross and shows as its lower
        // edge.
        p.Fill(new Translate<Union<Polyline, Polyline>>(x, 0, r * 0.07f), Palette.Alpha(Palette.Red.Edge, 0.9f));
        p.Fill(x, Tints.White);
    }

    /// <summary>
    /// The extra pointsLeft argument means a caller must wrap this in a lambda to pass it to Round.
    /// The sign s mirrors the x offsets only, so both directions share one shape.
    /// </summary>
    public static void ChevronMark(Painter p, float cx, float cy, float r, bool pointsLeft)
    {
        float s = pointsLeft ? -1 : 1;
        var chevron = Polyline.Of(r * 0.3f, cx - s * r * 0.2f, cy - r * 0.42f, cx + s * r * 0.24f, cy, cx - s * r * 0.2f, cy + r * 0.42f);
        p.Fill(new Translate<Polyline>(chevron, 0, r * 0.07f), Palette.Alpha(Palette.Blue.Edge, 0.9f));
        p.Fill(chevron, Tints.White);
    }

    public static Sprite Knob(string name)
    {
        var p = new Painter(64, 64);
        var disc = Ellipse.Circle(32, 31, 26);
        p.Shadow(disc, 0, 2.5f, 3.5f, Palette.Shadow);
        p.Fill(disc, Palette.Blue.Edge);
        // The cream disc is 3 smaller than the blue one and 1 higher, leaving a rim of 2 pixels
        // above and 4 below.
        p.Fill(Ellipse.Circle(32, 30, 23), Paint.Radial(27, 22, 34, 34, Tints.White, Palette.Cream, Palette.CreamShade));
        p.Fill(Ellipse.Circle(32, 30, 9), Paint.Vertical(21, 39, Palette.Blue.Light, Palette.Blue.Dark));
        return SpriteMaker.Make(name, p);
    }
}
