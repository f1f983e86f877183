using Art;

/// <summary>
/// Every 2D asset of the game, painted by code. <see cref="RegisterAll"/> puts each under its resource path;
/// an asset is painted the first time it is loaded and kept for the rest of the run.
/// </summary>
public static class ArtLibrary
{
    /// <summary>Buyer portraits under "Prefabs/people"; the order screen draws indices 0..149.</summary>
    public const int PeopleCount = 150;

    const string PeopleFolder = "Prefabs/people", CarIconFolder = "Prefabs/carIcon";

    // More painters at once would hold more canvases at once for little gain: the art is ready well within the loading bar.
    static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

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

    /// <summary>How many assets are painted and kept so far.</summary>
    internal static int PaintedCount
    {
        get { lock (gate) return made.Count; }
    }

    /// <summary>Registers every asset with <see cref="Resources.Register"/>.</summary>
    public static void RegisterAll()
    {
        foreach (var path in Paths)
        {
            string p = path;
            Resources.Register(p, () => Get(p));
        }
    }

    /// <summary>
    /// The asset at <paramref name="path"/>, painted on first use. The portraits and car icons are loaded as
    /// whole folders, so the first one asked for paints its folder on a few cores.
    /// </summary>
    public static Sprite Get(string path)
    {
        lock (gate)
            if (made.TryGetValue(path, out var sprite)) return sprite;
        if (!catalogue.Value.Makers.TryGetValue(path, out var make))
            throw new KeyNotFoundException("no generated asset at " + path);
        string folder = path[..path.LastIndexOf('/')];
        if (folder is PeopleFolder or CarIconFolder)
        {
            PrepareFolder(folder);
            lock (gate) return made[path];
        }
        return Paint(path, make);
    }

    static Sprite Paint(string path, Func<Sprite> make)
    {
        var fresh = make();
        lock (gate)
        {
            if (made.TryGetValue(path, out var other)) return other;
            made[path] = fresh;
            return fresh;
        }
    }

    /// <summary>Paints everything not painted yet, on a few cores; start-up calls it so no screen waits on first load.</summary>
    public static void PrepareAll() => PrepareWhere(_ => true);

    /// <summary>Paints every asset directly inside <paramref name="folder"/> ("Prefabs/people") not painted yet, on a few cores.</summary>
    public static void PrepareFolder(string folder)
        => PrepareWhere(path => path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal)
            && path[folder.Length] == '/' && path.IndexOf('/', folder.Length + 1) < 0);

    static void PrepareWhere(Func<string, bool> wanted)
    {
        var makers = catalogue.Value.Makers;
        using var canvases = CanvasPool.Open();
        Parallel.ForEach(Paths.Where(wanted), Painters, path =>
        {
            lock (gate)
                if (made.ContainsKey(path)) return;
            Paint(path, makers[path]);
        });
    }

    /// <summary>Forgets the painted assets (tests that measure or compare fresh generations).</summary>
    public static void ClearCache()
    {
        lock (gate) made.Clear();
    }
}
