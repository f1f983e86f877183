namespace Engine;

/// <summary>How a key's tangents are chosen.</summary>
public enum TangentMode
{
    /// <summary>The tangents stored in the key.</summary>
    Free,
    /// <summary>Worked out from the neighbours: smooth through the key, flat at the ends and at peaks and dips,
    /// never overshooting between keys.</summary>
    Smooth,
    /// <summary>Straight lines to the neighbouring keys.</summary>
    Linear,
    /// <summary>The value holds until the next key, then jumps.</summary>
    Constant,
}
