/// <summary>
/// Saves the path of its object's <see cref="PathCreator"/> as a finger-path file and reads such files back.
/// Files live in the data folder under "FingerPathJson/"; loading looks there first, then in the shipped resources.
/// </summary>
public class PathPlacer : Component
{
    /// <summary>Points further out than this are no path anyone drew; sampling them would take too long.</summary>
    public const float Farthest = 100_000f;

    PathCreator? _pathCreator;
    public float spacing = 0.1f;
    public float resolution = 1f;
    /// <summary>Sub-folder prefix below "FingerPathJson/" for both saving and loading; empty by default.</summary>
    public string path = "";
    public FingerPath[] finger = [];
    public TotalFingerPath? _fingerData;
    public string itemName = "";
    public int itemMeshId;
    public string pathStr = "sdaddsa";
    public string copyPatnStr = "";

    /// <summary>Where the last load found its file: a file path, or "resources:" and the resource name.</summary>
    public string LastLoadSource { get; private set; } = "";

    protected override void Awake() => _pathCreator = GetComponent<PathCreator>();

    /// <summary>Writes the path's points to the data folder; the file's full path, or null when nothing was written.</summary>
    public string? SaveFingerPath(string? itemName, int meshId)
    {
        if (string.IsNullOrEmpty(itemName)) return null;
        if (FileFor(itemName, meshId) is not { } file) return null;
        var creator = _pathCreator ?? PathCreator.For(this);
        if (creator?.path is not { } curve)
        {
            Log.Error($"PathPlacer: no path to save as \"{itemName}{meshId}\".");
            return null;
        }
        finger = new FingerPath[curve.NumPoints];
        for (int i = 0; i < finger.Length; i++) finger[i] = new FingerPath { path = curve[i] };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, FingerPathJson.Write(finger, meshId) + "\n");
            Log.Info($"Finger path saved to \"{file}\".");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PathPlacer: the finger path could not be written to \"{file}\": {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the finger path into <see cref="_fingerData"/>: the data folder's file first, then the shipped
    /// resource. False, with a log line, when neither is there or the text is no finger path.</summary>
    public bool LoadFingerPath(string? itemName, int meshId)
    {
        if (string.IsNullOrEmpty(itemName)) return false;
        var name = ResourceName(itemName, meshId);
        string text, source;
        var file = FileFor(itemName, meshId);
        if (file is not null && File.Exists(file))
        {
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"PathPlacer: the finger path \"{file}\" could not be read: {e.Message}");
                return false;
            }
            source = file;
        }
        else if (Resources.Load<TextAsset>(name) is { } asset)
        {
            text = asset.Text;
            source = "resources:" + name;
        }
        else
        {
            Log.Warning($"PathPlacer: no finger path \"{name}\" in the data folder or the resources.");
            return false;
        }
        if (FingerPathJson.Read(text, out var error) is not { } data)
        {
            Log.Error($"PathPlacer: \"{source}\" is not a finger path: {error}.");
            return false;
        }
        _fingerData = data;
        LastLoadSource = source;
        return true;
    }

    /// <summary>
    /// Puts the loaded finger path on the path creator: 3n + 1 points make an open path, 3n a closed one. Anything
    /// else, or a point that is not a finite number within <see cref="Farthest"/>, is refused with an error.
    /// </summary>
    public bool ApplyFingerPath()
    {
        var creator = _pathCreator ?? PathCreator.For(this);
        if (_fingerData is not { } data || creator is null) return false;
        int count = data.paths.Length;
        bool closed = count % 3 == 0;
        if (count < 4 || count % 3 == 2)
        {
            Log.Error($"PathPlacer: finger path {data.partId} has {count} points; a path needs 3n + 1 (open) or 3n (closed), at least 4.");
            return false;
        }
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var p = data.paths[i]?.path ?? new Vector2(float.NaN);
            if (!(MathF.Abs(p.X) <= Farthest && MathF.Abs(p.Y) <= Farthest))
            {
                Log.Error($"PathPlacer: point {i} of finger path {data.partId} is {p}, not a number within {Farthest}.");
                return false;
            }
            points[i] = p;
        }
        creator.path = new CurvesPath(points, closed);
        return true;
    }

    /// <summary>The full path of the file for this item, or null (with an error) when the name would leave the folder.</summary>
    public string? FileFor(string itemName, int meshId)
    {
        var folder = Path.GetFullPath(Path.Combine(DataFolder.Current, FingerPathJson.Folder));
        var file = Path.GetFullPath(Path.Combine(DataFolder.Current, ResourceName(itemName, meshId) + ".json"));
        if (file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return file;
        Log.Error($"PathPlacer: the finger-path name \"{path}{itemName}\" would be saved outside \"{folder}\"; refused.");
        return null;
    }

    string ResourceName(string itemName, int meshId) => FingerPathJson.Name(path, itemName, meshId);
}
