/*
 * Steps the whole game without a window while the autoplay plays it, and keeps the times of frames
 * that began with the gun spraying. Measure collects the samples. Figure turns them into a table
 * row and Report into a line of text, both from the frame budget divided by the mean.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace Bench.Autoplay;

/// <summary>One logic frame of the whole game, headless, while the autoplay sprays and rinses a car.</summary>
public static class HeadlessFrames
{
    public const double Budget = 1000.0 / 60.0;
    public const double AimTimes = 100;

    /// <summary>The milliseconds of each frame spent spraying or rinsing the measured car.</summary>
    public static Samples Measure()
    {
        using var host = new HeadlessHost(720, 1280);
        GameUnderTest.Register();
        GameUnderTest.Start();
        var samples = new Samples();
        bool sprayed = false;
        // The cap of 36,000 frames, ten minutes at 60 a second, ends a run whose autoplay never
        // finishes.
        for (int frame = 0; frame < 60 * 600; frame++)
        {
            // Asked before the frame, which may itself end the spraying, and before the clock
            // starts, so the check is not timed.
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
        return samples;
    }

    public static Figure Figure(Samples samples)
    {
        var mean = samples.Mean;
        // A mean of 0.1 ms gives about 167× and meets the aim. With no samples the mean is NaN,
        // the comparison is false and the figure counts as not met.
        return new Figure("headless logic frame, autoplayed wash",
            string.Create(CultureInfo.InvariantCulture, $"mean {Bench.Figure.Ms(mean)}, p99 {Bench.Figure.Ms(samples.Percentile(99))} ({samples.Count} frames)"),
            "16.7 ms budget", "budget / mean " + Bench.Figure.Times(Budget / mean), "≥ 100×", Budget / mean >= AimTimes);
    }

    public static string Report(Samples samples) => string.Create(CultureInfo.InvariantCulture,
        $"headless logic frame while washing ({samples.Count} frames): mean {samples.Mean:0.000} ms, p50 {samples.Percentile(50):0.000} ms, p99 {samples.Percentile(99):0.000} ms; budget {Budget:0.0} ms / mean = {Budget / samples.Mean:0}× (aim ≥ 100×)");
}
