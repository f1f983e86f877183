namespace Engine;

public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible; the canvas grows along the longer axis.</summary>
    Expand,

    /// <summary>The reference area fills the screen; part of it may fall outside.</summary>
    Shrink,
}
