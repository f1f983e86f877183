namespace Engine;

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Tints the target graphic with the state's colour from <see cref="Selectable.Colors"/>.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite from <see cref="Selectable.SpriteState"/> on the target image.</summary>
    SpriteSwap,
}
