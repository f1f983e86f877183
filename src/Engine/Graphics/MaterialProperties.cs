namespace Engine;

/// <summary>The material property names the game sets and the 3D pass reads, written once for both.</summary>
public static class MaterialProperties
{
    public const string MainTexture = "_MainTex";
    public const string Color = "_Color";

    /// <summary>Shine of the paint: 1 on a dirty car, half that once the rinse has begun.</summary>
    public const string GlossMapScale = "_GlossMapScale";

    /// <summary>The dirt laid over the paint before the wash; cleared once the foam covers it.</summary>
    public const string DetailAlbedoMap = "_DetailAlbedoMap";

    /// <summary>The paint mask a <see cref="PaintableTexture"/> stamps the foam into.</summary>
    public const string PaintMask = "_PaintMask";
}
