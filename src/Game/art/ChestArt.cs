/*
 * Paints a treasure chest and wraps it in a glowing button sprite. Chest draws into any rectangle
 * it is given, scaling nearly all parts from w and h, while ChestSprite picks the canvas, the glow
 * behind and the sparkles in front. The wood goes down first and the metal over it, since the rim
 * and lock plate hide the joint between lid and body.
 */
namespace Art;

/// <summary>The treasure chest of the mini-game button: wood, gold bands, a lock plate and a glint.</summary>
static class ChestArt
{
    static readonly Tone Wood = Tone.From("#E89A55", "#C8712F", "#9A4E1C", "#5E2C10");

    public static void Chest(Painter p, float x, float y, float w, float h)
    {
        // The body starts 4% of the height above the lid's lower edge, so the two overlap and
        // their union has no gap. For y = 28 and h = 104 the lid ends at 73.8 and the body begins
        // at 69.6.
        float lidH = h * 0.44f, bodyY = y + lidH - h * 0.04f;
        var body = new RoundRect(x, bodyY, w, y + h - bodyY, h * 0.04f, h * 0.04f, h * 0.1f, h * 0.1f);
        var lid = new RoundRect(x, y, w, lidH, w * 0.3f, w * 0.3f, h * 0.04f, h * 0.04f);
        var whole = new Union<RoundRect, RoundRect>(body, lid);
        p.Shadow(whole, 0, h * 0.05f, h * 0.06f, Palette.Shadow);
        // This edge is a fixed 3 pixels and does not scale with the chest.
        p.Fill(new Grow<Union<RoundRect, RoundRect>>(whole, 3), Wood.Edge);
        p.Fill(body, Paint.Vertical(bodyY, y + h, Wood.Base, Wood.Dark));
        p.Fill(lid, Paint.Vertical(y, y + lidH, Wood.Light, Wood.Base));
        // Lid planks follow the curve; a shadow falls on the body under the rim.
        p.Fill(new Intersect<RoundRect, Outline<RoundRect>>(lid, new Outline<RoundRect>(new RoundRect(x + w * 0.08f, y + h * 0.12f, w * 0.84f, lidH, w * 0.24f), 2.2f)), Palette.Alpha(Wood.Edge, 0.35f));
        p.Fill(new Intersect<RoundRect, RoundRect>(new RoundRect(x, bodyY + h * 0.05f, w, h * 0.07f, 0), body), Palette.Alpha(Wood.Edge, 0.45f), softness: 2);
        // Plank seams.
        for (int i = 1; i < 3; i++)
        {
            // The seams split the body's height into thirds, at y = 90.4 and 111.2 for the
            // button's chest.
            float sy = bodyY + (y + h - bodyY) * i / 3f;
            p.Fill(new Intersect<RoundRect, RoundRect>(new RoundRect(x, sy - 1.2f, w, 2.4f, 0), body), Palette.Alpha(Wood.Edge, 0.45f));
        }
        // Gold bands: the rim between lid and body, and two straps.
        var gold = Palette.Gold;
        // The rim spans the overlap of lid and body and sticks out 2 pixels on each side.
        var rim = new RoundRect(x - 2, bodyY - h * 0.035f, w + 4, h * 0.1f, h * 0.03f);
        p.Fill(new Grow<RoundRect>(rim, 2), gold.Edge);
        p.Fill(rim, Paint.Vertical(rim.Bounds.Y0, rim.Bounds.Y1, gold.Light, gold.Dark));
        foreach (float sx in new[] { x + w * 0.16f, x + w * 0.84f })
        {
            // The strap is drawn 4 pixels too long at both ends and cut to the chest's shape, so
            // its ends follow the outline.
            var strap = new Intersect<RoundRect, Union<RoundRect, RoundRect>>(new RoundRect(sx - w * 0.06f, y - 4, w * 0.12f, h + 8, 3), whole);
            p.Fill(strap, Paint.Linear(sx - w * 0.06f, 0, sx + w * 0.06f, 0, gold.Light, gold.Base, gold.Dark));
        }
        // Lock plate with a keyhole.
        float cx = x + w / 2, ly = bodyY - h * 0.05f;
        var plate = new RoundRect(cx - w * 0.12f, ly, w * 0.24f, h * 0.3f, w * 0.05f);
        p.Fill(new Grow<RoundRect>(plate, 2.5f), gold.Edge);
        p.Fill(plate, Paint.Vertical(ly, ly + h * 0.3f, gold.Light, gold.Base, gold.Dark));
        p.Fill(new Union<Ellipse, RoundRect>(Ellipse.Circle(cx, ly + h * 0.12f, w * 0.035f), new RoundRect(cx - w * 0.017f, ly + h * 0.12f, w * 0.034f, h * 0.1f, 2)), Palette.Alpha(Wood.Edge, 0.9f));
        // The gloss comes last so that it also brightens the straps where they cross the lid.
        Look.GlossOver(p, lid, y, y + lidH * 0.7f, 0.45f);
    }

    public static Sprite ChestSprite(string name)
    {
        var p = new Painter(168, 156);
        // The glow spans 4 to 164 by 6 to 146 and fades to nothing at its rim, so the canvas does
        // not cut it off.
        p.Fill(new Ellipse(84, 76, 80, 70), Paint.Radial(84, 76, 80, 70, Palette.Alpha(Palette.Gold.Light, 0.75f), Palette.Alpha(Palette.Gold.Light, 0f)));
        Chest(p, 26, 28, 116, 104);
        IconArt.Sparkle(p, 128, 34, 13, Tints.White);
        IconArt.Sparkle(p, 36, 56, 8, Tints.White);
        return SpriteMaker.Make(name, p);
    }
}
