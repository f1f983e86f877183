namespace Engine;

/// <summary>A component whose float properties clips can drive by name (fill amounts, volumes, shader values).</summary>
public interface IAnimatedFloats
{
    /// <summary>Sets the property <paramref name="name"/>; false when this component has no such property.</summary>
    bool TrySetFloat(string name, float value);
}
