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
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("wash demo frame time: skipped, no display (run under xvfb-run -a)");
            return;
        }
        var samples = DemoFrames.Run(WashDemo.Name, 2, Register);
        var baseline = samples[0].Percentile(50);
        Console.WriteLine($"empty frame: p50 {baseline:F2} ms, p99 {samples[0].Percentile(99):F2} ms");
        var p50 = samples[1].Percentile(50);
        Console.WriteLine($"wash demo at {Screen.Width} × {Screen.Height}: p50 {p50:F2} ms, p99 {samples[1].Percentile(99):F2} ms, p50 / empty {p50 / baseline:F2}×");
    }

    static void Register()
    {
        ArtLibrary.RegisterAll();
        WashDemo.Register();
    }
}
