namespace Engine;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border stays unscaled, edges stretch along one axis, the centre along both.</summary>
    Sliced,

    /// <summary>The sprite repeated at its native size from the bottom-left corner.</summary>
    Tiled,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
