using Engine.Hosting;

namespace Engine;

/// <summary>
/// Loads assets by path. Code-built assets (templates, sprites, clips) are registered under their path with a
/// factory that runs once per runtime; a template is a GameObject kept outside every scene, never awake, that
/// <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> copies. JSON text tables are files
/// <c>RootFolder/&lt;path&gt;.json</c>, loaded as <see cref="TextAsset"/>. A missing path gives null.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    static readonly string defaultRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string RootFolder { get; set; } = defaultRoot;

    /// <summary>Registers (or replaces) the factory of the asset at <paramref name="path"/>, e.g. "Prefabs/UI/UIGaragePanel".</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        factories[path] = factory;
        EngineRuntime.CurrentOrNull?.AssetCache.Remove(path);
    }

    public static bool Unregister(string path)
    {
        EngineRuntime.CurrentOrNull?.AssetCache.Remove(path);
        return factories.Remove(path);
    }

    /// <summary>Forgets every registration and restores the default root folder.</summary>
    public static void Reset()
    {
        factories.Clear();
        RootFolder = defaultRoot;
        EngineRuntime.CurrentOrNull?.AssetCache.Clear();
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    public static object? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (factories.TryGetValue(path, out var factory)) return LoadRegistered(path, factory);
        var file = Path.Combine(RootFolder, path + ".json");
        return File.Exists(file) ? new TextAsset(LastSegment(path), File.ReadAllText(file)) : null;
    }

    /// <summary>Every asset directly inside <paramref name="folder"/> (registered ones and .json files, not
    /// sub-folders), ordered by path, that is a <typeparamref name="T"/>.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var results = new List<T>();
        foreach (var path in PathsIn(folder))
            if (Load(path) is T asset) results.Add(asset);
        return results.ToArray();
    }

    public static object[] LoadAll(string folder) => LoadAll<object>(folder);

    static SortedSet<string> PathsIn(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder = folder.Trim('/');
        var prefix = folder.Length == 0 ? "" : folder + "/";
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in factories.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && path.IndexOf('/', prefix.Length) < 0 && path.Length > prefix.Length)
                paths.Add(path);
        var directory = Path.Combine(RootFolder, folder);
        if (Directory.Exists(directory))
            foreach (var file in Directory.EnumerateFiles(directory, "*.json", SearchOption.TopDirectoryOnly))
                paths.Add(prefix + Path.GetFileNameWithoutExtension(file));
        return paths;
    }

    static object? LoadRegistered(string path, Func<object> factory)
    {
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null) return factory();
        if (runtime.AssetCache.TryGetValue(path, out var cached)) return cached;
        object? asset;
        using (runtime.Scenes.CreateIn(null))
            asset = factory();
        if (asset is GameObject template) KeepOutsideScenes(template);
        if (asset is not null) runtime.AssetCache[path] = asset;
        return asset;
    }

    /// <summary>A template built in a scene anyway is taken out of it, so it stays asleep.</summary>
    static void KeepOutsideScenes(GameObject template)
    {
        var root = template.Transform;
        if (root.parent is null && template.scene is null) return;
        root.Detach();
        template.SetSceneRecursive(null);
        Lifecycle.Refresh(template);
    }

    static string LastSegment(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
