/*
 * Checks the meshes that terrain, road and wave components build from a path on the same game
 * object. The path is sampled into points, a point yields two neighbouring vertices, and two
 * neighbouring points span a quad of two triangles. Terrain is sampled by CreatePathPoint before
 * UpdateBrod builds the mesh, while UpdateRoad needs no such call first. Warnings are counted
 * through the CurvesScene that hosts the test.
 */
namespace Game.Tests.curves;

public sealed class CurveMeshTests : IDisposable
{
    readonly CurvesScene scene = new();

    public void Dispose() => scene.Dispose();

    static T On<T>(PathCreator creator) where T : Component, new() => creator.GameObject.AddComponent<T>();

    [Fact]
    public void Three_sampled_points_make_two_quads_down_to_the_ground()
    {
        // 1.3 units at a spacing of 0.6: points at x = 0, 0.6 and 1.2.
        var terrain = On<TerrainGenerator>(CurvePaths.PathObject("Hill", false, CurvePaths.Line(new(0, 1), new(1.3f, 1))));
        Assert.Equal(3, terrain.CreatePathPoint().Length);
        terrain.UpdateBrod();

        var mesh = terrain._Mesh!;
        Assert.Same(mesh, terrain.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(6, mesh.VertexCount);
        // Point i owns vertex 2i on the ground and 2i + 1 on the curve. Its quad is 2i, 2i + 1, 2i
        // + 2 and then 2i + 1, 2i + 3, 2i + 2, so i = 1 gives 2, 3, 4 and 3, 5, 4.
        Assert.Equal([0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4], mesh.Triangles);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 0.5f), new(1, 0.5f), new(0, 1), new(1, 1)], mesh.Uv);
        Assert.Equal(new Vector3(0.6f, 0f, 0f), mesh.Vertices[2]);
        Assert.Equal(1f, mesh.Vertices[3].Y, 5);
    }

    [Fact]
    public void Terrain_and_road_without_two_points_are_empty_meshes_with_a_warning()
    {
        var creator = CurvePaths.PathObject("Flat", false, CurvePaths.Line(Vector2.Zero, new(0.3f, 0)));
        var terrain = On<TerrainGenerator>(creator);
        terrain.UpdateBrod(); // never sampled
        Assert.Equal(0, terrain._Mesh!.VertexCount);
        terrain.CreatePathPoint(); // one point: the segment is shorter than the spacing
        terrain.UpdateBrod();
        Assert.Equal(0, terrain._Mesh!.VertexCount);
        // One warning from each UpdateBrod call: the unsampled one and the one with a single
        // point.
        Assert.Equal(2, scene.Warnings("make no area"));

        var road = On<RoadCreator>(creator);
        road.UpdateRoad();
        Assert.Equal(0, road.RoadMesh!.VertexCount);
        Assert.Equal(1, scene.Warnings("make no road"));
    }

    [Fact]
    public void An_open_road_over_five_points_is_a_strip_whose_texture_runs_there_and_back()
    {
        var road = On<RoadCreator>(CurvePaths.PathObject("Road", false, CurvePaths.Line(Vector2.Zero, new(4.5f, 0))));
        road.roadWidth = 2f;
        road.UpdateRoad();

        var mesh = road.GetComponent<MeshFilter>()!.SharedMesh!;
        // Samples fall at x = 0 to 4: five points give ten vertices, and the four gaps between
        // them eight triangles.
        Assert.Equal(10, mesh.VertexCount);
        Assert.Equal(8, mesh.TriangleCount);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Vertices[2]);  // left of the way forward
        Assert.Equal(new Vector3(1, -1, 0), mesh.Vertices[3]);
        // V climbs to 1 at the middle point and falls back, so both ends of the road show the same
        // edge of the texture.
        Assert.Equal([0f, 0f, 0.5f, 0.5f, 1f, 1f, 0.5f, 0.5f, 0f, 0f], mesh.Uv.Select(uv => uv.Y));
        Assert.All(mesh.Uv.Where((_, i) => i % 2 == 1), uv => Assert.Equal(1f, uv.X));
    }

    [Fact]
    public void A_closed_road_joins_its_end_back_to_its_start()
    {
        var creator = CurvePaths.PathObject("Loop", false, CurvePaths.Line(Vector2.Zero, new(3, 0)));
        creator.path!.AddSegment(new Vector2(2, 3));
        creator.path.IsClosed = true;
        var road = On<RoadCreator>(creator);
        road.UpdateRoad();

        var mesh = road.RoadMesh!;
        int n = mesh.VertexCount / 2;
        Assert.Equal(2 * n, mesh.TriangleCount);
        // The last quad would go on to vertices v + 2 and v + 3, which wrap to 0 and 1. That makes
        // n quads where an open road has n - 1.
        int v = 2 * (n - 1);
        Assert.Equal([v, 0, v + 1, v + 1, 0, 1], mesh.Triangles[^6..]);
    }

    /// <summary>
    /// At spacing 1 and tiling 1 the texture repeats once for 20 points, so 100 points give 5. The
    /// lengths end half a step past a sample, so a small float error cannot add or drop a point.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 1f, 1f, 5f)]   // 100 points
    [InlineData(99.5f, 1f, 1.5f, 8f)] // 7.5 rounds to the even 8
    [InlineData(49.5f, 1f, 1f, 2f)]   // 2.5 rounds to the even 2
    public void The_road_texture_repeats_with_its_length(float length, float spacing, float tiling, float repeat)
    {
        var creator = CurvePaths.PathObject("Road", false, CurvePaths.Line(Vector2.Zero, new(length, 0)));
        creator.GameObject.AddComponent<MeshRenderer>().SharedMaterial = new Material("Lit");
        var road = On<RoadCreator>(creator);
        road.spacing = spacing;
        road.tiling = tiling;
        road.UpdateRoad();

        Assert.Equal(new Vector2(1, repeat), road.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale);
        var mesh = road.RoadMesh!;
        Assert.Equal(2 * ((int)(length / spacing) + 1), mesh.VertexCount);
        road.UpdateRoad();
        Assert.Same(mesh, road.RoadMesh); // rebuilt in place
    }

    [Fact]
    public void A_wave_grows_at_its_end_bends_its_new_controls_and_trims_its_start()
    {
        var creator = CurvePaths.PathObject("Sea", false, CurvePaths.Line(Vector2.Zero, new(3, 0)));
        var wave = On<WaveGenerator>(creator);
        var path = creator.path!;

        wave.SpawnWave(new Vector2(6, 0), new Vector2(5, 2));
        Assert.Equal(new Vector2(5, 2), path[5]);
        // The control list runs backwards from the new anchor at index 9: its first entry becomes
        // point 8, its second point 7.
        wave.SpawnWave(new Vector2(9, 0), [new Vector2(8, -2), new Vector2(7, -1)]);
        Assert.Equal(new Vector2(8, -2), path[8]);
        Assert.Equal(new Vector2(7, -1), path[7]);
        wave.SpawnWaveOnlyAdd(new Vector2(12, 0));
        Assert.Equal(4, path.NumSegments);

        // Two segments go from the start, not the end: four become two, and the path begins at the
        // old point 6.
        wave.RemoveTheLastCycle();
        Assert.Equal(2, path.NumSegments);
        Assert.Equal(new Vector2(6, 0), path[0]);
        wave.RemoveFirstPos(); // only one of the five deletions is allowed
        Assert.Equal(1, path.NumSegments);
        Assert.Equal(new Vector2(9, 0), path[0]);

        wave.CreatePathPoint();
        wave.UpdateBrod();
        Assert.Equal(2 * wave.Points.Length, wave._Mesh!.VertexCount);
    }
}
