namespace Engine.Raylib.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(450, 800, 0, 0, 450, 800)]      // exact aspect: no bars
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(900, 800, 225, 0, 450, 800)]    // too wide: bars left and right
    [InlineData(450, 1000, 0, 100, 450, 800)]   // too tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape monitor in fullscreen
    [InlineData(451, 800, 0, 0, 450, 800)]      // one pixel too wide still centres (integer division)
    [InlineData(1, 1, 0, 0, 1, 1)]              // never an empty viewport for a real window
    public void Fit_keeps_the_portrait_aspect_centred(int fbW, int fbH, int x, int y, int w, int h)
    {
        var r = Letterbox.Fit(fbW, fbH);
        Assert.Equal(new PixelRect(x, y, w, h), r);
        Assert.InRange(Math.Abs((double)r.Width / r.Height - 720.0 / 1280.0), 0, 1.0 / Math.Min(r.Width, r.Height) + 1e-9);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 800)]
    [InlineData(450, -1)]
    public void Fit_of_a_minimised_window_is_empty(int fbW, int fbH) => Assert.True(Letterbox.Fit(fbW, fbH).IsEmpty);

    [Fact]
    public void Window_points_map_to_viewport_pixels_with_y_up()
    {
        var viewport = new PixelRect(225, 0, 450, 800); // 900 × 800 window
        Assert.Equal(new Vector2(0, 800), Letterbox.WindowToViewport(new Vector2(225, 0), Vector2.One, viewport));   // top-left of the game
        Assert.Equal(new Vector2(450, 0), Letterbox.WindowToViewport(new Vector2(675, 800), Vector2.One, viewport)); // bottom-right
        // A click in the left bar lands outside the viewport, where nothing can be hit.
        Assert.True(Letterbox.WindowToViewport(new Vector2(100, 400), Vector2.One, viewport).X < 0);
    }

    [Fact]
    public void High_dpi_mouse_units_are_scaled_to_framebuffer_pixels_and_back()
    {
        // A 450 × 800 window at scale 2: the framebuffer and so the viewport are 900 × 1600.
        var viewport = Letterbox.Fit(900, 1600);
        var scale = new Vector2(2, 2);
        var p = Letterbox.WindowToViewport(new Vector2(100, 150), scale, viewport);
        Assert.Equal(new Vector2(200, 1600 - 300), p);
        Assert.Equal(new Vector2(100, 150), Letterbox.ViewportToWindow(p, scale, viewport));
    }
}
