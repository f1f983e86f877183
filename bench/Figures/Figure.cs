using System.Globalization;

namespace Bench;

/// <summary>
/// One row of the figures table: what was measured, the baseline it is set against (measured in the same run, or a
/// named budget), the ratio or value the aim is about, the aim, and whether it was met (null: not measured here).
/// </summary>
public sealed record Figure(string Row, string Measured, string Baseline, string Result, string Aim, bool? Met)
{
    const string Prefix = "FIGURE\t";

    public static Figure Skipped(string row, string why, string aim) => new(row, why, "", "", aim, null);

    /// <summary>One line a parent process can read back with <see cref="TryParse"/>.</summary>
    public string ToLine() => Prefix + string.Join('\t', new[] { Row, Measured, Baseline, Result, Aim, Met?.ToString() ?? "" }.Select(Clean));

    public static bool TryParse(string line, out Figure figure)
    {
        figure = null!;
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = line[Prefix.Length..].Split('\t');
        if (parts.Length != 6) return false;
        figure = new Figure(parts[0], parts[1], parts[2], parts[3], parts[4], bool.TryParse(parts[5], out var met) ? met : null);
        return true;
    }

    static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ');

    public static string Ms(double milliseconds) => milliseconds.ToString("0.00", CultureInfo.InvariantCulture) + " ms";

    public static string Times(double ratio) => ratio.ToString(ratio >= 100 ? "0" : "0.0", CultureInfo.InvariantCulture) + "×";
}
