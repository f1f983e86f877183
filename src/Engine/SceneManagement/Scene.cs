using Engine.Hosting;

namespace Engine;

/// <summary>
/// A set of root objects. Only loaded scenes are live: their objects run the lifecycle. A scene being built in
/// the background is not loaded yet, so what its builder creates waits, inactive, for the activation.
/// </summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(EngineRuntime runtime, string name, int buildIndex, bool loaded)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsLoaded = loaded;
    }

    internal EngineRuntime Runtime { get; }

    public string Name { get; }

    /// <summary>Registered index, or -1 for the start-up scene and the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    /// <summary>The root objects in sibling order; a live view, so copy it before changing the tree while walking.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(roots);

    /// <summary>Object at a slash path whose first part names a root object ("place/pillar"); inactive ones included.</summary>
    public GameObject? Find(string path) => Find(path.AsSpan().Trim('/'));

    internal GameObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (!rootName.SequenceEqual(root.Name)) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..].ToString());
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    internal GameObject? FindByName(ReadOnlySpan<char> name)
    {
        foreach (var root in roots)
        {
            var found = root.FindByName(name);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
