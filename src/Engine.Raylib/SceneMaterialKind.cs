namespace Engine.Raylib;

/// <summary>Which 3D shader a material draws with.</summary>
public enum SceneMaterialKind
{
    Lit,
    Foam,
}
