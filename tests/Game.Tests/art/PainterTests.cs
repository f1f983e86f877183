/*
 * Checks the software painter behind the art: shape distances, fills, blending, gradients, texture
 * export, canvas reuse and the seeded random numbers. Most tests paint on a small canvas and read
 * pixels back with PixelAt, comparing them with values worked out separately from geometry or
 * blending arithmetic. A pixel is sampled at its centre, half a unit in from its corner, which
 * explains many of the expected numbers. The pool tests depend on order: a canvas is returned or
 * released before the next is taken.
 */
using Art;
using System.Numerics;

namespace Game.Tests.Art;

public class PainterTests
{
    /// <summary>
    /// Opaque, so the alpha of a pixel painted with it is the shape's coverage there.
    /// </summary>
    static readonly Color White = new(1, 1, 1);

    /// <summary>The painter leaps over pixels and fills runs from distance bounds; it must land exactly where sampling every pixel would.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void Fill_covers_what_the_shape_distance_says_at_every_pixel(float softness)
    {
        // The shapes include thin, hollow, rotated, cut, grown and stroked ones, so the shortcuts
        // are tried on many kinds of edge.
        Check(new Ellipse(80, 40, 70, 5), softness);
        Check(new Outline<Ellipse>(new Ellipse(80, 40, 60, 22), 3), softness);
        Check(new Rotate<RoundRect>(new RoundRect(30, 20, 100, 40, 12), 80, 40, 33), softness);
        Check(new Subtract<Ellipse, Ellipse>(Ellipse.Circle(80, 40, 34), new Ellipse(92, 34, 30, 26)), softness);
        Check(new Grow<Polygon>(Shapes.Star(80, 40, 36, 14), 3), softness);
        Check(new Polyline(3, Shapes.Arc(80, 40, 50, 25, 200, 520, 40)), softness);
        Check(new Intersect<RoundRect, Ellipse>(new RoundRect(10, 10, 140, 60, 30), new Ellipse(60, 20, 70, 30)), softness);

        // Recomputes each pixel of the canvas from the shape's distance, including those the
        // painter should have left alone.
        void Check<T>(T shape, float soft) where T : struct, IShape
        {
            var p = new Painter(160, 80);
            p.Fill(shape, White, soft);
            var box = shape.Bounds.Inflate(soft + 1);
            for (int y = 0; y < 80; y++)
                for (int x = 0; x < 160; x++)
                {
                    float d = shape.Distance(x + 0.5f, y + 0.5f);
                    // Pixel x covers x to x + 1, so it counts when that span overlaps the grown
                    // bounds; outside them nothing may be painted.
                    bool inBox = x + 1 > box.X0 && x < box.X1 && y + 1 > box.Y0 && y < box.Y1;
                    // A hard edge is a ramp one pixel wide: distance -0.5 gives full cover, 0
                    // gives half and 0.5 gives none.
                    float expected = !inBox ? 0 : soft > 0 ? Smooth(soft, d) : Math.Clamp(0.5f - d, 0, 1);
                    Assert.True(MathF.Abs(p.PixelAt(x, y).A - expected) < 1e-4f, $"{typeof(T).Name} soft {soft} at {x},{y}: {p.PixelAt(x, y).A} != {expected}");
                }
        }
    }

    [Fact]
    public void Outlined_fill_matches_an_outline_then_a_fill()
    {
        var shape = new Subtract<Ellipse, RoundRect>(new Ellipse(40, 30, 30, 20), new RoundRect(30, 25, 40, 8, 4));
        // The top colour is 90 % opaque, so the ink shows through it and the single pass has to
        // blend both layers, not just pick one.
        var paint = Paint.Vertical(10, 50, new Color(1, 0.8f, 0.2f, 0.9f), new Color(0.2f, 0.4f, 1));
        var ink = new Color(0.1f, 0.1f, 0.3f);
        var two = new Painter(80, 60);
        // The outline is the shape grown by 2.5 and filled with ink; the shape then goes over it,
        // leaving a rim.
        two.Fill(new Grow<Subtract<Ellipse, RoundRect>>(shape, 2.5f), ink);
        two.Fill(shape, paint);
        var one = new Painter(80, 60);
        one.FillOutlined(shape, paint, ink, 2.5f);
        for (int y = 0; y < 60; y++)
            for (int x = 0; x < 80; x++)
            {
                Color a = one.PixelAt(x, y), b = two.PixelAt(x, y);
                Assert.True(MathF.Abs(a.A - b.A) < 1e-4f && MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f, $"{x},{y}: {a} != {b}");
            }
    }

    /// <summary>
    /// Expected cover of a soft edge, easing from 1 at distance -s to 0 at s. With s = 4 and d = 2,
    /// t is 0.25 and the result 0.0625 * 2.5 = 0.156.
    /// </summary>
    static float Smooth(float s, float d)
    {
        float t = Math.Clamp((s - d) / (2 * s), 0, 1);
        return t * t * (3 - 2 * t);
    }

    [Fact]
    public void Anti_aliased_circle_has_the_area_of_a_circle()
    {
        var p = new Painter(100, 100);
        p.Fill(Ellipse.Circle(50, 50, 30.3f), White);
        float area = 0;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++) area += p.PixelAt(x, y).A;
        float exact = MathF.PI * 30.3f * 30.3f;
        // Edge pixels count by their partial cover, so the sum should come within 0.2 % of the
        // true area, about 2884.
        Assert.InRange(area, exact * 0.998f, exact * 1.002f);
        Assert.Equal(1f, p.PixelAt(50, 50).A);
        Assert.Equal(0f, p.PixelAt(85, 50).A);
        // The centre of pixel (80, 50) is 30.504 from the middle, 0.204 outside the radius, so its
        // cover is 0.5 - 0.204 = 0.296.
        Assert.Equal(0.296f, p.PixelAt(80, 50).A, 3);
    }

    /// <summary>
    /// The corner arc is centred at (22, 22) with radius 12: (10, 10) is about 17 away and outside,
    /// (15, 15) about 9.9 away and inside.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, false)]   // the rounded-off corner
    [InlineData(15f, 15f, true)]
    [InlineData(50f, 10.6f, true)]  // straight edge, just inside
    [InlineData(50f, 9.4f, false)]
    public void Rounded_rectangle_cuts_its_corners(float x, float y, bool inside)
        => Assert.Equal(inside, new RoundRect(10, 10, 80, 40, 12).Distance(x, y) < 0);

    [Fact]
    public void Polygon_distance_knows_inside_of_a_concave_outline()
    {
        // A "U": the notch between the arms is outside.
        var u = Polygon.Of(0, 0, 10, 0, 10, 20, 20, 20, 20, 0, 30, 0, 30, 30, 0, 30);
        Assert.True(u.Distance(15, 10) > 0);
        // The notch is 10 wide, so its middle is 5 from either arm, nearer than the floor 10 units
        // on.
        Assert.Equal(5f, u.Distance(15, 10), 3);
        Assert.True(u.Distance(5, 10) < 0);
        Assert.True(u.Distance(25, 25) < 0);
        // Inside, the distance is negative and goes to the nearest edge: x = 30 is 2 away, y = 30
        // is 5 away.
        Assert.Equal(-2f, u.Distance(28, 25), 3);
    }

    [Fact]
    public void Blend_modes_paint_over_paint_onto_and_erase()
    {
        var p = new Painter(3, 1);
        // Corner radius 0 on whole coordinates covers whole pixels, so blending can be checked
        // without partial cover. Pixel 0 stays clear here.
        p.Fill(new RoundRect(1, 0, 2, 1, 0), new Color(0, 0, 1, 0.5f));
        // Over a half-transparent blue: a half red makes 75 % alpha, red weighted twice the blue.
        p.Fill(new RoundRect(0, 0, 3, 1, 0), new Color(1, 0, 0, 0.5f));
        var over = p.PixelAt(1, 0);
        Assert.Equal(0.75f, over.A, 4);
        Assert.Equal(2f / 3f, over.R, 4);
        Assert.Equal(1f / 3f, over.B, 4);
        // Atop keeps each pixel's alpha: the clear-then-red pixel stays at one half.
        p.Fill(new RoundRect(0, 0, 3, 1, 0), new Color(0, 1, 0, 1), blend: Blend.Atop);
        Assert.Equal(0.5f, p.PixelAt(0, 0).A, 4);
        Assert.Equal(1f, p.PixelAt(0, 0).G, 4);
        p.Fill(new RoundRect(2, 0, 1, 1, 0), new Color(0, 0, 0, 0.5f), blend: Blend.Erase);
        // Erasing at half strength halves what was there, 0.75 to 0.375, and pixel 1 outside the
        // rectangle keeps its 0.75.
        Assert.Equal(0.375f, p.PixelAt(2, 0).A, 4);
        Assert.Equal(0.75f, p.PixelAt(1, 0).A, 4);
    }

    [Fact]
    public void Transparent_pixels_beside_a_shape_take_its_colour_but_stay_clear()
    {
        var p = new Painter(8, 1);
        p.Fill(new RoundRect(0, 0, 3, 1, 0), new Color(1, 0, 0));
        var tex = p.ToTexture("edge");
        Assert.Equal(new Color32(255, 0, 0, 255), tex[2, 0]);
        // The colour spreads into clear neighbours so that smoothed sampling at the edge doesn't
        // mix in black; pixel 7 lies too far away and stays black.
        Assert.Equal(new Color32(255, 0, 0, 0), tex[3, 0]);
        Assert.Equal(new Color32(255, 0, 0, 0), tex[4, 0]);
        Assert.Equal(new Color32(0, 0, 0, 0), tex[7, 0]);
        Assert.Equal("edge", tex.Name);
        Assert.True(tex.Version > 0);
    }

    [Fact]
    public void Canvases_are_kept_for_the_next_painter_only_while_a_painting_session_is_open()
    {
        var outside = new Painter(31, 17);
        outside.Release();
        // With no session open, a released canvas is dropped instead of kept.
        Assert.Equal(0, CanvasPool.KeptCount);

        var session = CanvasPool.Open();
        var first = CanvasPool.Rent(31 * 17);
        first[0] = Vector4.One;
        CanvasPool.Return(first);
        var second = CanvasPool.Rent(31 * 17);
        Assert.Same(first, second);
        // The same array comes back, but the value written to it must be gone, since a painter
        // expects a clear canvas.
        Assert.Equal(Vector4.Zero, second[0]);
        CanvasPool.Return(second);
        session.Dispose();

        Assert.Equal(0, CanvasPool.KeptCount);
        // Closing the session let go of the kept arrays, so this request gets a new one.
        Assert.NotSame(first, CanvasPool.Rent(31 * 17));
    }

    [Fact]
    public void Scale_paints_the_same_layout_at_twice_the_pixels()
    {
        var small = new Painter(40, 40);
        small.Fill(Ellipse.Circle(20, 20, 12), White);
        var big = new Painter(80, 80) { Scale = 2 };
        big.Fill(Ellipse.Circle(20, 20, 12), White);
        float a1 = 0, a2 = 0;
        // i % 40 is the column and i / 40 the row, so one loop visits the whole canvas.
        for (int i = 0; i < 1600; i++) a1 += small.PixelAt(i % 40, i / 40).A;
        for (int i = 0; i < 6400; i++) a2 += big.PixelAt(i % 80, i / 80).A;
        // Twice the pixels each way means four times the area; the 1 % leeway is for differences
        // in edge cover.
        Assert.Equal(4 * a1, a2, 4 * a1 * 0.01f);
        Assert.Equal(0f, big.PixelAt(14, 40).A);   // 7.25 in layout units: outside radius 12 about 20
        Assert.Equal(1f, big.PixelAt(40, 40).A);
    }

    [Fact]
    public void Gradients_reach_their_end_colours_and_clamp_beyond()
    {
        var linear = Paint.Linear(0, 0, 10, 0, new Color(1, 0, 0), new Color(0, 0, 1));
        Assert.Equal(1f, linear.At(-5, 3).X, 4);
        Assert.Equal(1f, linear.At(15, 3).Z, 4);
        // At returns red, green and blue as X, Y and Z; halfway along, red has dropped to 0.5.
        Assert.Equal(0.5f, linear.At(5, 0).X, 4);
        var three = Paint.Vertical(0, 10, new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1), 0.2f);
        // The last argument places the middle colour at 0.2 of the way, so y = 2 of 10 is pure
        // green.
        Assert.Equal(1f, three.At(0, 2).Y, 4);
        var radial = Paint.Radial(0, 0, 10, 5, new Color(1, 1, 1), new Color(0, 0, 0));
        // The radii are 10 across and 5 down, so (0, 5) is on the rim while (5, 0) is halfway out.
        Assert.Equal(0f, radial.At(0, 5).X, 4);
        Assert.Equal(0.5f, radial.At(5, 0).X, 4);
    }

    [Fact]
    public void Seeded_random_keeps_its_sequence()
    {
        // SplitMix64's published first output for seed 0.
        Assert.Equal(0xE220A8397B1DCDAFUL, new ArtRandom(0).NextULong());
        var a = new ArtRandom(42);
        var b = new ArtRandom(42);
        // Both generators make the same calls in the same order, mixing integers and floats, so
        // they must stay in step throughout; Next(7) gives 0 to 6.
        for (int i = 0; i < 100; i++)
        {
            int n = a.Next(7);
            Assert.Equal(n, b.Next(7));
            Assert.InRange(n, 0, 6);
            float f = a.NextFloat();
            Assert.Equal(f, b.NextFloat());
            Assert.InRange(f, 0f, 0.9999999f);
        }
    }

    [Fact]
    public void A_released_canvas_is_refused_and_the_next_painter_of_its_size_starts_clear()
    {
        var p = new Painter(40, 30);
        p.Fill(new RoundRect(0, 0, 40, 30, 4), Color.White);
        p.Release();

        // Once released, a canvas may serve another painter, so both reading a pixel and exporting
        // a texture must throw.
        Assert.Throws<ObjectDisposedException>(() => p.PixelAt(5, 5));
        Assert.Throws<ObjectDisposedException>(() => p.ToTexture());
        var next = new Painter(40, 30);
        Assert.Equal(0f, next.PixelAt(20, 15).A);
    }
}
