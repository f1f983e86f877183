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
public sealed class MeshRasterizer
{
    readonly int sampleWidth, sampleHeight;
    readonly Surface[] surface;
    readonly float[] depth;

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
        surface = new Surface[sampleWidth * sampleHeight];
        depth = new float[surface.Length];
        Clear();
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    public SceneLight Light { get; set; } = SceneLight.Default;

    public void Clear()
    {
        Array.Fill(depth, float.PositiveInfinity);
        Array.Clear(surface);
    }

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
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (clip[a].W <= 1e-5f || clip[b].W <= 1e-5f || clip[c].W <= 1e-5f) continue;
            // Seen from behind, the whole face is lit as its back: flipping per sample by the smoothed normal
            // would darken the faces that round off towards the silhouette.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var side = Vector3.Dot(face, eye - positions[a]) < 0f ? -1f : 1f;
            DrawTriangle(new Corner(clip[a], positions[a], turned[a] * side, albedo[a]), new Corner(clip[b], positions[b], turned[b] * side, albedo[b]),
                new Corner(clip[c], positions[c], turned[c] * side, albedo[c]), eye, gloss);
        }
    }

    /// <summary>
    /// The picture lit by <see cref="Light"/>, top row first, in premultiplied RGBA from 0 to 1: alpha is the
    /// share of a pixel's samples that some triangle covers.
    /// </summary>
    public Vector4[] Resolve()
    {
        var light = Light;
        var pixels = new Vector4[Width * Height];
        float share = 1f / (Samples * Samples);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    var row = (y * Samples + sy) * sampleWidth + x * Samples;
                    for (var sx = 0; sx < Samples; sx++)
                        if (!float.IsPositiveInfinity(depth[row + sx])) sum += new Vector4(Shade(surface[row + sx], light), 1f);
                }
                pixels[y * Width + x] = sum * share;
            }
        return pixels;
    }

    readonly record struct Corner(Vector4 Clip, Vector3 Position, Vector3 Normal, Vector3 Albedo);

    /// <summary>What a sample needs to be shaded: the nearest surface's colour, normal and way to the eye.</summary>
    record struct Surface(Vector3 Albedo, Vector3 Normal, Vector3 ToEye, float Gloss);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawTriangle(in Corner a, in Corner b, in Corner c, Vector3 eye, float gloss)
    {
        Vector3 Screen(Vector4 clip) => new((clip.X / clip.W * 0.5f + 0.5f) * sampleWidth, (0.5f - clip.Y / clip.W * 0.5f) * sampleHeight, clip.Z / clip.W);
        var pa = Screen(a.Clip);
        var pb = Screen(b.Clip);
        var pc = Screen(c.Clip);
        var area = Edge(pa, pb, pc.X, pc.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(sampleWidth - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(sampleHeight - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        // Perspective-correct weights: interpolate attribute / w and 1 / w.
        float ia = 1f / a.Clip.W, ib = 1f / b.Clip.W, ic = 1f / c.Clip.W;
        var inverseArea = 1f / area;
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
                var index = y * sampleWidth + x;
                if (z >= depth[index]) continue;
                depth[index] = z;
                float qa = wa * ia, qb = wb * ib, qc = wc * ic;
                var q = 1f / (qa + qb + qc);
                qa *= q; qb *= q; qc *= q;
                var position = a.Position * qa + b.Position * qb + c.Position * qc;
                surface[index] = new Surface(a.Albedo * qa + b.Albedo * qb + c.Albedo * qc, a.Normal * qa + b.Normal * qb + c.Normal * qc, eye - position, gloss);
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
