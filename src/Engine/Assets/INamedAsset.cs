namespace Engine;

/// <summary>An asset that carries a name: templates, text tables, sprites, clips.</summary>
public interface INamedAsset
{
    string Name { get; }
}
