namespace Art;

/// <summary>The recurring build-ups of the look: candy buttons, cream panels, glossy discs.</summary>
public static class Look
{
    /// <summary>
    /// A raised candy element filling (x, y, w, h): soft shadow, a darker lip along the bottom,
    /// a gradient face and a gloss over its upper half.
    /// </summary>
    public static void Candy(Painter p, float x, float y, float w, float h, float r, Tone tone, float lip = 6, float shadow = 4)
    {
        var whole = new RoundRect(x, y, w, h, r);
        if (shadow > 0) p.Shadow(whole, 0, shadow * 0.6f, shadow, Palette.Shadow);
        p.Fill(whole, Paint.Vertical(y, y + h, Palette.Shade(tone.Edge, 0.1f), tone.Edge));
        float e = MathF.Max(1.5f, h * 0.03f);
        var face = new RoundRect(x + e, y + e, w - 2 * e, h - lip - 2 * e, r - e);
        p.Fill(face, Paint.Vertical(y, y + h - lip, tone.Light, tone.Base, tone.Dark, 0.45f));
        // Bright rim just inside the top edge, then a gloss cap on the upper half.
        p.Fill(new Subtract<RoundRect, Translate<RoundRect>>(face, new Translate<RoundRect>(face, 0, MathF.Max(1.5f, h * 0.035f))),
            Palette.Alpha(Tints.White, 0.55f));
        float gh = (h - lip) * 0.46f;
        var cap = new RoundRect(x + e + r * 0.35f, y + e + h * 0.05f, w - 2 * e - r * 0.7f, gh, MathF.Min(r * 0.8f, gh * 0.5f));
        p.Fill(new Intersect<RoundRect, RoundRect>(cap, face), Paint.Vertical(y, y + e + gh, Palette.Alpha(Tints.White, 0.5f), Palette.Alpha(Tints.White, 0.05f)));
    }

    /// <summary>A raised glossy disc with a lip, like <see cref="Candy"/>.</summary>
    public static void CandyDisc(Painter p, float cx, float cy, float r, Tone tone, float lip = 4, float shadow = 3)
    {
        var whole = Ellipse.Circle(cx, cy, r);
        if (shadow > 0) p.Shadow(whole, 0, shadow * 0.7f, shadow, Palette.Shadow);
        p.Fill(whole, tone.Edge);
        float e = MathF.Max(1.5f, r * 0.06f);
        var face = new Ellipse(cx, cy - lip * 0.5f, r - e, r - e - lip * 0.5f);
        p.Fill(face, Paint.Radial(cx - r * 0.25f, cy - r * 0.45f, r * 1.5f, r * 1.5f, tone.Light, tone.Base, tone.Dark, 0.45f));
        var cap = new Ellipse(cx, cy - r * 0.42f, r * 0.62f, r * 0.36f);
        p.Fill(new Intersect<Ellipse, Ellipse>(cap, face), Paint.Vertical(cy - r, cy - r * 0.1f, Palette.Alpha(Tints.White, 0.6f), Palette.Alpha(Tints.White, 0.04f)));
    }

    /// <summary>A cream panel with a navy outline and a soft drop shadow.</summary>
    public static void Panel(Painter p, float x, float y, float w, float h, float r, float outline = 4, float shadow = 6)
    {
        var body = new RoundRect(x, y, w, h, r);
        if (shadow > 0) p.Shadow(body, 0, shadow * 0.8f, shadow, Palette.Shadow);
        p.Fill(body, Palette.Ink);
        var face = new RoundRect(x + outline, y + outline, w - 2 * outline, h - 2 * outline, r - outline);
        p.Fill(face, Paint.Vertical(y, y + h, Palette.Paper, Palette.Cream, Palette.CreamShade, 0.6f));
        var inner = new RoundRect(x + outline + 3, y + outline + 3, w - 2 * outline - 6, h - 2 * outline - 6, r - outline - 3);
        p.Stroke(inner, 2, Palette.Alpha(Tints.White, 0.9f));
    }

    /// <summary>The gloss cap over the upper part of any shape already drawn.</summary>
    public static void GlossOver<T>(Painter p, in T shape, float top, float bottom, float strength = 0.5f) where T : struct, IShape
        => p.Fill(shape, Paint.Vertical(top, bottom, Palette.Alpha(Tints.White, strength), Palette.Alpha(Tints.White, 0f)), blend: Blend.Atop);
}
