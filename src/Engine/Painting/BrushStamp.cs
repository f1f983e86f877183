using System.Numerics;

namespace Engine;

/// <summary>
/// One dab of a sphere brush in world space: an ellipsoid of <see cref="Radius"/> × <see cref="Scale"/> turned by
/// <see cref="Rotation"/>, painting with strength opacity × (1 − u^hardness) at the relative distance u from its
/// centre, so every texel strictly inside gets some paint and the centre gets the full opacity.
/// </summary>
public readonly struct BrushStamp
{
    public BrushStamp(Vector3 position, float radius, Color color, float opacity = 1f, float hardness = 1f,
        PaintBlendMode blendMode = PaintBlendMode.AlphaBlend, Quaternion? rotation = null, Vector3? scale = null)
    {
        Position = position;
        Radius = radius;
        Color = color;
        Opacity = opacity;
        Hardness = hardness;
        BlendMode = blendMode;
        Rotation = rotation ?? Quaternion.Identity;
        Scale = scale ?? Vector3.One;
    }

    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    public float Radius { get; init; }
    public Vector3 Scale { get; init; }
    public Color Color { get; init; }
    public float Opacity { get; init; }
    public float Hardness { get; init; }
    public PaintBlendMode BlendMode { get; init; }

    /// <summary>World to the brush's unit sphere; false when the brush has no size.</summary>
    public bool TryGetWorldToBrush(out Matrix4x4 worldToBrush)
    {
        var axes = Vector3.Abs(Scale) * Radius;
        worldToBrush = default;
        if (!(axes.X > 0f && axes.Y > 0f && axes.Z > 0f) || float.IsInfinity(axes.X + axes.Y + axes.Z)) return false;
        worldToBrush = Matrix4x4.CreateTranslation(-Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Normalize(Rotation)))
            * Matrix4x4.CreateScale(Vector3.One / axes);
        return true;
    }

    /// <summary>World box around the brush.</summary>
    public Bounds Bounds
    {
        get
        {
            var axes = Vector3.Abs(Scale) * Radius;
            var r = MathF.Max(axes.X, MathF.Max(axes.Y, axes.Z));
            return new Bounds(Position, new Vector3(2f * r));
        }
    }
}
