/*
 * Holds a control's per-state tints as an immutable value; Selectable picks one through the
 * lookup, scales it and fades its graphic to it.
 */
namespace Engine;

/// <summary>The tint of each control state, times <see cref="ColorMultiplier"/>, faded over <see cref="FadeDuration"/> seconds.</summary>
public readonly record struct ColorBlock(
    Color NormalColor, Color HighlightedColor, Color PressedColor, Color SelectedColor, Color DisabledColor,
    float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    /// <summary>
    /// Multiplier 1 and fade 0.1 come from the constructor's defaults; default(ColorBlock) would
    /// zero both.
    /// </summary>
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// Returns the colour unmultiplied, so callers apply ColorMultiplier; unlisted states fall back
    /// to NormalColor.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
