namespace Engine.Raylib;

/// <summary>
/// What the 3D pass draws this frame: enabled mesh renderers on active objects whose filter holds a mesh with
/// triangles, in sorting order (stable), and the active particle systems with live particles. Lists are reused.
/// </summary>
public sealed class SceneCollector
{
    readonly List<MeshRenderer> renderers = new();
    readonly List<ParticleSystem> particleSystems = new();
    readonly List<SpriteRenderer> sprites = new();
    readonly List<TrailRenderer> trails = new();
    readonly List<(MeshRenderer Renderer, int Index)> sortScratch = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    public IReadOnlyList<TrailRenderer> Trails => trails;

    public bool IsEmpty => renderers.Count == 0 && particleSystems.Count == 0 && sprites.Count == 0 && trails.Count == 0;

    public void Collect()
    {
        renderers.Clear();
        particleSystems.Clear();
        sprites.Clear();
        trails.Clear();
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
        foreach (var sprite in EngineObject.FindObjectsOfType<SpriteRenderer>())
            if (sprite.IsActiveAndEnabled && sprite.Sprite is not null && sprite.Color.A > 0f) sprites.Add(sprite);
        sprites.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var trail in EngineObject.FindObjectsOfType<TrailRenderer>())
            if (trail.IsActiveAndEnabled && trail.Points.Count > 1) trails.Add(trail);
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
