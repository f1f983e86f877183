namespace Engine;

/// <summary>
/// Loads assets by path. Code-built assets (templates, sprites, clips) are registered under their path;
/// JSON text tables are files below <see cref="RootFolder"/>. A missing path gives null.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);

    public static string RootFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static void Register(string path, Func<object> factory) => factories[path] = factory;

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    public static object? Load(string path)
    {
        if (factories.TryGetValue(path, out var factory)) return factory();
        var file = Path.Combine(RootFolder, path + ".json");
        return File.Exists(file) ? new TextAsset(Path.GetFileName(path), File.ReadAllText(file)) : null;
    }
}
