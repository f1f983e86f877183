namespace Engine;

/// <summary>How a brush stamp changes the texels it covers.</summary>
public enum PaintBlendMode
{
    /// <summary>Moves each texel towards the brush colour (alpha towards full) by the stamp's strength: adds foam.</summary>
    AlphaBlend,

    /// <summary>Takes each channel down in proportion to itself, the brush colour and the strength: removes foam.</summary>
    SoftSubtract,
}
