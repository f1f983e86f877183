/*
 * Supplies the marks that icons and coins share, scaled from a centre and a size. DollarS,
 * DollarBar, Check and Cross only return shapes, which the caller fills as it likes, while Dollar,
 * Lock, Star and Video paint at once. The painting methods work from back to front, with a dark
 * edge or drop first and faces and gloss later, so their fills can't be reordered freely.
 */
using System.Numerics;

namespace Art;

/// <summary>The small marks drawn on icons: "$", check, cross, lock, play, star.</summary>
public static class Glyphs
{
    /// <summary>A "$" about <paramref name="size"/> pixels tall centred on (cx, cy).</summary>
    public static Polyline DollarS(float cx, float cy, float size)
    {
        // Each bowl is centred ry above or below cy, so the two meet exactly at (cx, cy).
        float rx = size * 0.24f, ry = size * 0.2f;
        var upper = Shapes.Arc(cx, cy - ry, rx, ry, -28f, -270f, 22);
        var lower = Shapes.Arc(cx, cy + ry, rx, ry, -90f, 152f, 22);
        // The lower arc's first point repeats the upper arc's last one, so it is dropped before
        // joining.
        return new Polyline(size * 0.15f, Shapes.Concat(upper, lower[1..]));
    }

    /// <summary>
    /// Longer than the S so that its ends stick out: at size 100 the bar runs 110 pixels, while the
    /// S's centre line spans 80.
    /// </summary>
    public static Polyline DollarBar(float cx, float cy, float size)
        => Polyline.Line(cx, cy - size * 0.55f, cx, cy + size * 0.55f, size * 0.11f);

    public static void Dollar(Painter p, float cx, float cy, float size, in Paint paint, Color drop)
    {
        // At least one pixel, so that a small sign keeps a visible drop: size 10 would give only
        // 0.6.
        float d = MathF.Max(1f, size * 0.06f);
        var s = DollarS(cx, cy, size);
        var bar = DollarBar(cx, cy, size);
        // Filled as one shape, so a translucent drop colour doesn't darken twice where the bar
        // crosses the S.
        var both = new Union<Polyline, Polyline>(s, bar);
        p.Fill(new Translate<Union<Polyline, Polyline>>(both, 0, d), drop);
        p.Fill(both, paint);
    }

    /// <summary>
    /// Three points, from the short arm through the low corner to the long arm: at size 50 they lie
    /// at (-19, 1), (-5, 15) and (20, -14) from the centre.
    /// </summary>
    public static Polyline Check(float cx, float cy, float size)
        => Polyline.Of(size * 0.2f, cx - size * 0.38f, cy + size * 0.02f, cx - size * 0.1f, cy + size * 0.3f, cx + size * 0.4f, cy - size * 0.28f);

    /// <summary>
    /// The width is in pixels and doesn't follow size.
    /// </summary>
    public static Union<Polyline, Polyline> Cross(float cx, float cy, float size, float width)
        => new(Polyline.Line(cx - size * 0.5f, cy - size * 0.5f, cx + size * 0.5f, cy + size * 0.5f, width),
               Polyline.Line(cx + size * 0.5f, cy - size * 0.5f, cx - size * 0.5f, cy + size * 0.5f, width));

    /// <summary>A closed padlock centred on (cx, cy), <paramref name="size"/> tall.</summary>
    public static void Lock(Painter p, float cx, float cy, float size, Tone body, Color shackle)
    {
        float w = size * 0.74f, h = size * 0.56f;
        // Puts the plate's bottom at cy + size / 2: at size 100 it runs from 6 above the centre to
        // 50 below.
        float bx = cx - w / 2, by = cy - size * 0.5f + size * 0.44f;
        float sr = size * 0.23f;
        // The shackle's feet reach 0.05 of size below the plate's top, and the plate is painted
        // later to cover them.
        var arc = new Polyline(size * 0.12f, Shapes.Concat(
            [new Vector2(cx - sr, by + size * 0.05f)], Shapes.Arc(cx, by - size * 0.06f, sr, sr * 1.05f, 180f, 360f, 18), [new Vector2(cx + sr, by + size * 0.05f)]));
        p.Fill(new Grow<Polyline>(arc, MathF.Max(1.5f, size * 0.025f)), Palette.Alpha(body.Edge, 0.9f));
        p.Fill(arc, Paint.Linear(cx - sr, 0, cx + sr, 0, Palette.Shade(shackle, 0.35f), shackle, Palette.Shade(shackle, -0.25f)));
        var plate = new RoundRect(bx, by, w, h, size * 0.12f);
        p.Shadow(plate, 0, size * 0.04f, size * 0.05f, Palette.Shadow);
        p.Fill(plate, body.Edge);
        // The inset is 0.03 of size at the top but 0.06 at the bottom, which leaves a thicker edge
        // below.
        var face = new RoundRect(bx + size * 0.04f, by + size * 0.03f, w - size * 0.08f, h - size * 0.09f, size * 0.09f);
        p.Fill(face, Paint.Vertical(by, by + h, body.Light, body.Base, body.Dark));
        var hole = new Union<Ellipse, RoundRect>(Ellipse.Circle(cx, by + h * 0.42f, size * 0.075f),
            new RoundRect(cx - size * 0.035f, by + h * 0.42f, size * 0.07f, h * 0.3f, size * 0.03f));
        p.Fill(hole, Palette.Alpha(Palette.Ink, 0.85f));
        Look.GlossOver(p, face, by, by + h * 0.5f, 0.45f);
    }

    /// <summary>A rounded star with a gold face.</summary>
    public static void Star(Painter p, float cx, float cy, float r, Tone tone, float outline)
    {
        var outer = new Grow<Polygon>(Shapes.Star(cx, cy, r * 0.9f, r * 0.42f), r * 0.1f);
        p.Shadow(outer, 0, r * 0.08f, r * 0.1f, Palette.Shadow);
        p.Fill(outer, tone.Edge);
        // The outline comes off the tips in full and off the inner corners by half: r = 44 and
        // outline 5 give 34.6 and 15.98. It must stay under 0.84 r, or the inner radius is no
        // longer positive.
        var face = new Grow<Polygon>(Shapes.Star(cx, cy, r * 0.9f - outline, r * 0.42f - outline * 0.5f), r * 0.1f);
        p.Fill(face, Paint.Radial(cx - r * 0.2f, cy - r * 0.35f, r * 1.2f, r * 1.2f, tone.Light, tone.Base, tone.Dark, 0.5f));
        Look.GlossOver(p, new Intersect<Grow<Polygon>, Ellipse>(face, new Ellipse(cx, cy - r * 0.5f, r, r * 0.55f)), cy - r, cy, 0.55f);
    }

    /// <summary>The advert badge: a rounded screen with a white play mark.</summary>
    public static void Video(Painter p, float cx, float cy, float size, Tone tone)
    {
        float w = size, h = size * 0.78f;
        Look.Candy(p, cx - w / 2, cy - h / 2, w, h, size * 0.2f, tone, lip: size * 0.07f, shadow: size * 0.05f);
        // Raised by half the lip, to sit in the middle of the raised face.
        var tri = new Grow<Polygon>(Shapes.Play(cx + size * 0.02f, cy - size * 0.035f, size * 0.36f), size * 0.04f);
        p.Fill(new Translate<Grow<Polygon>>(tri, 0, size * 0.03f), Palette.Alpha(tone.Edge, 0.8f));
        p.Fill(tri, Tints.White);
    }
}
