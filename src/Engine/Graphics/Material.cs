namespace Engine;

/// <summary>A shader chosen by name with float and texture properties by name; the backend maps names to shaders.</summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Material(string shaderName) { ShaderName = shaderName; }

    public string ShaderName { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetTexture(string name, Texture2D? texture)
    {
        if (texture is null) textures.Remove(name);
        else textures[name] = texture;
    }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Texture2D> Textures => textures;
}
