/*
 * Starts this program again with --row and the row's name, and sorts the child's standard output
 * into figures and other lines. If the number of figures differs from the expected names, the tail
 * of both outputs goes to the console. Each missing name then becomes a failed figure, placed
 * ahead of those that did arrive.
 */
using System.Diagnostics;

namespace Bench.All;

/// <summary>Runs one row in a fresh process of this program and reads its figures back.</summary>
static class ChildProcess
{
    public static IEnumerable<Figure> Run(string row, string[] expected)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--row");
        start.ArgumentList.Add(row);
        using var child = Process.Start(start)!;
        // Standard error drains in the background while the loop reads standard output; a child
        // that filled an unread pipe would block and never exit.
        var errors = child.StandardError.ReadToEndAsync();
        var figures = new List<Figure>();
        var other = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (Figure.TryParse(line, out var figure)) figures.Add(figure);
            else other.Add(line);
        }
        child.WaitForExit();
        var exitCode = child.ExitCode;
        if (figures.Count == expected.Length) return figures;
        // Whatever it said helps to see why it stopped.
        foreach (var line in other.TakeLast(20).Concat(errors.Result.Split('\n').TakeLast(20))) Console.Error.WriteLine("  " + line);
        return expected.Where(name => figures.All(f => f.Row != name))
            .Select(name => new Figure(name, $"failed (exit code {exitCode})", "", "", "", false))
            .Concat(figures).ToList();
    }
}
