/*
 * Checks the path from canvas units to screen pixels and back: the scaler picks a factor from the
 * window size, anchors and offsets place rectangles on the scaled canvas, and RectTransformUtility
 * converts points. Expected values are worked out from a 720 x 1280 reference resolution. The
 * tests that do not resize start from a 450 x 800 window, where one unit is 0.625 pixels. After a
 * resize a frame must run before the layout is read.
 */
using System.Numerics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.UI;

public class CanvasLayoutTests : UITest
{
    /// <summary>
    /// Splits the screen rectangle into its corners so that a test can compare both with a
    /// tolerance.
    /// </summary>
    static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform rect)
    {
        var r = RectTransformUtility.GetScreenRect(rect);
        return (r.Min, r.Max);
    }

    /// <summary>
    /// At 900 x 800 the width ratio is 900 / 720 = 1.25 and the height ratio 800 / 1280 = 0.625.
    /// Match 0 takes the width, 1 the height, and 0.5 their geometric mean, √(1.25 * 0.625) ≈
    /// 0.8839. Expand takes the smaller ratio and Shrink the larger. The canvas size is the window
    /// divided by the scale, so 900 / 0.625 = 1440.
    /// </summary>
    [Theory]
    [InlineData(450, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.625f, 720, 1280)]
    [InlineData(900, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.25f, 720, 640)]
    [InlineData(900, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.625f, 1440, 1280)]
    [InlineData(900, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.883883f, 1018.23f, 905.097f)]
    [InlineData(900, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, 0.625f, 1440, 1280)]
    [InlineData(900, 800, CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, 1.25f, 720, 640)]
    [InlineData(450, 800, CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f, 225, 400)]
    public void The_scaler_fits_the_reference_resolution_to_the_screen(int width, int height, CanvasScaleMode mode,
        ScreenMatchMode match, float blend, float scale, float canvasWidth, float canvasHeight)
    {
        var scaler = Root.GetComponent<CanvasScaler>()!;
        scaler.UiScaleMode = mode;
        scaler.ScreenMatchMode = match;
        scaler.MatchWidthOrHeight = blend;
        // Set for all rows but used only by ConstantPixelSize; the other rows show that it is
        // ignored when scaling with the screen.
        scaler.ScaleFactor = 2f;
        Host.Resize(width, height);
        Frames(1);

        Assert.Equal(scale, Root.ScaleFactor, 4);
        Approx.Equal(new Vector2(canvasWidth, canvasHeight), RootRect.Rect.Size, 0.01f);
        var (min, max) = ScreenBounds(RootRect);
        // Whatever the scale, the root rectangle must cover the window exactly, from the origin to
        // its far corner.
        Approx.Equal(Vector2.Zero, min, 1e-3f);
        Approx.Equal(new Vector2(width, height), max, 1e-3f);
    }

    [Fact]
    public void Anchored_elements_land_on_screen_pixels_through_the_canvas_scale()
    {
        // 100 x 50 units in the top-right corner, 10 units in from both edges.
        var corner = Element("corner", Root.Transform, new Vector2(-10, -10), new Vector2(100, 50));
        // With anchors and pivot all at the top right, the position (-10, -10) is the gap between
        // the element's corner and the canvas corner.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        // Stretched along the bottom with 20-unit side margins, 80 units tall.
        var bar = Element("bar", Root.Transform, Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // On a stretched axis the offsets are margins from the anchors: 20 units make 12.5 pixels
        // on the left, and -20 ends the bar at 450 - 12.5 = 437.5 on the right.
        bar.OffsetMin = new Vector2(20, 0);
        bar.OffsetMax = new Vector2(-20, 80);

        var (cMin, cMax) = ScreenBounds(corner);
        // In pixels the 10-unit gap is 6.25, the width 62.5 and the height 31.25.
        Approx.Equal(new Vector2(450 - 6.25f - 62.5f, 800 - 6.25f - 31.25f), cMin, 1e-3f);
        Approx.Equal(new Vector2(450 - 6.25f, 800 - 6.25f), cMax, 1e-3f);
        var (bMin, bMax) = ScreenBounds(bar);
        Approx.Equal(new Vector2(12.5f, 0), bMin, 1e-3f);
        Approx.Equal(new Vector2(437.5f, 50), bMax, 1e-3f);

        // A taller window keeps the bar stretched across the new canvas.
        Host.Resize(450, 900);
        Frames(1);
        (bMin, bMax) = ScreenBounds(bar);
        Approx.Equal(new Vector2(437.5f, 50), bMax, 1e-3f);
        (cMin, cMax) = ScreenBounds(corner);
        // The width is unchanged and decides the scale, so the sizes stay as they were and the
        // corner just moves up with the top edge.
        Approx.Equal(new Vector2(450 - 6.25f, 900 - 6.25f), cMax, 1e-3f);
    }

    [Fact]
    public void Nested_rotated_and_scaled_rects_convert_screen_points_both_ways()
    {
        var parent = Element("parent", Root.Transform, new Vector2(100, 0), new Vector2(200, 100));
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = Element("child", parent, new Vector2(50, 0), new Vector2(40, 20));

        Span<Vector3> corners = stackalloc Vector3[4];
        // Corner 0 is the bottom left and 2 the top right in the rectangle's own frame, so their
        // average is the centre even when it is rotated.
        child.GetWorldCorners(corners);
        // Child centre: parent centre (100 units right) + rotated 90° of (50, 0) * 2 = +100 units up.
        var centre = (corners[0] + corners[2]) / 2;
        Approx.Equal(Screen(new Vector2(100, 100)), new Vector2(centre.X, centre.Y), 1e-3f);
        // Its local x axis points up the screen: the bottom-left corner lies right of and below the centre.
        Approx.Equal(Screen(new Vector2(100 + 20, 100 - 40)), new Vector2(corners[0].X, corners[0].Y), 1e-3f);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new Vector2(corners[2].X, corners[2].Y), out var local));
        // The local result is half of 40 x 20. The parent's scale and rotation must be undone
        // completely on the way back.
        Approx.Equal(new Vector2(20, 10), local, 1e-3f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(centre.X, centre.Y)));
        // Scaled twice and turned, it covers 40 x 80 canvas units: 30 units right of the centre is outside,
        // though it would be inside the same rect unturned (80 x 40).
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, Screen(new Vector2(100 + 30, 100))));
        // Turned, the child reaches 40 units above its centre, so 38 is just inside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, Screen(new Vector2(100, 100 + 38))));
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_layout()
    {
        var e = Element("e", Root.Transform, Vector2.Zero, new Vector2(100, 100));
        Host.Resize(0, 0);
        Frames(1);
        // A window of zero size gives no usable scale, so the factor from 450 x 800 must survive
        // the frame.
        Assert.Equal(0.625f, Root.ScaleFactor);
        Assert.All(new[] { e.Position.X, e.Position.Y }, v => Assert.True(float.IsFinite(v)));
        // The element sits at the canvas centre, which is still half of the earlier window: 225 by
        // 400 pixels.
        Approx.Equal(new Vector3(225, 400, 0), e.Position, 1e-3f);
    }

    [Fact]
    public void Draw_points_and_screen_points_flip_about_the_viewport_height()
    {
        // Only y changes: 800 - 10 = 790. The flip is its own inverse, so both directions use the
        // same sum.
        Approx.Equal(new Vector2(10, 790), RectTransformUtility.ScreenToDrawPoint(new Vector2(10, 10)));
        Approx.Equal(new Vector2(10, 10), RectTransformUtility.DrawToScreenPoint(new Vector2(10, 790)));
    }
}
