using System.Diagnostics;

namespace Bench.Wash;

/// <summary>Median nanoseconds per operation over a few rounds, after a warm-up round.</summary>
static class Measure
{
    public static double NanosPerOp(int operations, int rounds, Action run)
    {
        run();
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
