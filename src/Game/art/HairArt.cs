/*
 * Paints a portrait's hair and hat in three passes that share one head centre and measure from the
 * head's half width and half height. Back belongs before the head is painted, Front after it, and
 * HatOn after Front, since each covers what lies below. A style may need both hair passes: Long
 * gets its fall from Back and its cap and side strands from Front, while Short has nothing in
 * Back. Most pieces go through Fill, which shades and outlines each one separately.
 */
namespace Art;

/// <summary>Hair (the part behind the head and the part over it), and hats, for <see cref="PortraitArt"/>.</summary>
static class HairArt
{
    /// <summary>
    /// Taken from PortraitArt so that hair and head move together when the centre changes.
    /// </summary>
    const float Cx = PortraitArt.Cx, Cy = PortraitArt.Cy;

    static Paint HairPaint(Color hair, float top, float bottom)
        => Paint.Vertical(top, bottom, Palette.Shade(hair, 0.22f), hair, Palette.Shade(hair, -0.22f), 0.4f);

    static Color Line(Color hair) => Palette.Shade(hair, -0.45f);

    static void Fill<T>(Painter p, in T shape, Color hair) where T : struct, IShape
    {
        // The gradient spans this shape's own bounds, and the outline runs round it alone. Parts
        // that should read as one mass must therefore be joined in a Union before the call, as
        // SidePart and Quiff do.
        var b = shape.Bounds;
        p.FillOutlined(shape, HairPaint(hair, b.Y0, b.Y1), Line(hair), 1.6f);
    }

    /// <summary>Hair that falls behind the head and neck.</summary>
    public static void Back(Painter p, PortraitTraits t)
    {
        // These are half extents, so the full head is 2 * rx wide and 2 * ry high around the
        // centre.
        float rx = t.HeadWidth, ry = t.HeadHeight;
        var hair = t.Hair;
        switch (t.HairStyle)
        {
            case HairStyle.Long:
                // Starts 3 pixels above the head and ends 39 below its lower end, with 9 to spare
                // on each side.
                Fill(p, new RoundRect(Cx - rx - 9, Cy - ry - 3, 2 * rx + 18, 2 * ry + 42, rx + 6, rx + 6, 12, 12), hair);
                break;
            case HairStyle.Bob:
                // Ends just 1 pixel below the head, unlike Long.
                Fill(p, new RoundRect(Cx - rx - 8, Cy - ry - 3, 2 * rx + 16, 2 * ry + 4, rx + 6, rx + 6, 14, 14), hair);
                break;
            case HairStyle.Curly:
                for (int i = 0; i < 11; i++)
                {
                    // Eleven puffs from 160 to 380 degrees. As y grows downward, 270 is the crown,
                    // so the ring passes over the top and ends slightly below the centre on both
                    // sides.
                    float a = (160f + i * 22f) * MathF.PI / 180f;
                    Fill(p, Ellipse.Circle(Cx + MathF.Cos(a) * (rx + 2), Cy - 4 + MathF.Sin(a) * (ry + 1), 12), hair);
                }
                break;
            // With a hat on, this case fails and no other matches, so no bun pokes through the
            // hat. Front still paints the cap of hair.
            case HairStyle.Bun when t.Hat == Hat.None:
                Fill(p, Ellipse.Circle(Cx, Cy - ry - 8, 13), hair);
                break;
            case HairStyle.Ponytail:
                // Turned about its own centre, so the angle can change without moving the tail.
                Fill(p, new Rotate<Ellipse>(new Ellipse(Cx + rx + 4, Cy + 12, 9, 24), Cx + rx + 4, Cy + 12, -18), hair);
                break;
        }
    }

    /// <summary>Hair over the head: the cap down to the hairline, then each style's fringe or puffs.</summary>
    public static void Front<THead>(Painter p, PortraitTraits t, in THead head) where THead : struct, IShape
    {
        float rx = t.HeadWidth, ry = t.HeadHeight;
        var hair = t.Hair;
        // The same outline as Cap with its default grow. Fringes, tufts and shine are clipped to
        // it so that they don't stick out of the hair.
        var outer = new Ellipse(Cx, Cy - 3, rx + 4, ry + 3.5f);
        // Cuts a wider, lower ellipse out of the hair's outline, leaving a cap that comes down at
        // the sides. A larger drop lowers the hairline: its middle lies at Cy + ry * (drop -
        // 0.92), so 0.5 puts it 0.42 ry above the centre. A shift moves the opening sideways, and
        // grow sets how far the hair stands off the head.
        Subtract<Ellipse, Ellipse> Cap(float drop, float shift = 0, float grow = 4)
            => new(new Ellipse(Cx, Cy - 3, rx + grow, ry + grow - 0.5f), new Ellipse(Cx + shift, Cy + ry * drop, rx * 1.25f, ry * 0.92f));
        switch (t.HairStyle)
        {
            case HairStyle.Short:
                Fill(p, Cap(0.5f), hair);
                Sideburns(p, t);
                break;
            case HairStyle.SidePart:
                Fill(p, new Union<Subtract<Ellipse, Ellipse>, Intersect<Rotate<Ellipse>, Ellipse>>(Cap(0.52f, 5),
                    new Intersect<Rotate<Ellipse>, Ellipse>(new Rotate<Ellipse>(new Ellipse(Cx - 8, Cy - ry * 0.6f, rx * 0.8f, 10), Cx - 8, Cy - ry * 0.6f, 14), outer)), hair);
                p.Fill(new Polyline(1.6f, Shapes.Arc(Cx + 2, Cy - ry * 0.2f, rx * 0.9f, ry * 0.7f, 215, 260, 8)), Palette.Alpha(Line(hair), 0.6f));
                Sideburns(p, t);
                break;
            case HairStyle.Spiky:
                for (int i = 0; i < 6; i++)
                {
                    float x = Cx - rx + 4 + i * (2 * rx - 8) / 5f;
                    // The tips are highest in the middle: i = 2 and 3 reach 10.5 pixels above the
                    // head, i = 0 and 5 only 4.5. The same offset from 2.5 fans them sideways.
                    Fill(p, new Grow<Polygon>(Polygon.Of(x - 8, Cy - ry * 0.5f, x + 8, Cy - ry * 0.5f, x + 3 + (i - 2.5f), Cy - ry - 12 + MathF.Abs(i - 2.5f) * 3), 1.5f), hair);
                }
                // Painted after the spikes so that their bases sink under the cap.
                Fill(p, Cap(0.52f), hair);
                Sideburns(p, t);
                break;
            case HairStyle.Buzz:
                // Hugs the head at 1.5 pixels and skips Fill, so there is no outline and the skin
                // shows through faintly.
                p.Fill(Cap(0.56f, 0, 1.5f), Palette.Alpha(hair, 0.85f));
                break;
            case HairStyle.Bald:
                p.Fill(new Ellipse(Cx - 8, Cy - ry * 0.7f, 10, 5), Palette.Alpha(Tints.White, 0.35f), softness: 2);
                foreach (float s in new[] { -1f, 1f })
                    Fill(p, new Intersect<Ellipse, Ellipse>(new Ellipse(Cx + s * (rx - 2), Cy - 4, 7, 11), outer), hair);
                break;
            case HairStyle.Curly:
                for (int i = 0; i < 9; i++)
                {
                    // Nine puffs from 196 to 344 degrees, even on both sides of the crown, inside
                    // the ring that Back made.
                    float a = (196f + i * 18.5f) * MathF.PI / 180f;
                    Fill(p, Ellipse.Circle(Cx + MathF.Cos(a) * rx * 0.92f, Cy - 6 + MathF.Sin(a) * ry * 0.82f, 9.5f), hair);
                }
                break;
            case HairStyle.Quiff:
                Fill(p, new Union<Subtract<Ellipse, Ellipse>, Rotate<Ellipse>>(Cap(0.55f),
                    new Rotate<Ellipse>(new Ellipse(Cx + 5, Cy - ry - 1, rx * 0.78f, 12), Cx + 5, Cy - ry - 1, -8)), hair);
                Sideburns(p, t);
                break;
            case HairStyle.Long:
            case HairStyle.Ponytail:
            case HairStyle.Bun:
                // These three styles share the front cap and parting; what tells them apart comes
                // from Back, plus the strands below for Long.
                Fill(p, Cap(0.45f), hair);
                p.Fill(Polyline.Line(Cx, Cy - ry - 2, Cx + 1, Cy - ry * 0.5f, 1.6f), Palette.Alpha(Line(hair), 0.7f));
                if (t.HairStyle == HairStyle.Long)
                    foreach (float s in new[] { -1f, 1f })
                        Fill(p, new RoundRect(Cx + s * (rx - 1) - 6, Cy - ry * 0.45f, 12, ry * 1.05f, 6), hair);
                break;
            case HairStyle.Bob:
                // The rectangle serves only as a cutter: its lower edge gives the fringe a
                // straight line at 0.35 ry above the centre.
                var fringe = new Intersect<Ellipse, RoundRect>(outer, new RoundRect(0, 0, 160, Cy - ry * 0.35f, 0));
                Fill(p, fringe, hair);
                foreach (float s in new[] { -1f, 1f })
                    Fill(p, new RoundRect(Cx + s * (rx - 1) - 6, Cy - ry * 0.5f, 12, ry * 1.1f, 6), hair);
                break;
        }
        // Bald and Buzz have no full cap to carry this streak of shine. Blend.Atop keeps it to
        // pixels that are already painted.
        if (t.HairStyle is not (HairStyle.Bald or HairStyle.Buzz))
            p.Fill(new Intersect<Ellipse, Rotate<Ellipse>>(outer, new Rotate<Ellipse>(new Ellipse(Cx - rx * 0.35f, Cy - ry * 0.8f, rx * 0.45f, 3.5f), Cx - rx * 0.35f, Cy - ry * 0.8f, -18)),
                Palette.Alpha(Tints.White, 0.3f), blend: Blend.Atop);
    }

    static void Sideburns(Painter p, PortraitTraits t)
    {
        float rx = t.HeadWidth;
        foreach (float s in new[] { -1f, 1f })
            Fill(p, new RoundRect(Cx + s * (rx - 2) - 3.5f, Cy - 12, 7, 14, 3.5f), t.Hair);
    }

    /// <summary>
    /// Hat.None has no case, so nothing is painted for it.
    /// </summary>
    public static void HatOn(Painter p, PortraitTraits t)
    {
        float rx = t.HeadWidth, ry = t.HeadHeight;
        var c = t.HatTone;
        switch (t.Hat)
        {
            case Hat.Cap:
                var dome = new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, Cy - ry * 0.42f, rx + 5, ry * 0.78f), new RoundRect(0, 0, 160, Cy - ry * 0.36f, 0));
                // Starts 1 pixel above the dome's cut edge, so the two overlap and no gap opens
                // between them.
                var brim = new Intersect<Ellipse, RoundRect>(new Ellipse(Cx + rx * 0.45f, Cy - ry * 0.36f, rx + 6, 7), new RoundRect(0, Cy - ry * 0.36f - 1, 160, 20, 0));
                // One grown union lies under both parts, so the edge runs round the whole cap and
                // not between dome and brim.
                p.Fill(new Grow<Union<Intersect<Ellipse, RoundRect>, Intersect<Ellipse, RoundRect>>>(new(dome, brim), 1.8f), c.Edge);
                p.Fill(brim, Paint.Vertical(Cy - ry * 0.4f, Cy - ry * 0.3f + 7, c.Base, c.Dark));
                p.Fill(dome, Paint.Vertical(Cy - ry * 1.2f, Cy - ry * 0.36f, c.Light, c.Base));
                p.Fill(Ellipse.Circle(Cx, Cy - ry * 1.18f, 3.5f), c.Dark);
                Look.GlossOver(p, dome, Cy - ry * 1.2f, Cy - ry * 0.7f, 0.4f);
                break;
            case Hat.Beanie:
                var knit = new Intersect<Ellipse, RoundRect>(new Ellipse(Cx, Cy - ry * 0.3f, rx + 5, ry * 0.92f), new RoundRect(0, 0, 160, Cy - ry * 0.35f, 0));
                var band = new RoundRect(Cx - rx - 6, Cy - ry * 0.6f, 2 * rx + 12, 15, 7);
                // Centred 4 pixels above the knit's top with radius 8; the knit is painted next
                // and hides its lowest part.
                var pom = Ellipse.Circle(Cx, Cy - ry * 1.22f - 4, 8);
                p.FillOutlined(pom, Paint.Radial(Cx - 3, Cy - ry * 1.22f - 8, 12, 12, c.Light, c.Base), c.Edge, 1.6f);
                p.FillOutlined(knit, Paint.Vertical(Cy - ry * 1.2f, Cy - ry * 0.5f, c.Light, c.Base), c.Edge, 1.8f);
                // Covers the knit's flat cut, which lies 0.25 ry below the band's top, as long as
                // ry stays under 60.
                p.FillOutlined(band, Paint.Vertical(Cy - ry * 0.6f, Cy - ry * 0.6f + 15, c.Base, c.Dark), c.Edge, 1.8f);
                for (int i = 0; i < 9; i++)
                {
                    // Nine ribs, 2 pixels in from each side of the head: with rx = 30 they stand 7
                    // apart.
                    float x = Cx - rx + 2 + i * (2 * rx - 4) / 8f;
                    p.Fill(Polyline.Line(x, Cy - ry * 0.6f + 3, x, Cy - ry * 0.6f + 12, 1.4f), Palette.Alpha(c.Edge, 0.5f));
                }
                break;
            case Hat.SunHat:
                var crown = new RoundRect(Cx - rx * 0.8f, Cy - ry - 14, rx * 1.6f, ry * 0.55f + 14, 14, 14, 2, 2);
                var wide = new Ellipse(Cx, Cy - ry * 0.48f, rx + 24, 9);
                // The brim goes first so that the crown stands on it. The straw colours are fixed,
                // and the hat's tone colours only the ribbon.
                p.FillOutlined(wide, Paint.Vertical(Cy - ry * 0.48f - 9, Cy - ry * 0.48f + 9, Palette.Hex("#FBE3A6"), Palette.Hex("#E0B866")), Palette.Hex("#A4743A"), 1.8f);
                p.FillOutlined(crown, Paint.Vertical(Cy - ry - 14, Cy - ry * 0.45f, Palette.Hex("#FFF0C4"), Palette.Hex("#EBC77A")), Palette.Hex("#A4743A"), 1.8f);
                p.Fill(new RoundRect(Cx - rx * 0.8f, Cy - ry * 0.62f, rx * 1.6f, 6, 0), Paint.Vertical(Cy - ry * 0.62f, Cy - ry * 0.62f + 6, c.Base, c.Dark));
                break;
        }
    }
}
