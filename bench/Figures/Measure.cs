using System.Diagnostics;

namespace Bench;

/// <summary>Median nanoseconds per operation over a few rounds, after a warm-up long enough for the JIT to settle.</summary>
public static class Measure
{
    static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(400);

    public static double NanosPerOp(int operations, int rounds, Action run)
    {
        // Tiered compilation recompiles hot code a while after its first calls: time only the settled code.
        var warm = Stopwatch.StartNew();
        do run(); while (warm.Elapsed < WarmUp);
        var samples = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            run();
            watch.Stop();
            samples.Add(watch.Elapsed.TotalNanoseconds / operations);
        }
        samples.Sort();
        return samples[samples.Count / 2];
    }
}
