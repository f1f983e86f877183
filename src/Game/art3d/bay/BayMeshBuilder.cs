/// <summary>
/// Collects flat-shaded boxes and cylinders with vertex colours into one mesh. Every face gets its own vertices,
/// so the lit shader shows crisp edges on these blocky props.
/// </summary>
public sealed class BayMeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Color32> colors = new();
    readonly List<int> triangles = new();

    /// <summary>An axis-aligned box round <paramref name="center"/>; <paramref name="top"/> colours the upper face.</summary>
    public BayMeshBuilder Box(Vector3 center, Vector3 size, Color32 color, Color32? top = null)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top ?? color);       // up
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), Shade(color, 0.7f)); // down
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);          // -z
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);              // +z
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), Shade(color, 0.9f)); // -x
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Shade(color, 0.9f));   // +x
        return this;
    }

    /// <summary>A closed cylinder along <paramref name="axis"/> (a unit axis), centred on <paramref name="center"/>.</summary>
    public BayMeshBuilder Cylinder(Vector3 center, Vector3 axis, float radius, float length, Color32 color, int segments = 16)
    {
        var a = Vector3.Normalize(axis);
        var side = Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(a, side);
        var bottom = center - a * (length * 0.5f);
        var top = center + a * (length * 0.5f);
        for (var i = 0; i < segments; i++)
        {
            float t0 = MathF.Tau * i / segments, t1 = MathF.Tau * (i + 1) / segments;
            var r0 = (side * MathF.Cos(t0) + other * MathF.Sin(t0)) * radius;
            var r1 = (side * MathF.Cos(t1) + other * MathF.Sin(t1)) * radius;
            Quad(bottom + r1, top + r1, top + r0, bottom + r0, color);
            Triangle(top, top + r0, top + r1, color);
            Triangle(bottom, bottom + r1, bottom + r0, Shade(color, 0.8f));
        }
        return this;
    }

    /// <summary>A quad a, b, c, d; its outside is where (b − a) × (c − a) points.</summary>
    public BayMeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
        return this;
    }

    public BayMeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var start = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Colors = colors.ToArray(),
            Uv = new Vector2[vertices.Count],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Color32 Shade(Color32 c, float f) =>
        new(Scaled(c.R, f), Scaled(c.G, f), Scaled(c.B, f), c.A);

    static byte Scaled(byte v, float f) => (byte)Math.Clamp(MathF.Round(v * f), 0f, 255f);
}
