using System.Globalization;
using Bench.Wash;
using Engine.Hosting;

// CPU side of the wash bay on a 512 × 512 car mask: each figure beside its plain baseline, same run.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
using var host = new HeadlessHost(720, 1280);
var bench = new WashCarBench();
Console.WriteLine($"Car_SUV: {bench.Mesh.TriangleCount} triangles, {bench.Paintable.SurfaceTexelCount} surface texels of 512²");

// 1. Coverage: the O(1) query against a full recount of the mask.
var (query, recount) = bench.Coverage();
Console.WriteLine($"coverage query: {query:F0} ns, full recount: {recount / 1000:F1} µs, recount / query {recount / query:F0}×");

// 2. Brush stamps: through the texel grid against visiting every texel.
var (stamps, everyTexel, inside, changedTexels) = bench.Stamps();
Console.WriteLine($"brush stamp texels: {inside:F0} inside the sphere, {changedTexels:F0} changed, a stamp on average");
Console.WriteLine($"brush stamps: {1e9 / stamps:F0} per second ({stamps / 1000:F1} µs each, 50 a frame {50 * stamps / 1e6:F2} ms); " +
    $"every-texel stamp {everyTexel / 1000:F0} µs, ratio {everyTexel / stamps:F0}×");

// 3. Particle collisions: a spray gun firing at the car, its steps timed per segment cast, against a scan of every triangle.
var particles = bench.Particles();
var spray = particles.Spray;
Console.WriteLine($"particle collision tests: {1e9 / particles.PerTest:F0} per second ({particles.PerTest:F0} ns each, {spray.ParticleCount} live particles, " +
    $"{particles.TestsPerRound / 60:F0} tests a frame: {particles.StepNanos / 60 / 1e6:F2} ms); triangle scan {particles.Scan / 1000:F1} µs, ratio {particles.Scan / particles.PerTest:F0}×");
SegmentCasts.Run(spray, bench.Car);
spray.GameObject.SetActive(false);
WashSpray.Run(bench.Car);
Console.WriteLine($"(medians of 5 to 9 rounds after a warm-up; checksum {bench.Sink:F0})");
WashDemoFrames.Run();
