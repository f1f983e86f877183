/// <summary>
/// A flat road ribbon <see cref="roadWidth"/> wide along the path of the <see cref="PathCreator"/> on this object,
/// over points <see cref="spacing"/> apart. Its texture runs 0 → 1 → 0 along the road, repeated about
/// <see cref="tiling"/> times per 20 units of road through the material's main texture scale.
/// </summary>
public class RoadCreator : Component
{
    public float spacing = 1f;
    public float roadWidth = 1f;
    public bool autoUpdate;
    public float tiling = 1f;

    // One mesh rebuilt in place: a new one per rebuild would pile up on the GPU while a point is dragged.
    Mesh? road;

    public Mesh? RoadMesh => road;

    /// <summary>Rebuilds the road; fewer than two sampled points make no road, so the mesh is left empty with a warning.</summary>
    public void UpdateRoad()
    {
        var holder = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        road ??= new Mesh(Name);
        road.Clear();
        holder.SharedMesh = road;
        if (GetComponent<PathCreator>()?.path is not { } path)
        {
            Log.Warning($"RoadCreator on \"{Name}\": no PathCreator with a path on this object; the road is left empty.");
            return;
        }
        var points = path.CalculateEvenlySpacedPoints(spacing, 1f);
        int n = points.Length;
        if (n < 2)
        {
            Log.Warning($"RoadCreator on \"{Name}\": {n} sampled point(s) make no road; the road is left empty.");
            return;
        }
        bool closed = path.IsClosed;
        var verts = new Vector3[n * 2];
        var uvs = new Vector2[verts.Length];
        var tris = new int[3 * (2 * (n - 1) + (closed ? 2 : 0))];
        for (int i = 0, v = 0, t = 0; i < n; i++, v += 2, t += 6)
        {
            var forward = Vector2.Zero;
            if (i < n - 1 || closed) forward += points[(i + 1) % n] - points[i];
            if (i > 0 || closed) forward += points[i] - points[(i - 1 + n) % n];
            forward = CommonWorkFlow.BezierVectors.Normalized(forward);
            var left = new Vector2(-forward.Y, forward.X) * roadWidth * 0.5f;
            verts[v] = new Vector3(points[i] + left, 0f);
            verts[v + 1] = new Vector3(points[i] - left, 0f);
            float along = (float)i / (n - 1);
            float w = 1f - MathF.Abs(2f * along - 1f);
            uvs[v] = new Vector2(0f, w);
            uvs[v + 1] = new Vector2(1f, w);
            if (i < n - 1 || closed)
            {
                tris[t] = v;
                tris[t + 1] = (v + 2) % verts.Length;
                tris[t + 2] = v + 1;
                tris[t + 3] = v + 1;
                tris[t + 4] = (v + 2) % verts.Length;
                tris[t + 5] = (v + 3) % verts.Length;
            }
        }
        road.Vertices = verts;
        road.Triangles = tris;
        road.Uv = uvs;
        if (GetComponent<Renderer>()?.SharedMaterial is { } material)
            material.MainTextureScale = new Vector2(1f, MathF.Round(tiling * n * spacing * 0.05f, MidpointRounding.ToEven));
    }
}
