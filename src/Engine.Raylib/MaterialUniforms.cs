using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Carries a material's float and vector properties to the uniforms of the same names in one shader program.
/// A program keeps its uniform values between draws, so a material is uploaded again only when it changed or
/// another material used the program meanwhile; a uniform an earlier material set and this one lacks goes back
/// to zero. Names the program lacks are looked up once. Steady frames allocate nothing.
/// </summary>
public sealed class MaterialUniforms
{
    readonly IUniformTarget target;
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    readonly List<(string Name, int Location, bool IsVector)> known = new();
    Material? last;
    int lastVersion;

    public MaterialUniforms(IUniformTarget target) { this.target = target; }

    public void Upload(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (ReferenceEquals(material, last) && material.Version == lastVersion) return;
        Learn(material);
        last = material;
        lastVersion = material.Version;
        if (known.Count == 0) return;
        target.Flush();
        foreach (var (name, location, isVector) in known)
        {
            if (isVector) target.SetVector(location, material.GetVector(name));
            else target.SetFloat(location, material.GetFloat(name));
        }
    }

    void Learn(Material material)
    {
        // The engine's material keeps plain dictionaries: walking them as such needs no enumerator on the heap.
        if (material.Floats is Dictionary<string, float> floats)
            foreach (var name in floats.Keys) Learn(name, isVector: false);
        else
            foreach (var name in material.Floats.Keys) Learn(name, isVector: false);
        if (material.Vectors is Dictionary<string, Vector4> vectors)
            foreach (var name in vectors.Keys) Learn(name, isVector: true);
        else
            foreach (var name in material.Vectors.Keys) Learn(name, isVector: true);
    }

    void Learn(string name, bool isVector)
    {
        if (locations.ContainsKey(name)) return;
        var location = target.Location(name);
        locations[name] = location;
        if (location >= 0) known.Add((name, location, isVector));
    }
}
