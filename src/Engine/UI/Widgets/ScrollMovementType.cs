namespace Engine;

public enum ScrollMovementType
{
    /// <summary>The content moves freely past its edges.</summary>
    Unrestricted,

    /// <summary>Dragged past an edge the content stretches, then springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
