namespace Art;

/// <summary>The game's logo for the loading screen: a red sports car in a cloud of foam bubbles, with sparkles.</summary>
static class LogoArt
{
    public const int Width = 480, Height = 300;

    static readonly Color FoamRim = Palette.Hex("#9CCBF2");

    public static Sprite Logo(string name)
    {
        var p = new Painter(Width, Height);
        p.Fill(new Ellipse(240, 170, 230, 120), Paint.Radial(240, 170, 230, 120, Palette.Alpha(Tints.White, 0.85f), Palette.Alpha(Tints.White, 0f)));
        var rng = new ArtRandom(0x10601);
        // Foam behind the car, then the car, then the suds round its wheels in front.
        for (int i = 0; i < 14; i++)
            Bubble(p, rng.Range(40, Width - 40), rng.Range(70, 200), rng.Range(14, 34));
        var shape = CarModelCatalog.Find("Car_Sports") ?? CarModelCatalog.All[0];
        p.Composite(CarIconRenderer.Render(shape, Color32.From(Palette.Hex("#E8303C")), Width, Height, shadowRoom: 0.22f));
        for (int i = 0; i < 18; i++)
            Bubble(p, rng.Range(30, Width - 30), rng.Range(232, 280), rng.Range(10, 26));
        foreach (var (x, y, s) in new[] { (70f, 60f, 16f), (420f, 48f, 20f), (450f, 150f, 11f), (28f, 170f, 12f), (250f, 28f, 13f) })
            IconArt.Sparkle(p, x, y, s, Tints.White);
        return SpriteMaker.Make(name, p);
    }

    public static Sprite BubbleSprite(string name)
    {
        var p = new Painter(64, 64);
        Bubble(p, 32, 31, 26);
        return SpriteMaker.Make(name, p);
    }

    /// <summary>A soap bubble: white with a blue rim and a shine.</summary>
    public static void Bubble(Painter p, float x, float y, float r)
    {
        var disc = Ellipse.Circle(x, y, r);
        p.Shadow(disc, 0, r * 0.08f, r * 0.12f, Palette.Alpha(Palette.Shadow, 0.6f));
        p.Fill(disc, Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, r * 1.3f, Tints.White, Palette.Hex("#F2F8FF"), Palette.Hex("#D8E9FA")));
        p.Stroke(disc, MathF.Max(1.2f, r * 0.07f), Palette.Alpha(FoamRim, 0.8f));
        p.Fill(new Ellipse(x - r * 0.35f, y - r * 0.4f, r * 0.28f, r * 0.18f), Palette.Alpha(Tints.White, 0.95f));
    }
}
