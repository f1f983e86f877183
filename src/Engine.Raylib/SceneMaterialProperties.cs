using System.Numerics;

namespace Engine.Raylib;

/// <summary>The material property names the 3D pass reads, and how a material's shader name picks its program.</summary>
public static class SceneMaterialProperties
{
    public const string MainTexture = Material.MainTextureProperty;
    public const string Color = Material.ColorProperty;
    public const string Gloss = Material.GlossProperty;

    public const string Dirt = Material.DetailAlbedoProperty;
    public const string PaintMask = Material.PaintMaskProperty;

    /// <summary>The mesh colour the car paint program swaps (alpha 0: none) and what it becomes.</summary>
    public static (Vector4 Key, Vector4 Paint) RepaintOf(Material? material)
    {
        if (material is null || !material.HasVector(Material.PaintKeyProperty)) return default;
        return (material.GetVector(Material.PaintKeyProperty), material.GetVector(Material.PaintColorProperty));
    }

    /// <summary>Gloss of a material that sets none.</summary>
    public const float DefaultGloss = 0.5f;

    /// <summary>The car paint program for <see cref="Shader.CarPaint"/>; every other name draws lit.</summary>
    public static SceneMaterialKind KindOf(Material? material) =>
        material?.ShaderName == Shader.CarPaint ? SceneMaterialKind.Foam : SceneMaterialKind.Lit;

    public static float GlossOf(Material? material) =>
        material is not null && material.HasFloat(Gloss) ? Math.Clamp(material.GetFloat(Gloss), 0f, 4f) : DefaultGloss;

    /// <summary>Scale (x, y) and offset (z, w) of the main texture; none for no material.</summary>
    public static Vector4 TilingOf(Material? material) => material?.MainTextureScaleOffset ?? Material.NoTiling;

    /// <summary>The material's colour, white when it has none.</summary>
    public static Color ColorOf(Material? material) =>
        material is not null && material.HasVector(Color) ? material.GetColor(Color) : Engine.Color.White;
}
