using System.Numerics;

namespace Engine;

/// <summary>Sets the scale factor of the canvas on the same object from the screen size.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode UiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(720f, 1280f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (UiScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        var x = screen.X / reference.X;
        var y = screen.Y / reference.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(x, y),
            ScreenMatchMode.Shrink => MathF.Max(x, y),
            // Blend in log space so 2x wider and 2x taller screens balance out.
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(x), MathF.Log2(y), Mathf.Clamp01(MatchWidthOrHeight))),
        };
    }
}
