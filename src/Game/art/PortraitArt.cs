/*
 * Paints a buyer's portrait from the traits that PortraitTraits derives from an index. Portrait
 * sets the painter's scale, then runs Background and Person, erases what lies outside the card's
 * rounded corners and strokes the rim. Person stacks the figure from back to front, handing
 * clothes, face and glasses to the methods below and hair and hats to HairArt. Later fills cover
 * earlier ones, so the order of calls decides what is in front. The methods share no mutable state
 * but the Painter, and place features by offsets from the head's centre, with y growing downwards.
 */
using System.Numerics;

namespace Art;

/// <summary>
/// Buyer portraits: head and shoulders on a pastel card, laid out on a 160-unit square and painted at
/// <see cref="Size"/> pixels. Every trait comes from <see cref="PortraitTraits.FromSeed"/>.
/// </summary>
static class PortraitArt
{
    public const int Size = 192;
    /// <summary>
    /// The head's centre in layout units. Neck, torso and collar use fixed heights such as 88, 116
    /// and 118, so changing Cy alone would shift the face away from the shoulders.
    /// </summary>
    public const float Cx = 80, Cy = 70;

    public static Sprite Portrait(string name, int index)
    {
        var t = PortraitTraits.FromSeed(index);
        // The scale is 192 / 160 = 1.2, so coordinates below stay in layout units whatever Size
        // is.
        var p = new Painter(Size, Size) { Scale = Size / 160f };
        Background(p, t);
        // The head's shape is a type argument of Person, which accepts structs alone, so the two
        // shapes need two calls rather than one IShape variable. Both fill the same box around the
        // centre.
        if (t.SquareJaw) Person(p, t, new RoundRect(Cx - t.HeadWidth, Cy - t.HeadHeight, 2 * t.HeadWidth, 2 * t.HeadHeight, t.HeadWidth * 0.86f));
        else Person(p, t, new Ellipse(Cx, Cy, t.HeadWidth, t.HeadHeight));
        // Shoulders, hats and hair stop at the card's rounded corners.
        p.Fill(new Subtract<RoundRect, RoundRect>(new RoundRect(-4, -4, 168, 168, 0), new RoundRect(0, 0, 160, 160, 28)), Tints.Black, blend: Blend.Erase);
        // A thin bright rim keeps the card crisp on any panel.
        p.Stroke(new RoundRect(1.5f, 1.5f, 157, 157, 26), 3, Palette.Alpha(Tints.White, 0.9f));
        return SpriteMaker.Make(name, p);
    }

    static void Background(Painter p, PortraitTraits t)
    {
        var card = new RoundRect(0, 0, 160, 160, 28);
        p.Fill(card, Paint.Radial(80, 60, 120, 120, Palette.Shade(t.BackTop, 0.35f), t.BackTop, t.BackBottom, 0.4f));
        var mark = Palette.Alpha(Tints.White, 0.2f);
        // Values other than 1, 2 and 3 leave the plain gradient.
        switch (t.BackPattern)
        {
            case 1:
                // A grid of 6 by 6 dots, 27 apart; odd rows move right by 13, about half a step,
                // which staggers them.
                for (int y = 0; y < 6; y++)
                    for (int x = 0; x < 6; x++)
                        p.Fill(Ellipse.Circle(14 + x * 27 + (y & 1) * 13, 12 + y * 27, 3.2f), mark);
                break;
            case 2:
                // Stripes 13 wide, one every 30 units, move 160 sideways over 160 down and so lean
                // at 45 degrees. Negative i start left of the card and slant into it.
                for (int i = -4; i < 8; i++)
                    p.Fill(new Intersect<Polygon, RoundRect>(Polygon.Of(i * 30f, 0, i * 30f + 13, 0, i * 30f + 173, 160, i * 30f + 160, 160), card), Palette.Alpha(Tints.White, 0.14f));
                break;
            case 3:
                // Twelve rays of 13 degrees, one every 30, spread from (80, 70), which repeats Cx
                // and Cy as literals. Their length of 200 passes the farthest corner, about 120
                // away, and the card clips them.
                for (int i = 0; i < 12; i++)
                {
                    float a0 = (i * 30f) * MathF.PI / 180f, a1 = (i * 30f + 13f) * MathF.PI / 180f;
                    p.Fill(new Intersect<Polygon, RoundRect>(Polygon.Of(80, 70, 80 + MathF.Cos(a0) * 200, 70 + MathF.Sin(a0) * 200, 80 + MathF.Cos(a1) * 200, 70 + MathF.Sin(a1) * 200), card),
                        Palette.Alpha(Tints.White, 0.16f));
                }
                break;
        }
    }

    /// <summary>
    /// Hair at the back comes first and glasses come after hair and hat. The neck follows the torso
    /// so that it stands in front of a hood, and the head follows neck, collar and ears so that it
    /// hides their inner edges.
    /// </summary>
    static void Person<THead>(Painter p, PortraitTraits t, THead head) where THead : struct, IShape
    {
        var skin = t.Skin;
        var shade = Palette.Shade(skin, -0.16f);
        var line = Palette.Shade(skin, -0.42f);
        float rx = t.HeadWidth, ry = t.HeadHeight;

        HairArt.Back(p, t);
        Torso(p, t);
        // Neck, shaded under the chin.
        var neck = new RoundRect(Cx - 13, 88, 26, 40, 10);
        p.FillOutlined(neck, shade, line, 1.6f);
        // The chin's shadow follows the head's height and is clipped to the neck, so it does not
        // fall on the clothes.
        p.Fill(new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, Cy + ry - 4, rx * 0.75f, 10), neck), Palette.Alpha(line, 0.45f), softness: 3);
        Collar(p, t);
        // Ears.
        foreach (float s in new[] { -1f, 1f })
        {
            // The ear's centre lies 1 unit inside the head's half-width, so the head painted later
            // covers the inner half and about 5.5 units stick out.
            var ear = new Ellipse(Cx + s * (rx - 1), Cy + 5, 6.5f, 9.5f);
            p.FillOutlined(ear, skin, line, 1.6f);
            p.Fill(new Ellipse(Cx + s * (rx - 0.5f), Cy + 5, 3, 5.5f), shade);
        }
        // Head.
        p.FillOutlined(head, Paint.Radial(Cx - 8, Cy - 16, rx * 1.7f, ry * 1.6f, Palette.Shade(skin, 0.14f), skin, Palette.Shade(skin, -0.06f), 0.55f), line, 1.8f);
        Face(p, t, shade, line);
        HairArt.Front(p, t, head);
        HairArt.HatOn(p, t);
        Glasses(p, t);
        if (t.Earrings)
            foreach (float s in new[] { -1f, 1f })
            {
                var ring = Ellipse.Circle(Cx + s * (rx - 1), Cy + 16, 3);
                p.Fill(new Grow<Ellipse>(ring, 1), Palette.Gold.Edge);
                p.Fill(ring, Paint.Vertical(Cy + 13, Cy + 19, Palette.Gold.Light, Palette.Gold.Dark));
            }
    }

    static void Torso(Painter p, PortraitTraits t)
    {
        float w = t.ShoulderWidth;
        // A suit jacket has a fixed dark tone; Clothes then colours the tie in Collar.
        var c = t.Neckline == Neckline.Suit ? Tone.From("#5A6690", "#343E66", "#242C4D", "#161B33") : t.Clothes;
        // The body reaches y = 186, beyond the card's 160, so its lower outline is out of view.
        var body = new RoundRect(Cx - w, 116, 2 * w, 70, 34, 34, 0, 0);
        p.FillOutlined(body, Paint.Vertical(116, 160, c.Light, c.Base, c.Dark, 0.35f), c.Edge, 1.8f);
        Look.GlossOver(p, new RoundRect(Cx - w + 6, 119, 2 * w - 12, 12, 6), 118, 132, 0.35f);
        if (t.Neckline == Neckline.Hoodie)
        {
            // A ring 9 thick, painted before the neck so that the neck rises out of it.
            var hood = new Outline<Ellipse>(new Ellipse(Cx, 118, 25, 11), 9);
            p.FillOutlined(hood, Paint.Vertical(106, 130, c.Base, c.Dark), c.Edge, 1.5f);
        }
    }

    static void Collar(Painter p, PortraitTraits t)
    {
        var c = t.Clothes;
        // The same -0.16 as the neck's colour in Person, so the V opening reads as one piece of
        // skin with the neck. Change both together.
        var skinShade = Palette.Shade(t.Skin, -0.16f);
        switch (t.Neckline)
        {
            case Neckline.Crew:
                // Clipping the ellipse at y = 118 keeps its lower half, a curved band below the
                // neck.
                p.Stroke(new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, 118, 15.5f, 9), new RoundRect(0, 118, 160, 20, 0)), 4, c.Dark);
                break;
            case Neckline.VNeck:
                var v = new Grow<Polygon>(Polygon.Of(Cx - 12, 118, Cx + 12, 118, Cx, 138), 1.5f);
                p.Fill(new Grow<Grow<Polygon>>(v, 2.5f), c.Dark);
                p.Fill(v, skinShade);
                break;
            case Neckline.Hoodie:
                p.Fill(Polyline.Line(Cx - 7, 126, Cx - 8, 146, 2.4f), Tints.White);
                p.Fill(Polyline.Line(Cx + 7, 126, Cx + 8, 146, 2.4f), Tints.White);
                break;
            case Neckline.Turtle:
                var roll = new RoundRect(Cx - 16, 104, 32, 22, 9);
                p.FillOutlined(roll, Paint.Vertical(104, 126, c.Light, c.Base), c.Edge, 1.6f);
                // Three knitted ribs at y = 109, 114 and 119, inside the roll that spans 104 to
                // 126.
                for (int i = 0; i < 3; i++)
                    p.Fill(Polyline.Line(Cx - 11, 109 + i * 5, Cx + 11, 109 + i * 5, 1.2f), Palette.Alpha(c.Dark, 0.55f));
                break;
            case Neckline.Collar:
            case Neckline.Suit:
                // Both necklines share shirt front, tie and collar wings; the suit adds lapels.
                bool suit = t.Neckline == Neckline.Suit;
                var shirt = new Grow<Polygon>(Polygon.Of(Cx - 13, 116, Cx + 13, 116, Cx, 146), 1);
                p.Fill(shirt, Palette.Hex("#F7F9FF"));
                if (t.Tie)
                {
                    // With a plain collar the torso already has the Clothes tone, and a tie in it
                    // would merge with the shirt, so HatTone is used there.
                    var tie = t.Neckline == Neckline.Suit ? t.Clothes : t.HatTone;
                    var knot = Polygon.Of(Cx - 4, 121, Cx + 4, 121, Cx + 3, 127, Cx - 3, 127);
                    var blade = Polygon.Of(Cx - 3, 127, Cx + 3, 127, Cx + 5.5f, 150, Cx, 156, Cx - 5.5f, 150);
                    // Growing knot and blade as one shape puts the dark edge around the outside,
                    // not across their joint.
                    p.Fill(new Grow<Union<Polygon, Polygon>>(new Union<Polygon, Polygon>(knot, blade), 1.4f), tie.Edge);
                    p.Fill(new Union<Polygon, Polygon>(knot, blade), Paint.Vertical(121, 156, tie.Light, tie.Dark));
                }
                foreach (float s in new[] { -1f, 1f })
                {
                    var wing = new Grow<Polygon>(Polygon.Of(Cx + s * 2, 118, Cx + s * 15, 112, Cx + s * 17, 127), 1);
                    p.Fill(new Grow<Grow<Polygon>>(wing, 1.4f), Palette.Hex("#AEB7CC"));
                    p.Fill(wing, Tints.White);
                    if (suit)
                    {
                        var lapel = Polygon.Of(Cx + s * 16, 118, Cx + s * 26, 122, Cx + s * 7, 150, Cx + s * 3, 146);
                        p.Fill(new Grow<Polygon>(lapel, 1.5f), Palette.Hex("#161B33"));
                        p.Fill(lapel, Palette.Hex("#46527E"));
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Features are layered too: a beard goes under the mouth, a separate moustache over it. The
    /// 0.42 eye spacing and the Cy + 4 eye line are repeated in Glasses and must stay equal there.
    /// </summary>
    static void Face(Painter p, PortraitTraits t, Color shade, Color line)
    {
        float rx = t.HeadWidth, ey = Cy + 4, my = Cy + 24;
        var ink = Palette.Hex("#2A1E2A");
        // Cheeks and freckles.
        foreach (float s in new[] { -1f, 1f })
        {
            p.Fill(new Ellipse(Cx + s * rx * 0.58f, Cy + 16, 6.5f, 4.2f), Palette.Alpha(Palette.Hex("#FF7C8C"), 0.38f), softness: 3);
            if (t.Freckles)
                for (int i = 0; i < 3; i++)
                    p.Fill(Ellipse.Circle(Cx + s * (rx * 0.45f + i * 3.5f), Cy + 12 + (i & 1) * 3, 0.9f), Palette.Alpha(line, 0.6f));
        }
        // Brows take a darkened hair colour with 15% ink, or 50% for a bald head.
        var brow = Palette.Mix(Palette.Shade(t.Hair, -0.25f), ink, t.HairStyle == HairStyle.Bald ? 0.5f : 0.15f);
        foreach (float s in new[] { -1f, 1f })
        {
            float ex = Cx + s * rx * 0.42f;
            if (t.HappyEyes)
                p.Fill(new Polyline(2.8f, Shapes.Arc(ex, ey + 2.5f, 6, 5, 200, 340, 10)), ink);
            else
            {
                var white = new Ellipse(ex, ey, 6.2f, 6.8f);
                p.Fill(white, Tints.White);
                // The iris is clipped to the white, so it cannot spill past the eye's outline.
                p.Fill(new Intersect<Ellipse, Ellipse>(Ellipse.Circle(ex + s * 0.4f, ey + 0.6f, 4.4f), white), t.Eyes);
                p.Fill(Ellipse.Circle(ex + s * 0.4f, ey + 0.8f, 2.3f), ink);
                // The 1.7 offset is not multiplied by s, so both eyes have their highlight on the
                // same side, as from one light.
                p.Fill(Ellipse.Circle(ex + s * 0.4f + 1.7f, ey - 1.2f, 1.4f), Tints.White);
                p.Fill(new Polyline(2f, Shapes.Arc(ex, ey + 0.4f, 6.4f, 7.2f, 195, 345, 10)), ink);
                // The comparison relies on the order of the HairStyle members: Long and those
                // after it get a lash, as do wearers of earrings.
                if (t.Earrings || t.HairStyle >= HairStyle.Long)
                    p.Fill(Polyline.Line(ex + s * 6, ey - 3.5f, ex + s * 8.5f, ey - 5.5f, 1.6f), ink);
            }
            float by = ey - 11 - t.BrowLift;
            // Mirroring an arc turns angle a into 540 - a, so the left brow's 205 to 325 becomes
            // 215 to 335 on the right.
            p.Fill(new Polyline(3.2f, Shapes.Arc(ex, by + 3, 7, 3.5f, s < 0 ? 205 : 215, s < 0 ? 325 : 335, 8)), brow);
        }
        // Nose.
        p.Fill(new Polyline(2.2f, Shapes.Arc(Cx, Cy + 13, 3.8f, 3, 20, 160, 8)), Palette.Alpha(line, 0.8f));
        p.Fill(Ellipse.Circle(Cx - 1.5f, Cy + 11, 1.5f), Palette.Alpha(Tints.White, 0.35f));
        // FacialHair 1 is a beard, 2 a moustache, 3 a moustache with goatee; 0 draws none. An open
        // mouth reaches Cy + 30, below the beard's opening that ends at Cy + 27.5, so the beard
        // must be painted first.
        if (t.FacialHair == 1) Beard(p, t);
        Mouth(p, t, my, ink);
        if (t.FacialHair >= 2) Moustache(p, t, goatee: t.FacialHair == 3);
    }

    static void Mouth(Painter p, PortraitTraits t, float my, Color ink)
    {
        float w = t.SmileWidth;
        if (t.OpenSmile)
        {
            // The rectangle cuts the ellipse at its centre line, which leaves the lower half with
            // a flat upper edge. Teeth and tongue are intersected with this shape to stay inside
            // the lips.
            var mouth = new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, my - 3, w, 9), new RoundRect(Cx - w - 1, my - 3, 2 * w + 2, 12, 0));
            p.Fill(new Grow<Intersect<Ellipse, RoundRect>>(mouth, 1.2f), Palette.Hex("#6A2230"));
            p.Fill(mouth, Palette.Hex("#8E2F3E"));
            p.Fill(new Intersect<Intersect<Ellipse, RoundRect>, Ellipse>(mouth, new Ellipse(Cx, my + 6, w * 0.6f, 4)), Palette.Hex("#FF8A9A"));
            p.Fill(new Intersect<Intersect<Ellipse, RoundRect>, RoundRect>(mouth, new RoundRect(0, my - 4, 160, 3.6f, 0)), Tints.White);
        }
        else
            p.Fill(new Polyline(2.8f, Shapes.Arc(Cx, my - 5, w, 6.5f, 28, 152, 14)), Palette.Mix(Palette.Hex("#9A3A44"), ink, 0.3f));
        foreach (float s in new[] { -1f, 1f })
            p.Fill(Ellipse.Circle(Cx + s * (w + 1), my - 2.5f, 1.1f), Palette.Alpha(ink, 0.4f));
    }

    static void Beard(Painter p, PortraitTraits t)
    {
        float rx = t.HeadWidth, ry = t.HeadHeight;
        // The jaw below the ears, around an opening for cheeks, nose and mouth.
        var jaw = new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, Cy + 3, rx + 1.5f, ry + 3), new RoundRect(0, Cy + 11, 160, 80, 6));
        var beard = new Subtract<Intersect<Ellipse, RoundRect>, Ellipse>(jaw, new Ellipse(Cx, Cy + 17, rx * 0.56f, 10.5f));
        p.FillOutlined(beard, Paint.Vertical(Cy + 10, Cy + ry + 4, Palette.Shade(t.Hair, 0.08f), Palette.Shade(t.Hair, -0.15f)), Palette.Shade(t.Hair, -0.35f), 1.4f);
        Moustache(p, t, goatee: false);
    }

    static void Moustache(Painter p, PortraitTraits t, bool goatee)
    {
        // The centres are 11 apart and each half is 14 wide, so the two overlap in the middle and
        // the grown outline surrounds them as one.
        var m = new Union<Rotate<Ellipse>, Rotate<Ellipse>>(
            new Rotate<Ellipse>(new Ellipse(Cx - 5.5f, Cy + 19, 7, 3.4f), Cx - 5.5f, Cy + 19, -10),
            new Rotate<Ellipse>(new Ellipse(Cx + 5.5f, Cy + 19, 7, 3.4f), Cx + 5.5f, Cy + 19, 10));
        p.Fill(new Grow<Union<Rotate<Ellipse>, Rotate<Ellipse>>>(m, 1.2f), Palette.Shade(t.Hair, -0.35f));
        p.Fill(m, t.Hair);
        if (goatee)
        {
            var g = new Ellipse(Cx, Cy + 33, 6.5f, 5);
            p.Fill(new Grow<Ellipse>(g, 1.2f), Palette.Shade(t.Hair, -0.35f));
            p.Fill(g, t.Hair);
        }
    }

    /// <summary>
    /// Type 1 has round lenses and the rest rectangular ones; 2 takes its frame from HatTone and 3
    /// has dark lenses. 0 means none.
    /// </summary>
    static void Glasses(Painter p, PortraitTraits t)
    {
        if (t.Glasses == 0) return;
        float rx = t.HeadWidth, ey = Cy + 4;
        var frame = t.Glasses == 2 ? t.HatTone.Edge : Palette.Hex("#2A2536");
        foreach (float s in new[] { -1f, 1f })
        {
            float ex = Cx + s * rx * 0.42f;
            if (t.Glasses == 1)
            {
                var lens = Ellipse.Circle(ex, ey, 9);
                p.Fill(lens, Palette.Alpha(Tints.White, 0.18f));
                p.Stroke(lens, 2.6f, frame);
            }
            else
            {
                var lens = new RoundRect(ex - 10.5f, ey - 7.5f, 21, 15, 5);
                if (t.Glasses == 3) p.Fill(lens, Paint.Vertical(ey - 8, ey + 8, Palette.Hex("#3B4466"), Palette.Hex("#161A2E")));
                else p.Fill(lens, Palette.Alpha(Tints.White, 0.18f));
                p.Stroke(lens, 2.6f, frame);
                p.Fill(new Intersect<RoundRect, Polygon>(lens, Polygon.Of(ex - 4, ey - 9, ex + 1, ey - 9, ex - 6, ey + 9, ex - 11, ey + 9)), Palette.Alpha(Tints.White, 0.35f));
            }
            // The arm runs from beside the lens to the ear's centre at rx - 1, so it adapts to the
            // head's width.
            p.Fill(Polyline.Line(Cx + s * (rx * 0.42f + 9), ey - 2, Cx + s * (rx - 1), ey - 4, 2.2f), frame);
        }
        p.Fill(new Polyline(2.2f, Shapes.Arc(Cx, ey - 1, 4.5f, 3, 200, 340, 8)), frame);
    }
}
