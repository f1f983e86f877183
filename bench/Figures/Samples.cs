/*
 * Collects timings in the order they are added and sorts a copy for each percentile, leaving the
 * stored order alone.
 */
namespace Bench;

/// <summary>Timings (frame times in milliseconds, say) and their percentiles.</summary>
public sealed class Samples
{
    readonly List<double> values;

    public Samples(int capacity = 0) => values = new List<double>(capacity);

    public Samples(IEnumerable<double> values) => this.values = values.ToList();

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    /// <summary>The nearest-rank percentile (NaN when empty).</summary>
    public double Percentile(double percent)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // Ranks start at one, hence the minus one: p50 of 5 values is rank 3, index 2. Percent 0
        // gives -1, which the clamp raises to 0.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Mean => values.Count == 0 ? double.NaN : values.Average();
}
