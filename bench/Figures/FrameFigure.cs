using System.Globalization;

namespace Bench;

/// <summary>A row of window frame times: p50 and p99 against the 16.7 ms budget, p50 also against an empty frame of the same window.</summary>
public static class FrameFigure
{
    public const double Budget = 1000.0 / 60.0;
    public const double P50Aim = 8.0;

    public static Figure Of(string row, Samples frames, Samples empty)
    {
        double p50 = frames.Percentile(50), p99 = frames.Percentile(99), e50 = empty.Percentile(50);
        return new Figure(row,
            string.Create(CultureInfo.InvariantCulture, $"p50 {Figure.Ms(p50)}, p99 {Figure.Ms(p99)} ({frames.Count} frames)"),
            string.Create(CultureInfo.InvariantCulture, $"empty frame p50 {Figure.Ms(e50)}; 16.7 ms budget"),
            string.Create(CultureInfo.InvariantCulture, $"p50 / empty {Figure.Times(p50 / e50)}, p99 / budget {p99 / Budget:0.00}"),
            "p50 ≤ 8 ms, p99 ≤ 16.7 ms", frames.Count > 0 && p50 <= P50Aim && p99 <= Budget);
    }
}
