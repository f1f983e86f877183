using System.Collections.Concurrent;

/// <summary>
/// Each car model's mesh, built once per run and shared by the wash bay and the icon painter. Safe to ask from
/// many threads (icons are painted on several cores); the meshes are not changed once built.
/// </summary>
public static class CarMeshes
{
    static readonly ConcurrentDictionary<string, Lazy<Mesh>> meshes = new(StringComparer.Ordinal);

    public static Mesh Get(CarShape shape) => meshes.GetOrAdd(shape.Name, _ => new Lazy<Mesh>(() => CarMeshBuilder.Build(shape))).Value;
}
