using Engine.Hosting;

namespace Engine;

/// <summary>
/// Loads assets by path. Code-built assets (templates, sprites, clips) are registered under their path with a
/// factory that runs once per runtime; a template is a GameObject kept outside every scene, never awake, that
/// <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> copies. JSON text tables are files
/// <c>RootFolder/&lt;path&gt;.json</c>, loaded as <see cref="TextAsset"/>. A missing path gives null.
/// Registrations belong to the current runtime: a new runtime starts with none.
/// </summary>
public static class Resources
{
    static AssetRegistry Assets => EngineRuntime.Current.Assets;

    public static string RootFolder
    {
        get => EngineRuntime.CurrentOrNull?.Assets.RootFolder ?? AssetRegistry.DefaultRoot;
        set => Assets.RootFolder = value;
    }

    /// <summary>Registers (or replaces) the factory of the asset at <paramref name="path"/>, e.g. "Prefabs/UI/UIGaragePanel".</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        var assets = Assets;
        assets.Factories[path] = factory;
        assets.Cache.Remove(path);
    }

    public static bool Unregister(string path)
    {
        var assets = Assets;
        assets.Cache.Remove(path);
        return assets.Factories.Remove(path);
    }

    /// <summary>Forgets every registration and restores the default root folder; without a runtime there is nothing to forget.</summary>
    public static void Reset()
    {
        if (EngineRuntime.CurrentOrNull is not { } runtime) return;
        runtime.Assets.Factories.Clear();
        runtime.Assets.Cache.Clear();
        runtime.Assets.RootFolder = AssetRegistry.DefaultRoot;
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    public static object? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var assets = Assets;
        if (assets.Factories.TryGetValue(path, out var factory)) return LoadRegistered(assets, path, factory);
        var file = Path.Combine(assets.RootFolder, path + ".json");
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
        var assets = Assets;
        foreach (var path in assets.Factories.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && path.IndexOf('/', prefix.Length) < 0 && path.Length > prefix.Length)
                paths.Add(path);
        var directory = Path.Combine(assets.RootFolder, folder);
        if (Directory.Exists(directory))
            foreach (var file in Directory.EnumerateFiles(directory, "*.json", SearchOption.TopDirectoryOnly))
                paths.Add(prefix + Path.GetFileNameWithoutExtension(file));
        return paths;
    }

    static object? LoadRegistered(AssetRegistry assets, string path, Func<object> factory)
    {
        if (assets.Cache.TryGetValue(path, out var cached)) return cached;
        object? asset;
        using (EngineRuntime.Current.Scenes.CreateIn(null))
            asset = factory();
        if (asset is GameObject template) KeepOutsideScenes(template);
        if (asset is not null) assets.Cache[path] = asset;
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
