using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Draws meshes into a small picture on the CPU (icons made at start-up, pictures tests can read): a depth
/// buffer, <see cref="Samples"/>² samples a pixel, vertex colours shaded with the same light as the 3D pass
/// (one sun, sky-to-ground ambient, Blinn-Phong gloss, a little fresnel). Samples are shaded once, in
/// <see cref="Resolve"/>, whatever the overdraw. Triangles are drawn from both sides, as the 3D pass draws
/// them; ones that reach behind the eye are skipped, so keep the camera clear of the mesh.
/// </summary>
/// <remarks>
/// <see cref="Draw"/> only keeps the lit corners of the triangles; <see cref="Resolve"/> rasterizes them a band of
/// rows at a time, so the samples of a whole picture (44 bytes each) are never held at once.
/// </remarks>
public sealed class MeshRasterizer
{
    /// <summary>Pixel rows rasterized at a time: a few, so a band of samples stays small.</summary>
    const int BandRows = 4;

    readonly int sampleWidth, sampleHeight, bandSampleRows;
    readonly List<Triangle> triangles = new();

    public MeshRasterizer(int width, int height, int samples = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        Width = width;
        Height = height;
        Samples = samples;
        sampleWidth = width * samples;
        sampleHeight = height * samples;
        bandSampleRows = Math.Min(height, BandRows) * samples;
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    public SceneLight Light { get; set; } = SceneLight.Default;

    public void Clear() => triangles.Clear();

    /// <summary>
    /// Draws <paramref name="mesh"/> placed by <paramref name="world"/> (row vectors, as System.Numerics) through
    /// <paramref name="viewProjection"/>, lit as seen from <paramref name="eye"/>. <paramref name="recolour"/>
    /// maps the mesh's vertex colours (white where it has none); <paramref name="gloss"/> scales the highlight.
    /// </summary>
    public void Draw(Mesh mesh, Matrix4x4 world, Matrix4x4 viewProjection, Vector3 eye, Func<Color32, Color32>? recolour = null, float gloss = 1f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : Mesh.ComputeNormals(vertices, mesh.Triangles);
        var colours = mesh.Colors;
        var clip = new Vector4[vertices.Length];
        var positions = new Vector3[vertices.Length];
        var turned = new Vector3[vertices.Length];
        var albedo = new Vector3[vertices.Length];
        var toClip = world * viewProjection;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < vertices.Length; i++)
        {
            clip[i] = Vector4.Transform(new Vector4(vertices[i], 1f), toClip);
            positions[i] = Vector3.Transform(vertices[i], world);
            turned[i] = Vector3.TransformNormal(normals[i], normalMatrix);
            var c = colours.Length == vertices.Length ? colours[i] : new Color32(255, 255, 255);
            if (recolour is not null) c = recolour(c);
            albedo[i] = new Vector3(c.R, c.G, c.B) / 255f;
        }
        var indices = mesh.Triangles;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (clip[a].W <= 1e-5f || clip[b].W <= 1e-5f || clip[c].W <= 1e-5f) continue;
            // Seen from behind, the whole face is lit as its back: flipping per sample by the smoothed normal
            // would darken the faces that round off towards the silhouette.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var side = Vector3.Dot(face, eye - positions[a]) < 0f ? -1f : 1f;
            triangles.Add(new Triangle(new Corner(ToSamples(clip[a]), 1f / clip[a].W, positions[a], turned[a] * side, albedo[a]),
                new Corner(ToSamples(clip[b]), 1f / clip[b].W, positions[b], turned[b] * side, albedo[b]),
                new Corner(ToSamples(clip[c]), 1f / clip[c].W, positions[c], turned[c] * side, albedo[c]), eye, gloss));
        }
    }

    /// <summary>A corner in sample space: x right, y down, z the depth.</summary>
    Vector3 ToSamples(Vector4 clip) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * sampleWidth, (0.5f - clip.Y / clip.W * 0.5f) * sampleHeight, clip.Z / clip.W);

    /// <summary>
    /// The picture lit by <see cref="Light"/>, top row first, in premultiplied RGBA from 0 to 1: alpha is the
    /// share of a pixel's samples that some triangle covers.
    /// </summary>
    public Vector4[] Resolve()
    {
        var pixels = new Vector4[Width * Height];
        var band = new Band(new Surface[sampleWidth * bandSampleRows], new float[sampleWidth * bandSampleRows]);
        for (var first = 0; first < sampleHeight; first += bandSampleRows)
        {
            var rows = Math.Min(bandSampleRows, sampleHeight - first);
            Array.Fill(band.Depth, float.PositiveInfinity);
            foreach (var triangle in triangles) DrawTriangle(triangle, band, first, first + rows - 1, sampleWidth);
            ResolveBand(band, first / Samples, rows / Samples, pixels);
        }
        return pixels;
    }

    void ResolveBand(Band band, int firstPixelRow, int pixelRows, Vector4[] pixels)
    {
        var light = Light;
        float share = 1f / (Samples * Samples);
        for (var y = 0; y < pixelRows; y++)
            for (var x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    var row = (y * Samples + sy) * sampleWidth + x * Samples;
                    for (var sx = 0; sx < Samples; sx++)
                        if (!float.IsPositiveInfinity(band.Depth[row + sx])) sum += new Vector4(Shade(band.Surface[row + sx], light), 1f);
                }
                pixels[(firstPixelRow + y) * Width + x] = sum * share;
            }
    }

    /// <summary>A triangle's corner in sample space with 1 / w (for perspective-correct weights), and what the light needs of it.</summary>
    readonly record struct Corner(Vector3 Sample, float InverseW, Vector3 Position, Vector3 Normal, Vector3 Albedo);

    readonly record struct Triangle(Corner A, Corner B, Corner C, Vector3 Eye, float Gloss);

    /// <summary>The samples of some rows of the picture: the nearest surface of each and its depth.</summary>
    readonly record struct Band(Surface[] Surface, float[] Depth);

    /// <summary>What a sample needs to be shaded: the nearest surface's colour, normal and way to the eye.</summary>
    record struct Surface(Vector3 Albedo, Vector3 Normal, Vector3 ToEye, float Gloss);

    /// <summary>The part of <paramref name="t"/> in sample rows <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawTriangle(in Triangle t, Band band, int top, int bottom, int sampleWidth)
    {
        var (a, b, c) = (t.A, t.B, t.C);
        var (pa, pb, pc) = (a.Sample, b.Sample, c.Sample);
        int y0 = Math.Max(top, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(bottom, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        if (y0 > y1) return;
        var area = Edge(pa, pb, pc.X, pc.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(sampleWidth - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        // Perspective-correct weights: interpolate attribute / w and 1 / w.
        float ia = a.InverseW, ib = b.InverseW, ic = c.InverseW;
        var inverseArea = 1f / area;
        var (surface, depth) = (band.Surface, band.Depth);
        for (var y = y0; y <= y1; y++)
        {
            var sy = y + 0.5f;
            for (var x = x0; x <= x1; x++)
            {
                var sx = x + 0.5f;
                var wa = Edge(pb, pc, sx, sy) * inverseArea;
                var wb = Edge(pc, pa, sx, sy) * inverseArea;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var z = wa * pa.Z + wb * pb.Z + wc * pc.Z;
                var index = (y - top) * sampleWidth + x;
                if (z >= depth[index]) continue;
                depth[index] = z;
                float qa = wa * ia, qb = wb * ib, qc = wc * ic;
                var q = 1f / (qa + qb + qc);
                qa *= q; qb *= q; qc *= q;
                var position = a.Position * qa + b.Position * qb + c.Position * qc;
                surface[index] = new Surface(a.Albedo * qa + b.Albedo * qb + c.Albedo * qc, a.Normal * qa + b.Normal * qb + c.Normal * qc, t.Eye - position, t.Gloss);
            }
        }
    }

    static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    static Vector3 Shade(in Surface s, in SceneLight light)
    {
        var (albedo, gloss) = (s.Albedo, s.Gloss);
        var n = s.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(s.Normal) : Vector3.UnitY;
        var v = s.ToEye.LengthSquared() > 1e-12f ? Vector3.Normalize(s.ToEye) : n;
        var l = -Vector3.Normalize(light.Direction);
        var diffuse = MathF.Max(Vector3.Dot(n, l), 0f);
        var h = Vector3.Normalize(l + v);
        var spec = diffuse > 0f ? MathF.Pow(MathF.Max(Vector3.Dot(n, h), 0f), 48f) * gloss : 0f;
        var ambient = Vector3.Lerp(light.Ground, light.Sky, n.Y * 0.5f + 0.5f);
        var fresnel = MathF.Pow(1f - MathF.Max(Vector3.Dot(n, v), 0f), 4f) * gloss * 0.35f;
        var lit = albedo * (ambient + light.Color * diffuse) + light.Color * spec + light.Sky * fresnel;
        return Vector3.Clamp(lit, Vector3.Zero, Vector3.One);
    }
}
