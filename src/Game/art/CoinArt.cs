/*
 * Paints a coin in layers from back to front and uses it for two kinds of sprite. The Coin
 * overload that takes a Painter does the drawing, with nearly all offsets as fractions of the
 * radius, so it scales to any size. The overload that takes a name fits it to a square canvas, and
 * MoneyPlate stamps it over a finished pill.
 */
namespace Art;

/// <summary>Coins with an embossed "$" and the money plate of the top bar.</summary>
static class CoinArt
{
    public static void Coin(Painter p, float cx, float cy, float r, Tone tone)
    {
        var whole = Ellipse.Circle(cx, cy, r);
        p.Shadow(whole, 0, r * 0.08f, r * 0.1f, Palette.Shadow);
        p.Fill(whole, tone.Edge);
        float lip = r * 0.09f;
        // The rim sits higher and is flatter than the disc beneath, so more edge shows below: with
        // r = 100, lip is 9 and the rim leaves 6 pixels at the top and 15 at the bottom.
        var rim = new Ellipse(cx, cy - lip * 0.5f, r * 0.94f, r * 0.94f - lip * 0.5f);
        p.Fill(rim, Paint.Linear(cx - r, cy - r, cx + r, cy + r, tone.Light, tone.Base, tone.Dark, 0.45f));
        var face = Ellipse.Circle(cx, cy - lip * 0.5f, r * 0.74f);
        // Runs dark to light, the reverse of the rim's gradient, so the face looks sunken.
        p.Fill(face, Paint.Linear(cx - r, cy - r, cx + r, cy + r, tone.Dark, tone.Base, Palette.Shade(tone.Light, 0.1f), 0.55f));
        p.Stroke(face, MathF.Max(1f, r * 0.04f), Palette.Alpha(tone.Edge, 0.5f));
        Glyphs.Dollar(p, cx, cy - lip * 0.5f, r * 1.0f, Tints.White, Palette.Alpha(tone.Edge, 0.85f));
        var shine = new Intersect<Ellipse, Ellipse>(rim, new Ellipse(cx - r * 0.25f, cy - r * 0.55f, r * 0.7f, r * 0.42f));
        p.Fill(shine, Paint.Vertical(cy - r, cy - r * 0.1f, Palette.Alpha(Tints.White, 0.55f), Palette.Alpha(Tints.White, 0f)));
        p.Fill(new Ellipse(cx + r * 0.45f, cy - r * 0.5f, r * 0.1f, r * 0.07f), Palette.Alpha(Tints.White, 0.8f));
    }

    public static Sprite Coin(string name, Tone tone, int size = 96)
    {
        var p = new Painter(size, size);
        Coin(p, size / 2f, size / 2f - size * 0.03f, size * 0.44f, tone);
        return SpriteMaker.Make(name, p);
    }

    /// <summary>The money display: a dark pill with a gold coin on its left end (kept out of the stretch).</summary>
    public static Sprite MoneyPlate(string name)
    {
        var p = new Painter(320, 84);
        var pill = new RoundRect(24, 14, 290, 58, 29);
        p.Shadow(pill, 0, 3, 4, Palette.Shadow);
        p.Fill(pill, Palette.Alpha(Palette.Ink, 0.88f));
        p.Fill(new RoundRect(27, 17, 284, 52, 26), Paint.Vertical(17, 69, Palette.Alpha(Palette.InkSoft, 0.9f), Palette.Alpha(Palette.Ink, 0.9f)));
        p.Stroke(new RoundRect(27, 17, 284, 52, 26), 2, Palette.Alpha(Tints.White, 0.18f));
        Coin(p, 40, 40, 36, Palette.Gold);
        // The coin spans x from 4 to 76, so a left border of 90 holds it whole.
        return SpriteMaker.Make(name, p, left: 90, bottom: 34, right: 40, top: 34);
    }
}
