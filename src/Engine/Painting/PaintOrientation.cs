namespace Engine;

/// <summary>Which way a brush's shape (its <see cref="PaintSphere.Scale"/>) is turned at a hit.</summary>
public enum PaintOrientation
{
    /// <summary>As the brush's own object is turned.</summary>
    BrushRotation,

    /// <summary>Its +Z pointing into the surface along the hit normal.</summary>
    HitNormal,

    /// <summary>Not turned.</summary>
    World,
}
