/*
 * Pins the arithmetic that turns clip rectangles into whole pixels and then into scissor boxes
 * measured from the window's bottom. Expected values are worked out by hand, covering rounding,
 * empty input, letterbox offsets and nesting.
 */
namespace Engine.Raylib.Tests;

public class ClipMathTests
{
    [Fact]
    public void Fractional_clips_round_outwards_so_edge_pixels_stay_visible()
    {
        // Columns run 10.4..21.6 and widen to 10..22, hence width 12; rows widen to 20..27, hence
        // height 7.
        Assert.Equal(new PixelRect(10, 20, 12, 7), ClipMath.ToPixels(new Rect(10.4f, 20.9f, 11.2f, 5.2f))); // 20.9..26.1 touches rows 20 to 26
    }

    [Theory]
    [InlineData(0f, 0f, -5f, 10f)]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(float.NaN, 0f, float.NaN, 10f)]
    public void Empty_or_broken_clips_hide_everything(float x, float y, float w, float h) =>
        Assert.True(ClipMath.ToPixels(new Rect(x, y, w, h)).IsEmpty);

    [Fact]
    public void Gl_scissor_counts_from_the_window_bottom_and_includes_the_letterbox_offset()
    {
        // 900 × 800 window, viewport 450 × 800 at x = 225; a clip 100 px from the viewport's top, 50 high.
        var gl = ClipMath.ToGlScissor(new PixelRect(10, 100, 200, 50), new PixelRect(225, 0, 450, 800), 800);
        // Left is 225 + 10 = 235; bottom is 800 - (0 + 100 + 50) = 650.
        Assert.Equal(new PixelRect(235, 650, 200, 50), gl);
        // With bars above and below the vertical offset counts too.
        var tall = ClipMath.ToGlScissor(new PixelRect(0, 0, 450, 800), new PixelRect(0, 100, 450, 800), 1000);
        // The bar above counts: 1000 - (100 + 0 + 800) = 100.
        Assert.Equal(new PixelRect(0, 100, 450, 800), tall);
    }

    [Fact]
    public void Nested_clips_intersect()
    {
        var outer = new PixelRect(0, 0, 100, 100);
        Assert.Equal(new PixelRect(50, 50, 50, 50), outer.Intersect(new PixelRect(50, 50, 200, 200)));
        // Rectangles that do not touch must come out empty, not with a negative size.
        Assert.True(outer.Intersect(new PixelRect(200, 200, 10, 10)).IsEmpty);
    }
}
