namespace Engine.Raylib;

/// <summary>
/// What the 3D pass draws this frame: enabled mesh renderers on active objects whose filter holds a mesh with
/// triangles, in sorting order (stable), and the active particle systems with live particles. Lists are reused.
/// </summary>
public sealed class SceneCollector
{
    readonly List<MeshRenderer> renderers = new();
    readonly List<ParticleSystem> particleSystems = new();
    readonly List<(MeshRenderer Renderer, int Index)> sortScratch = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public void Collect()
    {
        renderers.Clear();
        particleSystems.Clear();
        var sorted = true;
        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { TriangleCount: > 0 }) continue;
            if (renderers.Count > 0 && renderers[^1].SortingOrder > renderer.SortingOrder) sorted = false;
            renderers.Add(renderer);
        }
        if (!sorted) SortStable();
        foreach (var system in EngineObject.FindObjectsOfType<ParticleSystem>())
            if (system.IsActiveAndEnabled && system.ParticleCount > 0) particleSystems.Add(system);
    }

    // List.Sort is not stable; ties keep hierarchy order.
    void SortStable()
    {
        sortScratch.Clear();
        for (var i = 0; i < renderers.Count; i++) sortScratch.Add((renderers[i], i));
        sortScratch.Sort((a, b) => a.Renderer.SortingOrder != b.Renderer.SortingOrder ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder) : a.Index.CompareTo(b.Index));
        for (var i = 0; i < renderers.Count; i++) renderers[i] = sortScratch[i].Renderer;
    }
}
