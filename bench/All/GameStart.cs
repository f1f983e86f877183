using System.Globalization;
namespace Bench.All;

/// <summary>
/// Wall time from the launch of the published game to the first frame its garage takes a click (the autoplay says
/// so on the console), less the loading bar's 100 frames at 60 a second: the median of three launches on a data
/// folder that already holds a save, so the garage is the first screen.
/// </summary>
static class GameStart
{
    public const string Row = "start to an interactive garage, window";
    const string Ready = "the garage takes taps";
    const double LoadingBar = 100 / 60.0, Aim = 2.0;
    const int Launches = 3;

    public static IEnumerable<Figure> Measure()
    {
        var data = GameBuild.NewDataFolder("start");
        var first = GameProcess.Run(["--data-dir", data, "--headless", "--autoplay", "1", "--seed", "1"]);
        if (first.ExitCode != 0)
        {
            yield return new Figure(Row, $"the save could not be made (exit code {first.ExitCode})", "", "", $"≤ {Aim} s", false);
            yield break;
        }
        var times = new List<double>();
        for (var i = 0; i < Launches; i++)
        {
            var run = GameProcess.Run(["--data-dir", data, "--window", "720x1280", "--autoplay", "1", "--frames", "900"], line => line.Contains(Ready, StringComparison.Ordinal));
            var ready = run.Lines.FirstOrDefault(l => l.Line.Contains(Ready, StringComparison.Ordinal));
            if (ready.Line is null)
            {
                yield return new Figure(Row, "the garage never took a click within 900 frames", "", "", $"≤ {Aim} s", false);
                yield break;
            }
            times.Add(ready.At.TotalSeconds);
        }
        times.Sort();
        var median = times[times.Count / 2];
        var start = median - LoadingBar;
        yield return new Figure(Row, $"{start:0.00} s (launch to garage {median:0.00} s; runs {string.Join(", ", times.Select(t => t.ToString("0.00", CultureInfo.InvariantCulture)))})",
            $"less the bar's 100 frames, {LoadingBar:0.00} s", $"{start:0.00} s / {Aim} s = {start / Aim:0.00}", $"≤ {Aim} s", start <= Aim);
    }
}
