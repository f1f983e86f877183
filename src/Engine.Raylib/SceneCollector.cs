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
        // The engine keeps the live renderers, so nothing here walks the scene.
        var live = Renderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            switch (live[i])
            {
                case MeshRenderer mesh when mesh.IsActiveAndEnabled && mesh.Mesh is { TriangleCount: > 0 }:
                    renderers.Add(mesh);
                    break;
                case SpriteRenderer sprite when sprite.IsActiveAndEnabled && sprite.Sprite is not null && sprite.Color.A > 0f:
                    sprites.Add(sprite);
                    break;
                case TrailRenderer trail when trail.IsActiveAndEnabled && trail.Points.Count > 1:
                    trails.Add(trail);
                    break;
            }
        }
        if (!IsSorted(renderers)) SortStable();
        if (!IsSorted(sprites)) sprites.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        var systems = ParticleSystem.Live;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i].IsActiveAndEnabled && systems[i].ParticleCount > 0) particleSystems.Add(systems[i]);
    }

    static bool IsSorted<T>(List<T> list) where T : Renderer
    {
        for (var i = 1; i < list.Count; i++)
            if (list[i - 1].SortingOrder > list[i].SortingOrder) return false;
        return true;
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
