/*
 * Collects frame times and sorts a copy for each percentile; with no values the mean and
 * percentiles are NaN.
 */
namespace Bench.Autoplay;

/// <summary>Frame times in milliseconds and their percentiles.</summary>
sealed class Samples
{
    readonly List<double> values = new();

    public int Count => values.Count;

    public void Add(double milliseconds) => values.Add(milliseconds);

    public double Percentile(double percent)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // Nearest rank, without interpolation: the 50th of 5 values is ceiling(2.5) - 1, index 2.
        // Percent 0 gives -1, which the clamp lifts to 0.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Mean => values.Count == 0 ? double.NaN : values.Average();
}
