using Art;

/// <summary>
/// Every 2D asset of the game, painted by code. <see cref="RegisterAll"/> puts each under its resource path;
/// an asset is painted the first time it is loaded and kept for the rest of the run.
/// </summary>
public static class ArtLibrary
{
    /// <summary>Buyer portraits under "Prefabs/people"; the order screen draws indices 0..149.</summary>
    public const int PeopleCount = 150;

    static readonly object gate = new();
    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    static readonly Lazy<(string[] Paths, Dictionary<string, Func<Sprite>> Makers)> catalogue = new(() =>
    {
        var entries = ArtCatalog.Build();
        var makers = new Dictionary<string, Func<Sprite>>(StringComparer.Ordinal);
        foreach (var (path, make) in entries) makers.Add(path, make);
        return (entries.Select(e => e.Path).ToArray(), makers);
    });

    /// <summary>Every resource path this library fills, "Prefabs/…", in catalogue order.</summary>
    public static IReadOnlyList<string> Paths => catalogue.Value.Paths;

    public static bool Contains(string path) => catalogue.Value.Makers.ContainsKey(path);

    /// <summary>Registers every asset with <see cref="Resources.Register"/>.</summary>
    public static void RegisterAll()
    {
        foreach (var path in Paths)
        {
            string p = path;
            Resources.Register(p, () => Get(p));
        }
    }

    /// <summary>The asset at <paramref name="path"/>, painted on first use.</summary>
    public static Sprite Get(string path)
    {
        lock (gate)
            if (made.TryGetValue(path, out var sprite)) return sprite;
        if (!catalogue.Value.Makers.TryGetValue(path, out var make))
            throw new KeyNotFoundException("no generated asset at " + path);
        var fresh = make();
        lock (gate)
        {
            if (made.TryGetValue(path, out var other)) return other;
            made[path] = fresh;
            return fresh;
        }
    }

    /// <summary>Paints everything not painted yet, on all cores; start-up calls it so no screen waits on first load.</summary>
    public static void PrepareAll() => Parallel.ForEach(Paths, path => Get(path));

    /// <summary>Forgets the painted assets (tests that measure or compare fresh generations).</summary>
    public static void ClearCache()
    {
        lock (gate) made.Clear();
    }
}
