using System.Numerics;

namespace Art;

/// <summary>
/// Icons of the desktop additions: the offer bands' badges (a shape per band, so the band reads without its colour),
/// the settings gear and the statistics chart on round buttons.
/// </summary>
static class DesktopArt
{
    public enum BandMark { Down, Level, Up, Star }

    /// <summary>A candy disc in the band's colour with a white mark: down for a loss, level for break-even, up for a fair profit, a star for the special offer.</summary>
    public static Sprite BandBadge(string name, Tone tone, BandMark mark)
    {
        var p = new Painter(72, 72);
        Look.CandyDisc(p, 36, 35, 31, tone, lip: 4, shadow: 2.5f);
        switch (mark)
        {
            case BandMark.Down: Marked(p, Arrow(36, 38, 34, down: true), tone); break;
            case BandMark.Up: Marked(p, Arrow(36, 32, 34, down: false), tone); break;
            case BandMark.Level:
                Marked(p, new Union<Polyline, Polyline>(Polyline.Line(22, 28, 50, 28, 7), Polyline.Line(22, 42, 50, 42, 7)), tone);
                break;
            default: Marked(p, new Grow<Polygon>(Shapes.Star(36, 36, 20, 9), 1.5f), tone); break;
        }
        return SpriteMaker.Make(name, p);
    }

    static void Marked<T>(Painter p, in T mark, Tone tone) where T : struct, IShape
    {
        p.Fill(new Translate<T>(mark, 0, 2.5f), Palette.Alpha(tone.Edge, 0.9f));
        p.Fill(mark, Tints.White);
    }

    // A thick arrow: a triangle head on a short shaft.
    static Union<Polygon, Polyline> Arrow(float cx, float cy, float size, bool down)
    {
        float s = down ? 1f : -1f, half = size * 0.5f;
        var head = Polygon.Of(cx - half, cy + s * size * 0.02f, cx + half, cy + s * size * 0.02f, cx, cy + s * half);
        var shaft = Polyline.Line(cx, cy - s * half, cx, cy + s * size * 0.05f, size * 0.3f);
        return new Union<Polygon, Polyline>(head, shaft);
    }

    /// <summary>A gear: a toothed wheel with a hole.</summary>
    public static void GearMark(Painter p, float cx, float cy, float r)
    {
        var wheel = Gear(cx, cy, r * 0.62f);
        p.Fill(new Translate<Subtract<Polygon, Ellipse>>(wheel, 0, r * 0.07f), Palette.Alpha(Palette.Blue.Edge, 0.9f));
        p.Fill(wheel, Tints.White);
    }

    static Subtract<Polygon, Ellipse> Gear(float cx, float cy, float r)
    {
        const int teeth = 8;
        var points = new List<Vector2>();
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            // Each tooth: up the flank to the tip, across it, down to the root circle.
            foreach (var (da, radius) in new[] { (-0.3f, 0.74f), (-0.19f, 1f), (0.19f, 1f), (0.3f, 0.74f) })
                points.Add(new Vector2(cx + r * radius * MathF.Cos(a + da), cy + r * radius * MathF.Sin(a + da)));
        }
        return new Subtract<Polygon, Ellipse>(new Polygon(points.ToArray()), Ellipse.Circle(cx, cy, r * 0.3f));
    }

    /// <summary>Three rising bars on a base line: the statistics.</summary>
    public static void ChartMark(Painter p, float cx, float cy, float r)
    {
        float w = r * 0.26f, gap = r * 0.1f, bottom = cy + r * 0.45f;
        float[] heights = [0.45f, 0.7f, 0.95f];
        for (int i = 0; i < 3; i++)
        {
            float x = cx - 1.5f * w - gap + i * (w + gap);
            var bar = new RoundRect(x, bottom - r * heights[i], w, r * heights[i], w * 0.25f);
            p.Fill(new Translate<RoundRect>(bar, 0, r * 0.07f), Palette.Alpha(Palette.Purple.Edge, 0.9f));
            p.Fill(bar, Tints.White);
        }
    }
}
