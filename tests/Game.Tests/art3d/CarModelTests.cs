/*
 * Checks the meshes that CarMeshBuilder makes from the CarModelCatalog entries, and the dirt
 * texture. The meshes are built once into a static dictionary, and the theories run for each
 * catalogue name. The checks go from the config table's names through shape and winding to the
 * texture layout. There, no two triangles may share a texel and density must be even, because only
 * then does a count of mask texels measure car surface.
 */
using System.Text.Json;
using Game.Tests.Economy;

namespace Game.Tests.Art3d;

public class CarModelTests
{
    /// <summary>
    /// Built once and shared by all the test cases, so tests must only read these meshes. A name
    /// used twice in the catalogue makes ToDictionary throw, which fails the whole class.
    /// </summary>
    static readonly Dictionary<string, Mesh> Meshes = CarModelCatalog.All.ToDictionary(s => s.Name, CarMeshBuilder.Build);

    public static TheoryData<string> Names => new(CarModelCatalog.All.Select(s => s.Name));

    /// <summary>
    /// Half the absolute cross product of two UV edges, so a triangle mirrored in the texture still
    /// gets a positive area. Corners (0,0), (0.5,0) and (0,0.5) give 0.125.
    /// </summary>
    static float UvArea(Mesh mesh, int t)
    {
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        Vector2 a = uv[tris[3 * t]], b = uv[tris[3 * t + 1]], c = uv[tris[3 * t + 2]];
        return MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
    }

    [Fact]
    public void Every_mesh_of_the_table_and_the_fallback_has_its_own_model()
    {
        var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(EconomyState.ShippedResources, "Configs", "MeshData.json")));
        // Several rows may name the same mesh, hence Distinct; the fallback is appended so that it
        // is required even if no row uses it.
        var wanted = table.RootElement.EnumerateArray().Select(row => row.GetProperty("Mesh").GetString()!).Distinct().Append(CarModelCatalog.Fallback);
        foreach (var name in wanted) Assert.True(Meshes.ContainsKey(name), $"no model for {name}");

        var cars = CarModelCatalog.All.Where(s => s.Name != CarModelCatalog.Fallback).ToArray();
        Assert.True(cars.Length >= 6);
        Assert.Equal(cars.Length, cars.Select(s => s.Paint).Distinct().Count());
        // Sizes are compared exactly, so two cars count as different as soon as one dimension
        // differs slightly.
        Assert.Equal(cars.Length, cars.Select(s => Meshes[s.Name].Bounds.Size).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_model_has_body_cabin_windows_and_wheels_in_a_modest_triangle_count(string name)
    {
        var mesh = Meshes[name];
        var shape = CarModelCatalog.Find(name)!;
        Assert.InRange(mesh.TriangleCount, 200, 3000);
        var colours = mesh.Colors.Distinct().ToHashSet();
        Assert.Contains(shape.Paint, colours);
        Assert.Contains(CarPalette.Glass, colours);
        Assert.Contains(CarPalette.Tyre, colours);
        Assert.Contains(CarPalette.Hub, colours);
        // Wheels touch the ground; the car stands on y = 0, faces +Z and is longer than it is wide.
        Assert.Equal(0f, mesh.Bounds.Min.Y, 3);
        Assert.True(mesh.Bounds.Size.Z > 1.8f * mesh.Bounds.Size.X);

        // Winding agrees with the normals, so the backend can cull back faces.
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            // The cross product points to the side the winding faces. A triangle with no area
            // gives a zero vector, whose dot product is 0, so it fails the next check as well.
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            Assert.True(Vector3.Dot(face, mesh.Normals[tris[i]]) > 0, $"triangle {i / 3} is wound against its normal");
            // Sprayed from above, a car has no face turned to the ground that foam could never reach.
            Assert.True(Vector3.Normalize(face).Y > -0.7f, $"triangle {i / 3} faces the ground");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_texel_of_the_layout_shows_one_spot_of_the_car(string name)
    {
        var mesh = Meshes[name];
        Assert.All(mesh.Uv, uv => Assert.True(uv.X is > 0 and < 1 && uv.Y is > 0 and < 1, $"{uv} is outside the texture"));
        // A centre strictly inside two triangles would be a shared (mirrored or overlapping) texel.
        const int size = 1024;
        // Holds the index of the triangle that claimed each texel, or -1 while it is free.
        var owner = new int[size * size];
        Array.Fill(owner, -1);
        var uvs = mesh.Uv;
        var tris = mesh.Triangles;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            Vector2 a = uvs[tris[3 * t]] * size, b = uvs[tris[3 * t + 1]] * size, c = uvs[tris[3 * t + 2]] * size;
            // Twice the signed area in texels. The sign is kept because dividing by it makes the
            // weights positive inside the triangle for either winding; a value near 0 would spoil
            // that division.
            var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(MathF.Abs(area) > 1e-6f, $"triangle {t} has no texture area");
            // Only the triangle's bounding box is scanned. The UV check above keeps coordinates
            // strictly between 0 and 1, so truncation rounds down and the indices stay within 0 to
            // 1023.
            for (var y = (int)MathF.Min(a.Y, MathF.Min(b.Y, c.Y)); y <= (int)MathF.Max(a.Y, MathF.Max(b.Y, c.Y)); y++)
                for (var x = (int)MathF.Min(a.X, MathF.Min(b.X, c.X)); x <= (int)MathF.Max(a.X, MathF.Max(b.X, c.X)); x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var w0 = ((b.X - p.X) * (c.Y - p.Y) - (b.Y - p.Y) * (c.X - p.X)) / area;
                    var w1 = ((c.X - p.X) * (a.Y - p.Y) - (c.Y - p.Y) * (a.X - p.X)) / area;
                    var w2 = 1 - w0 - w1;
                    // Centres on or very near an edge belong to nobody, so neighbours that share
                    // an edge are not reported as overlapping.
                    if (w0 <= 1e-4f || w1 <= 1e-4f || w2 <= 1e-4f) continue;
                    var i = y * size + x;
                    Assert.True(owner[i] < 0, $"triangles {owner[i]} and {t} share texel ({x}, {y})");
                    owner[i] = t;
                }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Texel_density_is_even_so_a_share_of_texels_is_a_share_of_the_surface(string name)
    {
        var mesh = Meshes[name];
        // One ratio of texture area to surface area per triangle; the largest may exceed the
        // smallest by less than 0.1 percent.
        var ratios = Enumerable.Range(0, mesh.TriangleCount).Select(t => UvArea(mesh, t) / mesh.TriangleArea(t)).ToArray();
        Assert.True(ratios.Max() / ratios.Min() < 1.001f, $"texture area per surface area varies from {ratios.Min()} to {ratios.Max()}");

        // At the mask's size: texels by colour (paint, glass, tyre, hub) against surface area by colour.
        var map = TexelMap.For(mesh, 512, 512);
        var tris = mesh.Triangles;
        var texels = new Dictionary<Color32, int>();
        var areas = new Dictionary<Color32, double>();
        for (var i = 0; i < map.Kinds.Length; i++)
        {
            if (map.Kinds[i] != TexelKind.Surface) continue;
            // The first corner's colour stands for the whole triangle, here and in the area sum
            // below, so both dictionaries use the same keys.
            var c = mesh.Colors[tris[3 * map.Triangles[i]]];
            texels[c] = texels.GetValueOrDefault(c) + 1;
        }
        var total = mesh.SurfaceArea();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var c = mesh.Colors[tris[3 * t]];
            areas[c] = areas.GetValueOrDefault(c) + mesh.TriangleArea(t);
        }
        // 40,000 is about 15 percent of the 262,144 texels; with far fewer, the shares compared
        // below would be too coarse.
        Assert.True(map.SurfaceCount > 40_000, $"only {map.SurfaceCount} texels of 512² are used");
        foreach (var (colour, area) in areas)
        {
            var byArea = area / total;
            // A colour that received no texels counts as 0. The tolerance is absolute: a colour
            // with 10 percent of the surface must have between 9.5 and 10.5 percent of the texels.
            var byTexels = texels.GetValueOrDefault(colour) / (double)map.SurfaceCount;
            Assert.True(Math.Abs(byArea - byTexels) < 0.005, $"{colour}: {byTexels:P2} of the texels for {byArea:P2} of the surface");
        }
    }

    [Fact]
    public void The_dirt_texture_is_patchy_and_the_same_every_run()
    {
        var a = DirtTexture.Create();
        var b = DirtTexture.Create();
        Assert.Equal(a.Pixels, b.Pixels);
        // Widened to int because Average has no overload for bytes.
        var alphas = a.Pixels.Select(p => (int)p.A).ToArray();
        Assert.True(alphas.Max() - alphas.Min() > 120, "thick and thin grime");
        Assert.True(alphas.Average() is > 60 and < 200);
    }
}
