/*
 * Turns each figure into six strings, sizes every column to its longest cell or header, then
 * writes headers, rule and rows.
 */
namespace Bench;

/// <summary>Prints figures as one aligned table.</summary>
public static class FigureTable
{
    static readonly string[] Headers = ["row", "measured", "baseline", "result", "aim", "met"];

    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        // The cells must keep the order of Headers, because widths are looked up by column index.
        var rows = figures.Select(f => new[] { f.Row, f.Measured, f.Baseline, f.Result, f.Aim, f.Met switch { true => "yes", false => "NO", null => "—" } }).ToList();
        var widths = Headers.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        void Line(string[] cells) => output.WriteLine(string.Join(" | ", cells.Select((c, i) => c.PadRight(widths[i]))).TrimEnd());
        Line(Headers);
        output.WriteLine(string.Join("-|-", widths.Select(w => new string('-', w))));
        foreach (var row in rows) Line(row);
    }
}
