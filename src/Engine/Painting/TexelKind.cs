namespace Engine;

/// <summary>What a texel of a <see cref="TexelMap"/> stands for.</summary>
public enum TexelKind : byte
{
    /// <summary>No surface: never painted.</summary>
    Empty,

    /// <summary>Its centre lies on a triangle: painted and counted.</summary>
    Surface,

    /// <summary>Gutter round an island, carrying a neighbour's position so filtering shows no seam; painted, never counted.</summary>
    Padding,
}
