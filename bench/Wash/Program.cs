using System.Globalization;
using System.Numerics;
using Bench.Wash;
using Engine;
using Engine.Hosting;

// CPU side of the wash bay on a 512 × 512 car mask: each figure beside its plain baseline, same run.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
using var host = new HeadlessHost(720, 1280);
CarModels.Register();
var car = CarModels.CreateCar("Car_SUV", null, maskSize: 512)!;
car.Transform.LocalEulerAngles = new Vector3(0, -35, 0);
var paintable = car.GetComponent<PaintableTexture>()!;
var collider = car.GetComponent<MeshCollider>()!;
var mesh = car.GetComponent<MeshFilter>()!.SharedMesh!;
Console.WriteLine($"Car_SUV: {mesh.TriangleCount} triangles, {paintable.SurfaceTexelCount} surface texels of 512²");

// Points on the car where spray lands: rays from all round towards its middle.
var random = new Random(7);
var centre = car.Transform.Position + Vector3.UnitY;
var hits = new List<(Vector3 Point, Vector3 Normal)>();
while (hits.Count < 4096)
{
    var from = centre + 6f * Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.6f, random.NextSingle() - 0.5f));
    if (collider.Raycast(new Ray(from, centre - from), out var hit, 20f)) hits.Add((hit.Point, hit.Normal));
}

// 1. Coverage: the O(1) query against a full recount of the mask.
var foam = new BrushStamp(Vector3.Zero, 0.15f, Color.White, opacity: 0.6f, hardness: 2f);
for (var i = 0; i < 1500; i++) paintable.Stamp(foam with { Position = hits[i].Point });
float sink = 0;
var query = Measure.NanosPerOp(1_000_000, 5, () =>
{
    for (var i = 0; i < 1_000_000; i++) sink += ChannelCounter.GetAverageShares().R;
});
var recount = Measure.NanosPerOp(200, 5, () =>
{
    for (var i = 0; i < 200; i++) sink += paintable.Recount().R;
});
Console.WriteLine($"coverage query: {query:F0} ns, full recount: {recount / 1000:F1} µs, recount / query {recount / query:F0}×");

// 2. Brush stamps: through the texel grid against visiting every texel.
var water = foam with { BlendMode = PaintBlendMode.SoftSubtract };
var stamps = Measure.NanosPerOp(20_000, 5, () =>
{
    for (var i = 0; i < 20_000; i++) paintable.Stamp((i & 1) == 0 ? foam with { Position = hits[i & 4095].Point } : water with { Position = hits[(i * 7) & 4095].Point });
});
var everyTexel = Measure.NanosPerOp(200, 5, () =>
{
    for (var i = 0; i < 200; i++) Baselines.StampEveryTexel(paintable, foam with { Position = hits[i].Point });
});
var (inside, changedTexels) = Baselines.TexelsPerStamp(paintable, 400, i => (i & 1) == 0 ? foam with { Position = hits[i & 4095].Point } : water with { Position = hits[(i * 7) & 4095].Point });
Console.WriteLine($"brush stamp texels: {inside:F0} inside the sphere, {changedTexels:F0} changed, a stamp on average");
Console.WriteLine($"brush stamps: {1e9 / stamps:F0} per second ({stamps / 1000:F1} µs each, 50 a frame {50 * stamps / 1e6:F2} ms); " +
    $"every-texel stamp {everyTexel / 1000:F0} µs, ratio {everyTexel / stamps:F0}×");

// 3. Particle collisions: a spray gun firing at the car, its steps timed per segment cast, against a scan of every triangle.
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
var perTest = stepNanos / testsPerRound;
var segments = new List<(Vector3, Vector3)>();
for (var i = 0; i < 200; i++) segments.Add((gun.Transform.Position, hits[i].Point + hits[i].Normal * 0.05f - (hits[i].Point - gun.Transform.Position) * 0.01f));
var scan = Measure.NanosPerOp(200, 5, () =>
{
    foreach (var (a, b) in segments) Baselines.SegmentScan(mesh, car.Transform, a, b);
});
Console.WriteLine($"particle collision tests: {1e9 / perTest:F0} per second ({perTest:F0} ns each, {spray.ParticleCount} live particles, " +
    $"{testsPerRound / 60:F0} tests a frame: {stepNanos / 60 / 1e6:F2} ms); triangle scan {scan / 1000:F1} µs, ratio {scan / perTest:F0}×");
SegmentCasts.Run(spray, car);
gun.SetActive(false);
WashSpray.Run(car);
Console.WriteLine($"(medians of 5 to 9 rounds after a warm-up; checksum {sink:F0})");
WashDemoFrames.Run();
