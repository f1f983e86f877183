using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

using Shader = Raylib_cs.Shader;

/// <summary>The shaders a <see cref="Material"/> can name. Unknown names draw with the plain shader (said once).</summary>
public sealed class ShaderLibrary : IDisposable
{
    public const string GreyName = "Sprites/ImageGrey";

    // Luminance of the tinted texel, so a greyed button keeps its light and dark parts.
    const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, c.a);
        }
        """;

    readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    public static ShaderLibrary Load()
    {
        var library = new ShaderLibrary();
        var grey = RL.LoadShaderFromMemory(null, GreyFragment);
        if (grey.Id != 0 && grey.Id != Rlgl.GetShaderIdDefault()) library.shaders[GreyName] = grey;
        else Log.Warning($"Shader \"{GreyName}\" did not compile; greyed images draw in colour.");
        return library;
    }

    /// <summary>The shader for <paramref name="material"/>, or null for the plain one.</summary>
    public Shader? Find(Material? material)
    {
        if (material is null) return null;
        if (shaders.TryGetValue(material.ShaderName, out var s)) return s;
        if (reportedUnknown.Add(material.ShaderName))
            Log.Warning($"No shader named \"{material.ShaderName}\"; drawing it plain.");
        return null;
    }

    public void Dispose()
    {
        foreach (var s in shaders.Values) RL.UnloadShader(s);
        shaders.Clear();
    }
}
