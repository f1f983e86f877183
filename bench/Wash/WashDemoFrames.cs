using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace Bench.Wash;

/// <summary>
/// Frame time of the "--demo wash" scene in a 720 × 1280 window against an empty frame of the same window,
/// measured in one run. Needs a display (run under xvfb-run -a); without one it says so and returns.
/// </summary>
static class WashDemoFrames
{
    const int Warmup = 60;
    const int Measured = 600;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("wash demo frame time: skipped, no display (run under xvfb-run -a)");
            return;
        }
        ArtLibrary.RegisterAll();
        WashDemo.Register();
        DemoRegistry.TryGet(WashDemo.Name, out var build);
        var empty = new DrawList();
        var samples = new[] { new Samples(Measured), new Samples(Measured) };
        const int perPhase = Warmup + Measured;
        long previous = 0;
        var frame = 0;
        using var host = new RaylibHost(new RaylibHostOptions
        {
            WindowSize = (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight),
            RememberWindowSize = false,
            MaxFrames = perPhase * 2,
            Uncapped = true,
        });
        SceneManager.Register(1, "Demo wash", _ => build());
        host.DrawScene = host.DrawScene3D;
        host.DrawListSource = () => frame < perPhase ? empty : UIRenderer.Render();
        host.AfterFrame = () =>
        {
            var now = Stopwatch.GetTimestamp();
            var phase = frame / perPhase;
            if (previous != 0 && phase < 2 && frame % perPhase >= Warmup)
                samples[phase].Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
            previous = now;
            frame++;
            if (frame == perPhase - 1) SceneManager.LoadScene(1);
        };
        host.Run();
        var baseline = samples[0].Percentile(50);
        Console.WriteLine($"empty frame: p50 {baseline:F2} ms, p99 {samples[0].Percentile(99):F2} ms");
        var p50 = samples[1].Percentile(50);
        Console.WriteLine($"wash demo at {Screen.Width} × {Screen.Height}: p50 {p50:F2} ms, p99 {samples[1].Percentile(99):F2} ms, p50 / empty {p50 / baseline:F2}×");
    }
}
