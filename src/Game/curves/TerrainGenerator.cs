/// <summary>
/// Turns the path of a <see cref="PathCreator"/> into a flat mesh: the area between the curve and the line y = 0,
/// a strip of quads over evenly spaced points of the curve. The path is the one on this object, else the scene's.
/// </summary>
public class TerrainGenerator : Component
{
    public const float PointSpacing = 0.6f;
    public const float PointResolution = 0.1f;

    public bool autoUpdate;
    protected Mesh? mesh;
    protected Vector2[] points = [];
    protected readonly List<Vector3> vertices = new();
    protected readonly List<int> triangles = new();
    protected readonly List<Vector2> _uv = new();
    PathCreator? pathCreator;

    public Mesh? _Mesh => mesh;

    /// <summary>The curve's points as last sampled by <see cref="CreatePathPoint"/>.</summary>
    public Vector2[] Points => points;

    public PathCreator? Creator => pathCreator;

    protected override void Awake()
    {
        pathCreator = PathCreator.For(this);
        var holder = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        mesh = holder.SharedMesh ??= new Mesh(Name);
    }

    /// <summary>Starts over with a new empty mesh on the mesh holder, and looks the path up again.</summary>
    public void TerrainEnable()
    {
        mesh = new Mesh(Name);
        (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).SharedMesh = mesh;
        pathCreator = PathCreator.For(this);
    }

    /// <summary>Samples the curve every 0.6 units; the points are kept for <see cref="UpdateBrod"/> and returned.</summary>
    public Vector2[] CreatePathPoint()
    {
        points = pathCreator?.path?.CalculateEvenlySpacedPoints(PointSpacing, PointResolution) ?? [];
        return points;
    }

    /// <summary>Rebuilds the mesh from the points last sampled (it does not sample again). Fewer than two points make
    /// no area: the mesh is left empty, with a warning.</summary>
    public virtual void UpdateBrod()
    {
        if (pathCreator?.path is not { NumPoints: > 0 } || mesh is null) return;
        mesh.Clear();
        vertices.Clear();
        triangles.Clear();
        _uv.Clear();
        int n = points.Length;
        if (n < 2)
        {
            Log.Warning($"{GetType().Name} on \"{Name}\": {n} sampled point(s) make no area (sample the path first); the mesh is left empty.");
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            vertices.Add(new Vector3(p.X, 0f, 0f));
            vertices.Add(new Vector3(p.X, p.Y, 0f));
            int c = vertices.Count;
            if (c >= 4)
            {
                triangles.Add(c - 4);
                triangles.Add(c - 3);
                triangles.Add(c - 2);
                triangles.Add(c - 3);
                triangles.Add(c - 1);
                triangles.Add(c - 2);
            }
            float t = MathF.Abs((float)i / (n - 1));
            _uv.Add(new Vector2(0f, t));
            _uv.Add(new Vector2(1f, t));
        }
        mesh.Vertices = vertices.ToArray();
        mesh.Triangles = triangles.ToArray();
        mesh.Uv = _uv.ToArray();
    }
}
