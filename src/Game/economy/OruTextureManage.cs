namespace CommonWorkFlow;

/// <summary>
/// Cache of every resource loaded from an atlas path, looked up by name. One instance is placed
/// in the scene; the loader takes it at start.
/// </summary>
public class OruTextureManage : Component
{
    static GameObject? owner;

    /// <summary>Loads every resource at a path. The default reads the single asset at the path (an array of assets is taken whole).</summary>
    public static Func<string, object[]> LoadAllAt { get; set; } = LoadAllDefault;

    /// <summary>The name of a loaded resource, used to find a sprite in an atlas.</summary>
    public static Func<object, string?> NameOf { get; set; } = NameOfDefault;

    Dictionary<string, object[]> atlases = new();

    protected override void Awake()
    {
        owner = GameObject;
        atlases = new Dictionary<string, object[]>();
    }

    public static OruTextureManage? getInstance() => owner?.GetComponent<OruTextureManage>();

    /// <summary>Forgets the scene's instance (tests, a scene torn down).</summary>
    internal static void ClearInstance() => owner = null;

    public void LoadAtlasSprite(string path)
    {
        if (!atlases.ContainsKey(path)) atlases[path] = LoadAllAt(path);
    }

    /// <summary>The first resource named <paramref name="name"/> at <paramref name="path"/>, loading the path again when the cached one lacks it.</summary>
    public object? LoadAtlasSprite(string path, string name)
    {
        if (atlases.TryGetValue(path, out object[]? cached))
        {
            object? hit = FindNamed(cached, name);
            if (hit != null) return hit;
        }

        object[] loaded = LoadAllAt(path);
        atlases.TryAdd(path, loaded);
        object? found = FindNamed(loaded, name);
        if (found == null) Log.Warning("图集 " + path + " 中没有 " + name);
        return found;
    }

    public void DeleteAtlas(string path) => atlases.Remove(path);

    static object? FindNamed(object[] resources, string name)
    {
        foreach (object resource in resources)
            if (NameOf(resource) == name) return resource;
        return null;
    }

    static object[] LoadAllDefault(string path) => Resources.Load(path) switch
    {
        null => [],
        object[] many => many,
        object one => [one],
    };

    static string? NameOfDefault(object resource) => resource switch
    {
        TextAsset text => text.Name,
        GameObject obj => obj.Name,
        _ => null,
    };
}
