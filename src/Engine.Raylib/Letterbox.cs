using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Fits the game's portrait reference into the window with bars, and maps window points into the game's
/// viewport (pixels from its bottom-left, y up, as <see cref="Input.MousePosition"/> wants them).
/// </summary>
public static class Letterbox
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    /// <summary>The largest rectangle of the reference aspect centred in a framebuffer; empty when the framebuffer is.</summary>
    public static PixelRect Fit(int framebufferWidth, int framebufferHeight, int referenceWidth = ReferenceWidth, int referenceHeight = ReferenceHeight)
    {
        if (framebufferWidth <= 0 || framebufferHeight <= 0 || referenceWidth <= 0 || referenceHeight <= 0) return default;
        // Integer cross-multiplication decides the side that limits, so exact fits get no one-pixel bar from rounding.
        long wide = (long)framebufferWidth * referenceHeight;
        long tall = (long)framebufferHeight * referenceWidth;
        int width, height;
        if (wide >= tall)
        {
            height = framebufferHeight;
            width = Math.Clamp((int)Math.Round((double)height * referenceWidth / referenceHeight), 1, framebufferWidth);
        }
        else
        {
            width = framebufferWidth;
            height = Math.Clamp((int)Math.Round((double)width * referenceHeight / referenceWidth), 1, framebufferHeight);
        }
        return new PixelRect((framebufferWidth - width) / 2, (framebufferHeight - height) / 2, width, height);
    }

    /// <summary>
    /// A point in window coordinates (y down, in the units the mouse reports) to the viewport's y-up pixels.
    /// <paramref name="pixelsPerUnit"/> turns mouse units into framebuffer pixels (above 1 on high-DPI screens).
    /// Points in the bars come out outside 0..size, which hits nothing.
    /// </summary>
    public static Vector2 WindowToViewport(Vector2 windowPoint, Vector2 pixelsPerUnit, PixelRect viewport)
    {
        var px = windowPoint * pixelsPerUnit;
        return new Vector2(px.X - viewport.X, viewport.Bottom - px.Y);
    }

    /// <summary>The inverse of <see cref="WindowToViewport"/>.</summary>
    public static Vector2 ViewportToWindow(Vector2 viewportPoint, Vector2 pixelsPerUnit, PixelRect viewport)
    {
        var px = new Vector2(viewportPoint.X + viewport.X, viewport.Bottom - viewportPoint.Y);
        return px / pixelsPerUnit;
    }
}
