using System.Numerics;

namespace Engine.Raylib;

/// <summary>What <see cref="MaterialUniforms"/> needs of one shader program: the real one is raylib's, tests record.</summary>
public interface IUniformTarget
{
    /// <summary>The uniform's location, or −1 when the program has none of that name.</summary>
    int Location(string name);

    void SetFloat(int location, float value);

    void SetVector(int location, Vector4 value);

    /// <summary>Draws what is batched with the values set so far, before they change.</summary>
    void Flush();
}
