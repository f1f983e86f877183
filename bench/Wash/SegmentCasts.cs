using System.Numerics;
using Engine;

namespace Bench.Wash;

/// <summary>
/// The segment casts of one frame of a spray, cast alone through <see cref="Physics.Linecast"/> against a plain loop
/// over every triangle of the car for the same segments (the loop doubles as the check of the hits).
/// </summary>
static class SegmentCasts
{
    public static void Run(ParticleSystem spray, GameObject car)
    {
        var mesh = car.GetComponent<MeshFilter>()!.SharedMesh!;
        var segments = new List<(Vector3 From, Vector3 To)>();
        var gravity = Physics.Gravity * spray.GravityModifier;
        const float dt = 1f / 60f;
        var toWorld = spray.SimulationToWorld;
        foreach (var p in spray.Particles)
        {
            var from = Vector3.Transform(p.Position, toWorld);
            var to = Vector3.Transform(p.Position + (p.Velocity + gravity * (0.5f * dt)) * dt, toWorld);
            segments.Add((from, to));
        }
        var bounds = car.GetComponent<MeshCollider>()!.Bounds;
        var near = segments.Count(s => bounds.Intersects(Bounds.FromMinMax(Vector3.Min(s.From, s.To), Vector3.Max(s.From, s.To))));
        int hits = 0, disagree = 0;
        foreach (var (from, to) in segments)
        {
            var hit = Physics.Linecast(from, to, out _);
            if (hit != Baselines.SegmentScan(mesh, car.Transform, from, to)) disagree++;
            if (hit) hits++;
        }
        var cast = Measure.NanosPerOp(segments.Count, 9, () =>
        {
            foreach (var (from, to) in segments) Physics.Linecast(from, to, out _);
        });
        var scan = Measure.NanosPerOp(segments.Count, 9, () =>
        {
            foreach (var (from, to) in segments) Baselines.SegmentScan(mesh, car.Transform, from, to);
        });
        Console.WriteLine($"segment casts: {segments.Count} segments of one spray frame ({near} with a box near the car's, {hits} hit, {disagree} disagreeing with the loop): " +
            $"{cast:F0} ns each ({segments.Count * cast / 1e6:F3} ms a frame); every-triangle loop {scan:F0} ns, ratio {scan / cast:F0}×");
    }
}
