/*
 * Launches the published game once per figure, with the same seed and number of cycles but a
 * different display mode, and compares its peak memory with a budget. The window launch needs
 * DISPLAY; without it a skipped figure takes its place.
 */
namespace Bench.All;

/// <summary>Peak working set of the published game playing three cycles by autoplay, headless and in a 720 × 1280 window.</summary>
static class GameMemory
{
    public const string HeadlessRow = "peak working set, 3-cycle autoplay, headless";
    public const string WindowRow = "peak working set, 3-cycle autoplay, window 720×1280";
    const double HeadlessBudget = 150, WindowBudget = 250;

    public static IEnumerable<Figure> Measure()
    {
        yield return Figure(HeadlessRow, HeadlessBudget, ["--headless"]);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            yield return Bench.Figure.Skipped(WindowRow, "skipped: no display (run under xvfb-run -a)", $"≤ {WindowBudget:0} MB");
        else yield return Figure(WindowRow, WindowBudget, ["--window", "720x1280"]);
    }

    static Figure Figure(string row, double budget, string[] mode)
    {
        // The flag in mode[0] names the folder, "memory--headless" or "memory--window", so neither
        // launch finds the other's save.
        var data = GameBuild.NewDataFolder("memory" + mode[0]);
        var run = GameProcess.Run(["--data-dir", data, "--autoplay", "3", "--seed", "1", .. mode]);
        // Decimal megabytes: 150,000,000 bytes reads as 150 MB and just meets the headless budget.
        var peak = run.PeakBytes / 1e6;
        if (run.ExitCode != 0) return new Figure(row, $"game exited with {run.ExitCode} after {run.Elapsed.TotalSeconds:0} s", "", "", $"≤ {budget:0} MB", false);
        return new Figure(row, $"{peak:0} MB ({run.Elapsed.TotalSeconds:0} s)", $"budget {budget:0} MB", $"peak / budget {peak / budget:0.00}", $"≤ {budget:0} MB", peak <= budget);
    }
}
