namespace Art;

/// <summary>Car pictures for the garage slots: side views by model, in the body colour the icon names.</summary>
static class CarArt
{
    public const int Width = 256, Height = 128;

    public static readonly (string Name, Tone Tone)[] Colours =
    [
        ("Red", Tone.From("#FF8A8A", "#EE3B44", "#B81F32", "#7A1226")),
        ("Blue", Tone.From("#8CC4FF", "#3583F2", "#1D55C0", "#123A86")),
        ("Green", Tone.From("#8CF0A4", "#2DBE5A", "#1A8A44", "#0F5E30")),
        ("Yellow", Tone.From("#FFF09A", "#FFC928", "#E79A0C", "#A86A06")),
        ("Black", Tone.From("#6E7893", "#3A4058", "#23283A", "#141726")),
        ("White", Tone.From("#FFFFFF", "#F1F4FA", "#C9D2E3", "#8E9AB5")),
        ("Silver", Tone.From("#F0F4FA", "#BEC8D6", "#8C98AD", "#5E6A82")),
    ];

    static readonly Color Outline = Palette.Hex("#1E2544");
    static readonly Color Tyre = Palette.Hex("#2B3045");

    public static Sprite Icon(string iconName, CarModel model, Tone tone)
    {
        var p = new Painter(Width, Height);
        Draw(p, model, tone);
        return SpriteMaker.Make(iconName, p);
    }

    public static void Draw(Painter p, CarModel m, Tone tone)
    {
        var outline = Polygon.Of(m.Body);
        var body = new Grow<Polygon>(outline, 6);
        float ground = m.Wheels[0].Y + m.WheelRadius;
        p.Fill(new Ellipse(Width / 2f, ground, 116, 8), Palette.Alpha(Palette.Ink, 0.35f), softness: 5);
        if (m.Extra is { } extra && m.Name == "Sports") PaintPart(p, Polygon.Of(extra), tone, 2);
        var top = body.Bounds.Y0;
        p.FillOutlined(body, Paint.Vertical(top, ground, tone.Light, tone.Base, tone.Dark, 0.4f), Outline, 3);
        // Roof and shoulder gloss, a bright belt line, a darker sill.
        Look.GlossOver(p, body, top, top + 22, 0.55f);
        p.Fill(new RoundRect(0, m.BeltLine - 1.5f, Width, 3, 1), Palette.Alpha(Tints.White, 0.55f), blend: Blend.Atop);
        p.Fill(new RoundRect(0, m.BeltLine + 1.5f, Width, 2, 1), Palette.Alpha(tone.Edge, 0.3f), blend: Blend.Atop);
        p.Fill(new RoundRect(0, ground - 22, Width, 30, 0), Palette.Alpha(tone.Edge, 0.35f), blend: Blend.Atop);
        if (m.Extra is { } rail && m.Name != "Sports") PaintPart(p, Polygon.Of(rail), tone, 1.5f);
        foreach (var w in m.Windows)
        {
            var glass = new Grow<Polygon>(Polygon.Of(w), 1.5f);
            p.Fill(new Grow<Polygon>(Polygon.Of(w), 3.5f), Outline);
            var b = glass.Bounds;
            p.Fill(glass, Paint.Vertical(b.Y0, b.Y1, Palette.Hex("#E4F7FF"), Palette.Hex("#9AD3F5"), Palette.Hex("#5C9BD6")));
            float gx = b.X0 + (b.X1 - b.X0) * 0.35f;
            p.Fill(new Intersect<Grow<Polygon>, Polygon>(glass, Polygon.Of(gx, b.Y0, gx + 10, b.Y0, gx - 4, b.Y1, gx - 14, b.Y1)), Palette.Alpha(Tints.White, 0.6f));
        }
        foreach (float dx in m.DoorLines)
        {
            p.Fill(Polyline.Line(dx, m.BeltLine - 10, dx, ground - 16, 2), Palette.Alpha(Outline, 0.55f), blend: Blend.Atop);
            p.Fill(new RoundRect(dx + 8, m.BeltLine + 5, 12, 4, 2), Palette.Alpha(Tints.White, 0.7f), blend: Blend.Atop);
        }
        p.Fill(new Ellipse(m.HeadLight.X, m.HeadLight.Y, 7, 5), Paint.Radial(m.HeadLight.X, m.HeadLight.Y, 7, 5, Tints.White, Palette.Hex("#FFE27A")));
        p.Fill(new Ellipse(m.HeadLight.X + 2, m.HeadLight.Y, 18, 12), Palette.Alpha(Palette.Hex("#FFF6C0"), 0.35f), softness: 6, blend: Blend.Atop);
        p.Fill(new RoundRect(m.TailLight.X - 3, m.TailLight.Y - 5, 7, 10, 3), Paint.Vertical(m.TailLight.Y - 5, m.TailLight.Y + 5, Palette.Hex("#FF8A7A"), Palette.Hex("#D61F3A")));
        foreach (var w in m.Wheels) Wheel(p, w.X, w.Y, m.WheelRadius);
    }

    static void PaintPart(Painter p, Polygon part, Tone tone, float round)
    {
        p.FillOutlined(new Grow<Polygon>(part, round), Paint.Vertical(part.Bounds.Y0, part.Bounds.Y1, tone.Base, tone.Dark), Outline, 3);
    }

    static void Wheel(Painter p, float cx, float cy, float r)
    {
        p.Fill(Ellipse.Circle(cx, cy - 1, r + 5), Outline);
        p.Fill(Ellipse.Circle(cx, cy, r), Paint.Vertical(cy - r, cy + r, Palette.Hex("#4A5068"), Tyre));
        var rim = Ellipse.Circle(cx, cy, r * 0.6f);
        p.Fill(rim, Paint.Linear(cx - r, cy - r, cx + r, cy + r, Palette.Hex("#FFFFFF"), Palette.Hex("#C7CFDD"), Palette.Hex("#7D889E")));
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            p.Fill(Ellipse.Circle(cx + MathF.Cos(a) * r * 0.36f, cy + MathF.Sin(a) * r * 0.36f, r * 0.11f), Palette.Alpha(Tyre, 0.8f));
        }
        p.Fill(Ellipse.Circle(cx, cy, r * 0.14f), Palette.Hex("#5E687F"));
        p.Stroke(rim, 1.5f, Palette.Alpha(Outline, 0.6f));
    }
}
