using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.Curves;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

// What dragging a point of the curve editor costs: the rebuild of hill and road on the CPU against a frame at
// 60 fps, then (under a display) the demo's frame time idle and while a point is dragged every frame, against an
// empty frame of the same window, same run.
//   xvfb-run -a dotnet run -c Release --project bench/Curves
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
const double FrameAt60 = 1000.0 / 60.0;

using (new HeadlessHost(720, 1280))
{
    var curve = new GameObject("Curve");
    var creator = curve.AddComponent<PathCreator>();
    creator.path = CurvesDemo.ShippedCurve();
    for (var i = 0; i < 6; i++) creator.path.AddSegment(new Vector2(14 + 4 * (i + 1), 12 + 5 * (i % 2)));
    var road = curve.AddComponent<RoadCreator>();
    road.spacing = 0.5f;
    road.roadWidth = 2.6f;
    var hill = new GameObject("Terrain");
    hill.Transform.SetParent(curve.Transform, false);
    var terrain = hill.AddComponent<TerrainGenerator>();
    var step = 0;
    var rebuild = MedianMs(200, () =>
    {
        creator.path.MovePoint(9, new Vector2(6, 20 + (step++ & 7)));
        terrain.CreatePathPoint();
        terrain.UpdateBrod();
        road.UpdateRoad();
        // What the backend does with them before the upload.
        MeshArrays.From(terrain._Mesh!);
        MeshArrays.From(road.RoadMesh!);
    });
    Console.WriteLine($"drag rebuild ({creator.path.NumSegments} segments: {terrain.Points.Length} hill points, {road.RoadMesh!.VertexCount} road vertices): " +
        $"{rebuild * 1000:F0} µs, {rebuild / FrameAt60 * 100:F1} % of a 60 fps frame");
}
DragFrames.Run();

static double MedianMs(int operations, Action run)
{
    for (var i = 0; i < operations; i++) run();
    var samples = new List<double>();
    for (var round = 0; round < 5; round++)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < operations; i++) run();
        samples.Add(watch.Elapsed.TotalMilliseconds / operations);
    }
    samples.Sort();
    return samples[samples.Count / 2];
}
