/*
 * Builds each backdrop on its own 360 × 640 Painter, layering shapes from back to front, and
 * passes the canvas to SpriteMaker.Make without nine-slice borders. Later fills cover earlier
 * ones, so the order of the calls is part of the picture. Where shapes are scattered, a generator
 * with a constant seed places them. The methods do not call one another, and they share only the
 * size constants, the palette and the kerb and beam patterns that two of them repeat with
 * different numbers.
 */
namespace Art;

/// <summary>Full-screen backgrounds at half the reference size (soft art that scales up well).</summary>
static class BackgroundArt
{
    public const int Width = 360, Height = 640;

    /// <summary>The garage: a sky-blue wall with a roller door and a striped floor.</summary>
    public static Sprite Garage(string name)
    {
        var p = new Painter(Width, Height);
        // The wall meets the floor at 396.8; the door, the perspective lines and the kerb are all
        // measured from this height, so changing the factor moves them together.
        float floorY = Height * 0.62f;
        p.Fill(new RoundRect(0, 0, Width, Height, 0), Paint.Vertical(0, floorY, Palette.Hex("#9ED9FF"), Palette.Hex("#D3F0FF")));
        // Wall panels.
        for (int i = 0; i < 6; i++)
            p.Fill(new RoundRect(i * 60 + 2, 0, 3, floorY, 0), Palette.Alpha(Tints.White, 0.25f));
        // The roller door.
        var door = new RoundRect(40, 70, Width - 80, floorY - 70, 22, 22, 0, 0);
        p.Shadow(door, 0, 4, 8, Palette.Alpha(Palette.Ink, 0.25f));
        // The frame is the door grown by 8, so it also reaches 8 pixels below floorY. The floor
        // painted later hides that strip.
        p.Fill(new Grow<RoundRect>(door, 8), Palette.Hex("#5D7FC4"));
        p.Fill(door, Paint.Vertical(70, floorY, Palette.Hex("#E9F2FF"), Palette.Hex("#BFD2F0")));
        // Slat grooves run from y = 92 to 378 in steps of 22, each a dark line with a light one
        // directly under it. Both are cut to the door shape so they cannot spill past its outline.
        for (float sy = 92; sy < floorY - 6; sy += 22)
        {
            p.Fill(new Intersect<RoundRect, RoundRect>(new RoundRect(40, sy, Width - 80, 3, 0), door), Palette.Alpha(Palette.Hex("#7F9BD1"), 0.55f));
            p.Fill(new Intersect<RoundRect, RoundRect>(new RoundRect(40, sy + 3, Width - 80, 2, 0), door), Palette.Alpha(Tints.White, 0.7f));
        }
        // Lamps over the door.
        foreach (float lx in new[] { 90f, Width - 90f })
        {
            // The glow fades to zero alpha at the ellipse's rim, so no edge shows against the
            // door. It comes before the lamp housing, which must stay on top.
            p.Fill(new Ellipse(lx, 60, 70, 40), Paint.Radial(lx, 60, 70, 40, Palette.Alpha(Tints.White, 0.75f), Palette.Alpha(Tints.White, 0f)));
            p.Fill(new RoundRect(lx - 18, 40, 36, 12, 6), Palette.Ink);
            p.Fill(new RoundRect(lx - 14, 48, 28, 6, 3), Palette.Hex("#FFF6C8"));
        }
        // A tiled floor in perspective, behind a kerb with hazard stripes.
        var floor = new RoundRect(0, floorY, Width, Height - floorY, 0);
        p.Fill(floor, Paint.Vertical(floorY, Height, Palette.Hex("#8A9AD0"), Palette.Hex("#5A69A6")));
        float vx = Width / 2f, vy = floorY - 260;
        for (int i = -8; i <= 8; i++)
        {
            // Each floor line aims at a vanishing point 260 above the floor edge. By similar
            // triangles its top end lies 274 / 503.2, about 0.54, of the bottom offset from the
            // centre: for i = 8, bx is 676 and tx about 450. Such lines leave the canvas, hence
            // the cut to the floor.
            float bx = vx + i * 62f, tx = vx + (bx - vx) * (floorY + 14 - vy) / (Height - vy);
            p.Fill(new Intersect<Polyline, RoundRect>(Polyline.Line(tx, floorY + 14, bx, Height, 2.5f), floor), Palette.Alpha(Tints.White, 0.16f));
        }
        // The growing step spreads the cross lines towards the viewer: t takes 0.08, 0.188, 0.361
        // and 0.637, then 1.08 ends the loop. The lines land near y = 429, 454, 494 and 557.
        for (float t = 0.08f; t < 1f; t = t * 1.6f + 0.06f)
        {
            float ly = floorY + 14 + (Height - floorY - 14) * t;
            p.Fill(new RoundRect(0, ly, Width, 2.5f, 0), Palette.Alpha(Tints.White, 0.13f));
        }
        // The kerb covers the top 14 pixels of the floor, which is why the perspective lines start
        // at floorY + 14. Its stripes shift 14 sideways over that height, giving 45 degrees, and
        // are cut to the kerb.
        var kerb = new RoundRect(0, floorY, Width, 14, 0);
        p.Fill(kerb, Palette.Gold.Base);
        for (int i = -1; i < 14; i++)
            p.Fill(new Intersect<Polygon, RoundRect>(Polygon.Of(i * 30f, floorY + 14, i * 30f + 14, floorY + 14, i * 30f + 28, floorY, i * 30f + 14, floorY), kerb), Palette.Hex("#2E3560"));
        p.Fill(new RoundRect(0, floorY + 14, Width, 6, 0), Palette.Alpha(Palette.Ink, 0.3f), softness: 3);
        p.Fill(new Ellipse(Width / 2f, floorY + 80, 200, 60), Paint.Radial(Width / 2f, floorY + 80, 200, 60, Palette.Alpha(Tints.White, 0.22f), Palette.Alpha(Tints.White, 0f)));
        return SpriteMaker.Make(name, p);
    }

    /// <summary>The chest game: a violet sunburst with sparkles.</summary>
    public static Sprite Chest(string name)
    {
        var p = new Painter(Width, Height);
        // The gradient, the rays and the golden glow all use this one centre, (180, 268.8); moving
        // only one of them would break the sunburst.
        float cx = Width / 2f, cy = Height * 0.42f;
        p.Fill(new RoundRect(0, 0, Width, Height, 0), Paint.Radial(cx, cy, Width * 1.1f, Height * 0.75f, Palette.Hex("#B37BFF"), Palette.Hex("#6B3FD6"), Palette.Hex("#2E1B78"), 0.45f));
        for (int i = 0; i < 16; i++)
        {
            // Sixteen rays at 22.5 degree steps close the circle. Each is 10 degrees wide, so i =
            // 1 spans 17.5 to 27.5 and leaves a gap of 12.5 to the next.
            float a0 = (i * 22.5f - 5f) * MathF.PI / 180f, a1 = (i * 22.5f + 5f) * MathF.PI / 180f;
            float len = Height * 1.2f;
            var ray = Polygon.Of(cx, cy, cx + MathF.Cos(a0) * len, cy + MathF.Sin(a0) * len, cx + MathF.Cos(a1) * len, cy + MathF.Sin(a1) * len);
            // The fade ends 448 from the centre, beyond the farthest corner at about 412, so the
            // rays reach the canvas edges before they vanish.
            p.Fill(ray, Paint.Radial(cx, cy, Height * 0.7f, Height * 0.7f, Palette.Alpha(Tints.White, 0.22f), Palette.Alpha(Tints.White, 0f)));
        }
        p.Fill(Ellipse.Circle(cx, cy, 150), Paint.Radial(cx, cy, 150, 150, Palette.Alpha(Palette.Gold.Light, 0.55f), Palette.Alpha(Palette.Gold.Light, 0f)));
        // Each sparkle draws x, y, size and alpha in that order. Adding or reordering a draw
        // shifts the later values and so changes the rest of the pattern.
        var rng = new ArtRandom(0xC4E57);
        for (int i = 0; i < 26; i++)
            IconArt.Sparkle(p, rng.Range(10, Width - 10), rng.Range(10, Height - 10), rng.Range(3, 9), Palette.Alpha(Tints.White, rng.Range(0.5f, 0.95f)));
        return SpriteMaker.Make(name, p);
    }

    /// <summary>The order screen: a warm showroom with soft light spots.</summary>
    public static Sprite Order(string name)
    {
        var p = new Painter(Width, Height);
        p.Fill(new RoundRect(0, 0, Width, Height, 0), Paint.Vertical(0, Height, Palette.Hex("#FFE3A8"), Palette.Hex("#FFC27A"), Palette.Hex("#FF9E6B")));
        var rng = new ArtRandom(0x0DE7);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(0, Height), r = rng.Range(24, 70);
            // The softness grows with the radius, so large and small spots look equally blurred.
            p.Fill(Ellipse.Circle(x, y, r), Palette.Alpha(Tints.White, rng.Range(0.08f, 0.2f)), softness: r * 0.35f);
        }
        for (int i = 0; i < 9; i++)
        {
            // Each band slants 200 pixels to the right on its way down. The first starts
            // off-canvas at -200 and arrives at 0 to 36 on the bottom edge, which fills the lower
            // left corner.
            float bx = -200 + i * 80;
            p.Fill(Polygon.Of(bx, 0, bx + 36, 0, bx + 236, Height, bx + 200, Height), Palette.Alpha(Tints.White, 0.07f));
        }
        return SpriteMaker.Make(name, p);
    }

    /// <summary>The loading screen: a bright sky over the bay, soft light beams and floating bubbles.</summary>
    public static Sprite Loading(string name)
    {
        var p = new Painter(Width, Height);
        p.Fill(new RoundRect(0, 0, Width, Height, 0), Paint.Vertical(0, Height, Palette.Hex("#5EC2FF"), Palette.Hex("#9EDCFF"), Palette.Hex("#E3F6FF")));
        for (int i = 0; i < 7; i++)
        {
            float bx = -120 + i * 90;
            // The beams widen from 40 pixels at the top to 60 at the bottom.
            p.Fill(Polygon.Of(bx, 0, bx + 40, 0, bx + 200, Height, bx + 140, Height), Palette.Alpha(Tints.White, 0.08f));
        }
        var rng = new ArtRandom(0x10AD);
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(0, Height), r = rng.Range(5, 22);
            var ring = Ellipse.Circle(x, y, r);
            p.Fill(ring, Palette.Alpha(Tints.White, rng.Range(0.1f, 0.25f)));
            p.Stroke(ring, 1.5f, Palette.Alpha(Tints.White, 0.6f));
            p.Fill(new Ellipse(x - r * 0.35f, y - r * 0.4f, r * 0.25f, r * 0.16f), Palette.Alpha(Tints.White, 0.8f));
        }
        // The floor comes after the bubbles and hides the parts of them below y = 550.4.
        float floorY = Height * 0.86f;
        p.Fill(new RoundRect(0, floorY, Width, Height - floorY, 0), Paint.Vertical(floorY, Height, Palette.Hex("#8A9AD0"), Palette.Hex("#5A69A6")));
        var kerb = new RoundRect(0, floorY, Width, 12, 0);
        p.Fill(kerb, Palette.Gold.Base);
        for (int i = -1; i < 14; i++)
            p.Fill(new Intersect<Polygon, RoundRect>(Polygon.Of(i * 30f, floorY + 12, i * 30f + 14, floorY + 12, i * 30f + 26, floorY, i * 30f + 12, floorY), kerb), Palette.Hex("#2E3560"));
        return SpriteMaker.Make(name, p);
    }
}
