/// <summary>
/// Builds a mesh out of flat charts: planar panels (optionally with an inset window of another colour) and
/// strips of equal-width rectangles unrolled flat. Each chart keeps true lengths, so after packing every
/// texel of the layout shows exactly one spot of the surface and all spots get the same texel density.
/// </summary>
public sealed class ChartMeshBuilder
{
    sealed class Chart
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Color32> Colors = new();
        public readonly List<Vector2> Flat = new();
        public readonly List<int> Triangles = new();

        public int Add(Vector3 position, Vector3 normal, Color32 color, Vector2 flat)
        {
            Positions.Add(position);
            Normals.Add(normal);
            Colors.Add(color);
            Flat.Add(flat);
            return Positions.Count - 1;
        }

        /// <summary>Adds a triangle wound so that its face normal points along <paramref name="outward"/>.</summary>
        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
            Triangles.Add(a);
            Triangles.Add(b);
            Triangles.Add(c);
        }
    }

    readonly List<Chart> charts = new();

    /// <summary>Longest strip laid out as one chart before it is cut, in model units.</summary>
    public float MaxStripLength { get; set; } = 2.4f;

    public int ChartCount => charts.Count;

    /// <summary>A flat convex polygon facing <paramref name="outward"/>; with a window inset, the ring round the window
    /// takes <paramref name="color"/> and the window <paramref name="windowColor"/>.</summary>
    public void AddPanel(IReadOnlyList<Vector3> loop, Vector3 outward, Color32 color, float windowInset = 0f, Color32 windowColor = default)
    {
        var normal = NewellNormal(loop);
        if (Vector3.Dot(normal, outward) < 0) normal = -normal;
        var origin = loop[0];
        var u = Vector3.Normalize(loop[1] - loop[0]);
        var v = Vector3.Cross(normal, u);
        var flat = loop.Select(p => new Vector2(Vector3.Dot(p - origin, u), Vector3.Dot(p - origin, v))).ToList();
        if (Polygon2D.SignedArea(flat) < 0) flat.Reverse();
        // Turn the chart so its box is smallest (one of its edges then lies along the box): less gutter to pack.
        var turn = Polygon2D.TightestTurn(flat);
        flat = flat.Select(f => Vector2.Transform(f, turn)).ToList();
        var inverse = Matrix3x2.CreateRotation(-MathF.Atan2(turn.M12, turn.M11));
        var (uTurned, vTurned) = (u, v);
        u = uTurned * inverse.M11 + vTurned * inverse.M12;
        v = uTurned * inverse.M21 + vTurned * inverse.M22;
        var chart = new Chart();
        charts.Add(chart);
        Vector3 Lift(Vector2 f) => origin + u * f.X + v * f.Y;

        var outer = flat.Select(f => chart.Add(Lift(f), normal, color, f)).ToArray();
        if (windowInset <= 0f)
        {
            for (var i = 1; i + 1 < outer.Length; i++) chart.Triangle(outer[0], outer[i], outer[i + 1], normal);
            return;
        }
        var innerFlat = Polygon2D.Inset(flat, windowInset);
        var inner = innerFlat.Select(f => chart.Add(Lift(f), normal, color, f)).ToArray();
        for (var i = 0; i < outer.Length; i++)
        {
            var j = (i + 1) % outer.Length;
            chart.Triangle(outer[i], outer[j], inner[j], normal);
            chart.Triangle(outer[i], inner[j], inner[i], normal);
        }
        var glass = innerFlat.Select(f => chart.Add(Lift(f), normal, windowColor, f)).ToArray();
        for (var i = 1; i + 1 < glass.Length; i++) chart.Triangle(glass[0], glass[i], glass[i + 1], normal);
    }

    /// <summary>
    /// A band of rectangles between matching points of two rails (<paramref name="a"/>[i] to <paramref name="b"/>[i],
    /// all the same width), facing away from <paramref name="inside"/>, with normals smoothed along the band. A closed
    /// band joins its last points back to its first. Long bands are cut into several charts, and so is a band where
    /// <paramref name="keep"/> (given a rectangle's centre and outward normal) leaves a rectangle out.
    /// </summary>
    public void AddStrip(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b, Vector3 inside, Color32 color, bool closed,
        Func<Vector3, Vector3, bool>? keep = null)
    {
        var n = a.Count;
        var quads = closed ? n : n - 1;
        var quadNormal = new Vector3[quads];
        for (var q = 0; q < quads; q++)
        {
            var j = (q + 1) % n;
            var normal = Vector3.Normalize(Vector3.Cross(a[j] - a[q], b[q] - a[q]));
            var centre = (a[q] + a[j] + b[q] + b[j]) * 0.25f;
            quadNormal[q] = Vector3.Dot(normal, centre - inside) < 0 ? -normal : normal;
        }
        Vector3 PointNormal(int i)
        {
            var before = closed ? quadNormal[(i - 1 + quads) % quads] : quadNormal[Math.Max(i - 1, 0)];
            var after = closed ? quadNormal[i % quads] : quadNormal[Math.Min(i, quads - 1)];
            return Vector3.Normalize(before + after);
        }

        Chart? chart = null;
        float run = 0;
        int lastA = 0, lastB = 0;
        for (var q = 0; q < quads; q++)
        {
            var j = (q + 1) % n;
            if (keep is not null && !keep((a[q] + a[j] + b[q] + b[j]) * 0.25f, quadNormal[q]))
            {
                chart = null;
                continue;
            }
            var length = Vector3.Distance(a[q], a[j]);
            var width = Vector3.Distance(a[q], b[q]);
            if (chart is null || run + length > MaxStripLength && run > 0)
            {
                chart = new Chart();
                charts.Add(chart);
                run = 0;
                lastA = chart.Add(a[q], PointNormal(q), color, new Vector2(0, 0));
                lastB = chart.Add(b[q], PointNormal(q), color, new Vector2(0, width));
            }
            run += length;
            var nextA = chart.Add(a[j], PointNormal(j), color, new Vector2(run, 0));
            var nextB = chart.Add(b[j], PointNormal(j), color, new Vector2(run, Vector3.Distance(a[j], b[j])));
            chart.Triangle(lastA, nextA, nextB, quadNormal[q]);
            chart.Triangle(lastA, nextB, lastB, quadNormal[q]);
            lastA = nextA;
            lastB = nextB;
        }
    }

    /// <summary>Packs the charts and returns the mesh.</summary>
    public Mesh Build(string name)
    {
        var sizes = new Vector2[charts.Count];
        var mins = new Vector2[charts.Count];
        var turned = new bool[charts.Count];
        for (var c = 0; c < charts.Count; c++)
        {
            var (min, max) = FlatBounds(charts[c].Flat, false);
            turned[c] = max.Y - min.Y > max.X - min.X;
            if (turned[c]) (min, max) = FlatBounds(charts[c].Flat, true);
            sizes[c] = max - min;
            mins[c] = min;
        }
        var (offsets, scale) = ChartPacker.Pack(sizes);

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color32>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (var c = 0; c < charts.Count; c++)
        {
            var chart = charts[c];
            var first = positions.Count;
            positions.AddRange(chart.Positions);
            normals.AddRange(chart.Normals);
            colors.AddRange(chart.Colors);
            foreach (var f in chart.Flat)
                uvs.Add((offsets[c] + (Turn(f, turned[c]) - mins[c]) * scale) / ChartPacker.ReferenceSize);
            foreach (var t in chart.Triangles) triangles.Add(first + t);
        }
        var mesh = new Mesh(name) { Vertices = positions.ToArray() };
        mesh.Triangles = triangles.ToArray();
        mesh.Normals = normals.ToArray();
        mesh.Colors = colors.ToArray();
        mesh.Uv = uvs.ToArray();
        return mesh;
    }

    static Vector2 Turn(Vector2 f, bool turned) => turned ? new Vector2(f.Y, -f.X) : f;

    static (Vector2 Min, Vector2 Max) FlatBounds(List<Vector2> flat, bool turned)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var f in flat)
        {
            var p = Turn(f, turned);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    static Vector3 NewellNormal(IReadOnlyList<Vector3> loop)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            n += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        return Vector3.Normalize(n);
    }
}
