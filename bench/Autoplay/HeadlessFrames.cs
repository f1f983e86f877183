using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace Bench.Autoplay;

/// <summary>One logic frame of the whole game, headless, while the autoplay sprays and rinses a car.</summary>
static class HeadlessFrames
{
    const double Budget = 1000.0 / 60.0;

    public static string Run()
    {
        using var host = new HeadlessHost(720, 1280);
        GameUnderTest.Register();
        GameUnderTest.Start();
        var samples = new Samples();
        bool sprayed = false;
        for (int frame = 0; frame < 60 * 600; frame++)
        {
            bool spraying = GameUnderTest.Spraying;
            var start = Stopwatch.GetTimestamp();
            if (!host.RunFrame()) break;
            if (spraying)
            {
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                sprayed = true;
            }
            if (GameUnderTest.Done(sprayed)) break;
        }
        var mean = samples.Mean;
        return string.Create(CultureInfo.InvariantCulture,
            $"headless logic frame while washing ({samples.Count} frames): mean {mean:0.000} ms, p50 {samples.Percentile(50):0.000} ms, p99 {samples.Percentile(99):0.000} ms; budget {Budget:0.0} ms / mean = {Budget / mean:0}× (aim ≥ 100×)");
    }
}
