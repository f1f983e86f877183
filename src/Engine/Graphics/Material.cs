using System.Numerics;

namespace Engine;

/// <summary>
/// A shader chosen by name with float, vector, colour and texture properties by name; the backend maps names to
/// shaders and draws an unknown shader plainly; the interface's float and vector properties reach the shader's
/// uniforms of the same names. Well-known names: <see cref="Shader.ImageGrey"/>, <see cref="Shader.GuideMask"/>.
/// The main texture, its tiling and the colour have named properties the 3D pass reads.
/// </summary>
public sealed class Material
{
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Scale (x, y) and offset (z, w) of the main texture's coordinates: uv × scale + offset, repeating.</summary>
    public const string MainTextureScaleOffsetProperty = "_MainTex_ST";

    public const string ColorProperty = "_Color";

    /// <summary>Shine of a lit surface, 0 (matte) and up.</summary>
    public const string GlossProperty = "_GlossMapScale";

    /// <summary>The dirt laid over a car's paint before the wash; cleared once the foam covers it.</summary>
    public const string DetailAlbedoProperty = "_DetailAlbedoMap";

    /// <summary>The paint mask a <see cref="PaintableTexture"/> stamps the foam into.</summary>
    public const string PaintMaskProperty = "_PaintMask";

    /// <summary>The car paint program draws the mesh's own paint colour (its alpha above 0 switches this on) …</summary>
    public const string PaintKeyProperty = "_PaintKey";

    /// <summary>… in this colour instead: one model stands in for cars of every colour.</summary>
    public const string PaintColorProperty = "_PaintColor";

    /// <summary>The spotlight's hole centre (x, y, 0, 0), in canvas units from the canvas's centre.</summary>
    public const string HoleCenterProperty = "_Center";

    /// <summary>The spotlight's hole radius in canvas units.</summary>
    public const string HoleRadiusProperty = "_Slider";

    /// <summary>Width and height (x, y) of a spotlight mask in canvas units, so its shader can place the hole.</summary>
    public const string MaskSizeProperty = "_MaskSize";

    /// <summary>No tiling: scale (1, 1), offset (0, 0).</summary>
    public static readonly Vector4 NoTiling = new(1f, 1f, 0f, 0f);

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Material(string shaderName) { ShaderName = shaderName; }

    public Material(Shader shader) : this(shader.Name) { }

    /// <summary>A copy with the same shader and properties, changed independently afterwards.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
    }

    public string ShaderName { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Bumped by every property change, so a backend can skip re-uploading unchanged uniforms.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public bool HasVector(string name) => vectors.ContainsKey(name);

    /// <summary>Colours are vectors (r, g, b, a) under the same names.</summary>
    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetTexture(string name, Texture2D? texture)
    {
        if (texture is null) textures.Remove(name);
        else textures[name] = texture;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>The tint; white when none is set.</summary>
    public Color Color
    {
        get => HasVector(ColorProperty) ? GetColor(ColorProperty) : Color.White;
        set => SetColor(ColorProperty, value);
    }

    /// <summary>How often the main texture repeats across its coordinates on each axis; (1, 1) unless set.</summary>
    public Vector2 MainTextureScale
    {
        get
        {
            var st = MainTextureScaleOffset;
            return new Vector2(st.X, st.Y);
        }
        set
        {
            var st = MainTextureScaleOffset;
            SetVector(MainTextureScaleOffsetProperty, new Vector4(value.X, value.Y, st.Z, st.W));
        }
    }

    /// <summary>Shift of the main texture's coordinates, added after the scale; (0, 0) unless set.</summary>
    public Vector2 MainTextureOffset
    {
        get
        {
            var st = MainTextureScaleOffset;
            return new Vector2(st.Z, st.W);
        }
        set
        {
            var st = MainTextureScaleOffset;
            SetVector(MainTextureScaleOffsetProperty, new Vector4(st.X, st.Y, value.X, value.Y));
        }
    }

    /// <summary>Scale in (x, y), offset in (z, w); <see cref="NoTiling"/> unless set.</summary>
    public Vector4 MainTextureScaleOffset =>
        vectors.TryGetValue(MainTextureScaleOffsetProperty, out var st) ? st : NoTiling;

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture2D> Textures => textures;
}
