using System.Numerics;
using Engine;

namespace Bench.Wash;

/// <summary>
/// CPU side of the wash bay on a 512 × 512 car mask, each figure beside its plain baseline: the coverage query
/// against a full recount, brush stamps through the texel grid against visiting every texel, and the particles'
/// segment casts against a scan of every triangle. Needs a headless host for its lifetime.
/// </summary>
public sealed class WashCarBench
{
    public readonly GameObject Car;
    public readonly PaintableTexture Paintable;
    public readonly Mesh Mesh;
    readonly List<(Vector3 Point, Vector3 Normal)> hits = new();
    readonly Vector3 centre;
    readonly BrushStamp foam = new(Vector3.Zero, 0.15f, Color.White, opacity: 0.6f, hardness: 2f);

    /// <summary>Keeps the measured results alive, so the JIT cannot drop the work.</summary>
    public float Sink;

    public WashCarBench()
    {
        CarModels.Register();
        Car = CarModels.CreateCar("Car_SUV", null, maskSize: 512)!;
        Car.Transform.LocalEulerAngles = new Vector3(0, -35, 0);
        Paintable = Car.GetComponent<PaintableTexture>()!;
        Mesh = Car.GetComponent<MeshFilter>()!.SharedMesh!;
        var collider = Car.GetComponent<MeshCollider>()!;
        // Points on the car where spray lands: rays from all round towards its middle.
        var random = new Random(7);
        centre = Car.Transform.Position + Vector3.UnitY;
        while (hits.Count < 4096)
        {
            var from = centre + 6f * Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.6f, random.NextSingle() - 0.5f));
            if (collider.Raycast(new Ray(from, centre - from), out var hit, 20f)) hits.Add((hit.Point, hit.Normal));
        }
    }

    /// <summary>Nanoseconds of the O(1) coverage query and of a full recount of the mask.</summary>
    public (double Query, double Recount) Coverage()
    {
        for (var i = 0; i < 1500; i++) Paintable.Stamp(foam with { Position = hits[i].Point });
        var query = Measure.NanosPerOp(1_000_000, 5, () =>
        {
            for (var i = 0; i < 1_000_000; i++) Sink += ChannelCounter.GetAverageShares().R;
        });
        var recount = Measure.NanosPerOp(200, 5, () =>
        {
            for (var i = 0; i < 200; i++) Sink += Paintable.Recount().R;
        });
        return (query, recount);
    }

    /// <summary>Nanoseconds of a stamp through the grid and of one that visits every texel; texels inside a stamp and changed by it.</summary>
    public (double Stamp, double EveryTexel, double Inside, double Changed) Stamps()
    {
        var water = foam with { BlendMode = PaintBlendMode.SoftSubtract };
        BrushStamp StampAt(int i) => (i & 1) == 0 ? foam with { Position = hits[i & 4095].Point } : water with { Position = hits[(i * 7) & 4095].Point };
        var stamps = Measure.NanosPerOp(20_000, 5, () =>
        {
            for (var i = 0; i < 20_000; i++) Paintable.Stamp(StampAt(i));
        });
        var everyTexel = Measure.NanosPerOp(200, 5, () =>
        {
            for (var i = 0; i < 200; i++) Baselines.StampEveryTexel(Paintable, foam with { Position = hits[i].Point });
        });
        var (inside, changed) = Baselines.TexelsPerStamp(Paintable, 400, StampAt);
        return (stamps, everyTexel, inside, changed);
    }

    public sealed record ParticleResult(ParticleSystem Spray, double PerTest, double Scan, double StepNanos, double TestsPerRound);

    /// <summary>A spray gun firing at the car, its steps timed per segment cast, against a scan of every triangle for a segment.</summary>
    public ParticleResult Particles()
    {
        var gun = new GameObject("SprayEffect");
        gun.SetActive(false);
        gun.Transform.LocalPosition = centre + new Vector3(0, 1.5f, -5f);
        gun.Transform.LocalRotation = Orientation.LookRotation(centre - gun.Transform.LocalPosition);
        var spray = gun.AddComponent<ParticleSystem>();
        spray.Seed = 3;
        spray.EmissionRate = 3000f;
        spray.SpreadAngle = 20f;
        spray.StartSpeed = 10f;
        spray.StartLifetime = 2f;
        spray.MaxParticles = 2000;
        spray.CollisionEnabled = true;
        gun.SetActive(true);
        for (var i = 0; i < 120; i++) spray.Simulate(1f / 60f);
        var before = spray.CollisionTests;
        var steps = 0;
        var stepNanos = Measure.NanosPerOp(1, 9, () =>
        {
            for (var i = 0; i < 60; i++, steps++) spray.Simulate(1f / 60f);
        });
        var testsPerRound = (spray.CollisionTests - before) / (steps / 60.0);
        var segments = new List<(Vector3, Vector3)>();
        for (var i = 0; i < 200; i++) segments.Add((gun.Transform.Position, hits[i].Point + hits[i].Normal * 0.05f - (hits[i].Point - gun.Transform.Position) * 0.01f));
        var scan = Measure.NanosPerOp(200, 5, () =>
        {
            foreach (var (a, b) in segments) Baselines.SegmentScan(Mesh, Car.Transform, a, b);
        });
        return new ParticleResult(spray, stepNanos / testsPerRound, scan, stepNanos, testsPerRound);
    }
}
