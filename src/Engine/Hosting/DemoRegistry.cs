namespace Engine.Hosting;

/// <summary>
/// Named demo scenes the executable can start instead of the game (`--demo NAME`), so any screen can be shown,
/// captured or benchmarked on its own. Game code registers its demos before the host runs.
/// </summary>
public static class DemoRegistry
{
    static readonly Dictionary<string, Action> demos = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers (or replaces) the demo <paramref name="name"/>; <paramref name="build"/> creates its objects in a fresh scene.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        demos[name] = build;
    }

    public static bool TryGet(string name, out Action build)
    {
        if (demos.TryGetValue(name, out var found))
        {
            build = found;
            return true;
        }
        build = () => { };
        return false;
    }

    /// <summary>The registered names, sorted.</summary>
    public static IReadOnlyList<string> Names => demos.Keys.Order(StringComparer.OrdinalIgnoreCase).ToArray();

    public static bool Unregister(string name) => demos.Remove(name);

    public static void Clear() => demos.Clear();
}
