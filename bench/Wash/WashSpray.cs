using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench.Wash;

/// <summary>
/// The wash guns' own sprays and brushes (foam on, then water off) sweeping over a car, timed per frame. Each
/// phase runs three times from the same start: the particle step alone (hits kept, nothing painted), the full
/// frame (step and stamps), and the kept stamps replayed alone; then the finishing stamp over the whole car.
/// </summary>
static class WashSpray
{
    const float FrameTime = 1f / 60f;
    const int FramesPerPhase = 480;

    public static void Run(GameObject car)
    {
        var paintable = car.GetComponent<PaintableTexture>()!;
        var actor = WashGuns.Build();
        var foam = Effect(actor, WashGuns.SprayGun, WashGuns.SprayEffect);
        var water = Effect(actor, WashGuns.WaterGun, WashGuns.WaterEffect);
        var target = car.Transform.Position + new Vector3(0f, 0.9f, 0f);

        // A first wash warms the code up; the second is timed.
        for (var round = 0; round < 2; round++)
        {
            paintable.Clear();
            var foamPhase = Spray(paintable, foam, target);
            var waterPhase = Spray(paintable, water, target);
            if (round == 0) continue;
            Report("foam", foamPhase);
            Report("water", waterPhase);
        }
        actor.SetActive(false);
    }

    static GameObject Effect(GameObject actor, string gun, string name)
    {
        var effect = actor.Transform.Find($"{gun}/{name}")!.GameObject;
        effect.Transform.SetParent(null);
        EngineObject.DestroyImmediate(effect.GetComponent<ParticlePaintHandler>());
        effect.AddComponent<RecordingPaintHandler>();
        return effect;
    }

    static Phase Spray(PaintableTexture paintable, GameObject effect, Vector3 target)
    {
        var system = effect.GetComponent<ParticleSystem>()!;
        var handler = effect.GetComponent<RecordingPaintHandler>()!;
        var brush = effect.GetComponent<PaintSphere>()!;
        var start = (Color32[])paintable.Texture!.Pixels.Clone();

        handler.Paints = false;
        var steps = Sweep(system, handler, effect, target, out var casts);
        var kept = handler.Hits.ToArray();

        handler.Paints = true;
        var frames = Sweep(system, handler, effect, target, out _);
        if (!handler.Hits.SequenceEqual(kept)) throw new InvalidOperationException("the two sweeps hit different points");
        var end = (Color32[])paintable.Texture.Pixels.Clone();
        var coverage = paintable.Shares.R;

        start.CopyTo(paintable.Texture.Pixels, 0);
        paintable.ResyncCounts();
        long changed = 0;
        var replay = Stopwatch.StartNew();
        foreach (var (point, rotation) in kept) changed += brush.HandleHitPoint(point, rotation, handler.Pressure);
        var stampNanos = replay.Elapsed.TotalNanoseconds;
        if (!paintable.Texture.Pixels.AsSpan().SequenceEqual(end)) throw new InvalidOperationException("the replayed stamps painted something else");
        // What a stamp looks at (a sample of them; the count does not depend on the paint).
        var sample = kept.Take(200).ToArray();
        var radius = brush.Radius + brush.RadiusPressure * handler.Pressure;
        var inside = sample.Average(h => Baselines.TexelsInside(paintable, brush.MakeStamp(h.Point, h.Rotation, handler.Pressure, radius, brush.BlendMode)));
        // The wash ends each step with one stamp over the whole car at the last hit.
        var finish = Stopwatch.StartNew();
        brush.SprayOrWashEnd(brush.BlendMode);
        var finishNanos = finish.Elapsed.TotalNanoseconds;
        return new Phase(brush, steps, frames, casts, kept.Length, stampNanos, coverage, inside, changed / (double)Math.Max(kept.Length, 1), finishNanos);
    }

    /// <summary>From 4.5 m to the side and 2.5 m up, the aim sweeps along the car and across it; nanoseconds per frame, sorted.</summary>
    static double[] Sweep(ParticleSystem system, RecordingPaintHandler handler, GameObject effect, Vector3 target, out long casts)
    {
        system.Seed = 11;
        system.Clear();
        system.Play();
        handler.Hits.Clear();
        var tests = system.CollisionTests;
        var frames = new double[FramesPerPhase];
        for (var f = 0; f < FramesPerPhase; f++)
        {
            var t = f * FrameTime;
            var aim = target + new Vector3(0.8f * MathF.Sin(t * 2.1f), 0.35f * MathF.Sin(t * 5.3f), 2.1f * MathF.Sin(t * 0.9f));
            var from = target + new Vector3(4.5f, 2.5f, 0f);
            effect.Transform.SetPositionAndRotation(from, Orientation.LookRotation(aim - from));
            var watch = Stopwatch.StartNew();
            system.Simulate(FrameTime);
            frames[f] = watch.Elapsed.TotalNanoseconds;
        }
        system.Stop(clear: true);
        casts = system.CollisionTests - tests;
        Array.Sort(frames);
        return frames;
    }

    static void Report(string name, Phase p)
    {
        var frame = p.Frames.Average();
        var step = p.Steps.Average();
        var castsPerFrame = p.Casts / (double)FramesPerPhase;
        var stampsPerFrame = p.Stamps / (double)FramesPerPhase;
        var stamp = p.Stamps == 0 ? 0 : p.StampNanos / p.Stamps;
        Console.WriteLine($"wash {name} spray (brush radius {p.Brush.Radius}, hardness {p.Brush.Hardness}, {p.Brush.BlendMode}; red share after {p.Coverage:P0}): " +
            $"frame mean {frame / 1e3:F1} µs, p99 {Percentile(p.Frames, 99) / 1e3:F1} µs, 16.7 ms / mean {16.7e6 / frame:F0}×; " +
            $"particle step alone {step / 1e3:F1} µs ({castsPerFrame:F0} casts, {step / castsPerFrame:F0} ns each with the step); " +
            $"{stampsPerFrame:F1} stamps a frame, {stamp / 1e3:F1} µs each replayed alone ({p.Inside:F0} texels inside, {p.Changed:F0} changed); finishing stamp {p.FinishNanos / 1e6:F2} ms");
    }

    static double Percentile(double[] sorted, double percent) => sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    sealed record Phase(PaintSphere Brush, double[] Steps, double[] Frames, long Casts, int Stamps, double StampNanos, float Coverage,
        double Inside, double Changed, double FinishNanos);
}
