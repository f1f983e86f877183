namespace Art;

/// <summary>
/// Garage slot tiles: a light face for the car picture, a coloured frame that tells the slot's state
/// and a darker band at the bottom for the price (all nine-slice).
/// </summary>
static class TileArt
{
    public const int Width = 200, Height = 220;

    public static Sprite Tile(string name, Tone tone, bool dim = false)
    {
        var p = new Painter(Width, Height);
        float x = 6, y = 4, w = Width - 12, h = Height - 14, r = 30;
        var frame = new RoundRect(x, y, w, h, r);
        p.Shadow(frame, 0, 5, 6, Palette.Shadow);
        p.Fill(frame, tone.Edge);
        var rim = new RoundRect(x + 3, y + 3, w - 6, h - 10, r - 3);
        p.Fill(rim, Paint.Vertical(y, y + h, tone.Light, tone.Base, tone.Dark));
        var face = new RoundRect(x + 12, y + 12, w - 24, h - 76, r - 12);
        var top = dim ? Palette.Mix(Tints.White, tone.Light, 0.55f) : Palette.Mix(Tints.White, tone.Light, 0.25f);
        var bottom = dim ? Palette.Mix(Tints.White, tone.Base, 0.6f) : Palette.Mix(Tints.White, tone.Light, 0.75f);
        p.Fill(new Translate<RoundRect>(face, 0, -2), Palette.Alpha(tone.Edge, 0.35f));
        p.Fill(face, Paint.Vertical(y + 12, y + h - 64, top, bottom));
        // A soft floor spot for the car to stand on.
        p.Fill(new Intersect<Ellipse, RoundRect>(new Ellipse(Width / 2f, y + h - 70, w * 0.42f, 26), face),
            Palette.Alpha(tone.Dark, 0.16f), softness: 8);
        // The price band.
        var band = new RoundRect(x + 12, y + h - 56, w - 24, 38, 19);
        p.Fill(new Translate<RoundRect>(band, 0, 2), Palette.Alpha(Tints.White, 0.35f));
        p.Fill(band, Paint.Vertical(y + h - 56, y + h - 18, Palette.Alpha(tone.Edge, 0.75f), Palette.Alpha(tone.Edge, 0.95f)));
        var gloss = new RoundRect(x + 10, y + 5, w - 20, 16, 8);
        p.Fill(new Intersect<RoundRect, RoundRect>(gloss, rim), Palette.Alpha(Tints.White, 0.35f));
        return SpriteMaker.Make(name, p, left: 44, bottom: 70, right: 44, top: 44);
    }
}
