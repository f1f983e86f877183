/*
 * Compiles the interface's fragment programs and hands them out by material shader name. Load
 * fills the dictionary through Compile, Find only reads it, and Dispose unloads the programs, so
 * Load needs raylib's window already open and Dispose belongs before it closes.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The shaders a <see cref="Material"/> can name. Unknown names draw with the plain shader (said once).</summary>
public sealed class ShaderLibrary : IDisposable
{
    public const string GreyName = Engine.Shader.ImageGrey;
    public const string GuideMaskName = Engine.Shader.GuideMask;

    readonly Dictionary<string, UiShader> shaders = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    public static ShaderLibrary Load()
    {
        var library = new ShaderLibrary();
        library.Compile(GreyName, UiShaderSource.GreyFragment, "greyed images draw in colour");
        library.Compile(GuideMaskName, UiShaderSource.GuideMaskFragment, "the guide's spotlight darkens without a hole");
        return library;
    }

    void Compile(string name, string fragment, string fallback)
    {
        var shader = RL.LoadShaderFromMemory(null, fragment);
        // raylib returns its default program when compiling fails, so that id counts as failure
        // just as 0 does; the name is then not stored, and Find returns null for it.
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) shaders[name] = new UiShader(shader);
        else Log.Warning($"Shader \"{name}\" did not compile; {fallback}.");
    }

    /// <summary>The shader for <paramref name="material"/>, or null for the plain one.</summary>
    public UiShader? Find(Material? material)
    {
        if (material is null) return null;
        if (shaders.TryGetValue(material.ShaderName, out var s)) return s;
        // Add is true only on a name's first miss, so a material drawn every frame warns once.
        if (reportedUnknown.Add(material.ShaderName))
            Log.Warning($"No shader named \"{material.ShaderName}\"; drawing it plain.");
        return null;
    }

    public void Dispose()
    {
        foreach (var s in shaders.Values) RL.UnloadShader(s.Shader);
        shaders.Clear();
    }
}
