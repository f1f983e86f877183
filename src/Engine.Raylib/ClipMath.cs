namespace Engine.Raylib;

/// <summary>Clip rectangles from the draw list's float viewport space to whole pixels and to GL's bottom-up scissor box.</summary>
public static class ClipMath
{
    /// <summary>The pixels a clip rectangle touches (edges rounded outwards); negative sizes clip everything.</summary>
    public static PixelRect ToPixels(Rect clip)
    {
        if (!(clip.Width > 0f) || !(clip.Height > 0f)) return new PixelRect((int)MathF.Floor(Finite(clip.X)), (int)MathF.Floor(Finite(clip.Y)), 0, 0);
        var x0 = (int)MathF.Floor(Finite(clip.X));
        var y0 = (int)MathF.Floor(Finite(clip.Y));
        var x1 = (int)MathF.Ceiling(Finite(clip.X + clip.Width));
        var y1 = (int)MathF.Ceiling(Finite(clip.Y + clip.Height));
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A clip in viewport pixels (y down) as glScissor's window box (origin bottom-left).</summary>
    public static PixelRect ToGlScissor(PixelRect clip, PixelRect viewport, int framebufferHeight) =>
        new(viewport.X + clip.X, framebufferHeight - (viewport.Y + clip.Bottom), clip.Width, clip.Height);

    // Keeps NaN and infinities from a broken layout out of the integer casts.
    static float Finite(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1e6f, 1e6f);
}
