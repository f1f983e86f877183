using System.Globalization;
using System.Diagnostics;

namespace Bench.All;

/// <summary>
/// One launch of the published game: the time each line of its console output arrived after the launch, and its peak
/// working set (the kernel's high-water mark of resident memory, read every few milliseconds until it exits).
/// </summary>
sealed class GameProcess
{
    readonly List<(TimeSpan At, string Line)> lines = new();

    public int ExitCode { get; private set; }
    public long PeakBytes { get; private set; }
    public TimeSpan Elapsed { get; private set; }

    public IReadOnlyList<(TimeSpan At, string Line)> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="enough"/> (asked of each line) ends it early once it holds.</summary>
    public static GameProcess Run(IEnumerable<string> args, Func<string, bool>? enough = null)
    {
        var run = new GameProcess();
        var start = new ProcessStartInfo(GameBuild.Executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var done = false;
        var clock = Stopwatch.StartNew();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (run.lines) run.lines.Add((clock.Elapsed, e.Data));
            if (enough?.Invoke(e.Data) == true) done = true;
        };
        game.ErrorDataReceived += (_, _) => { };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var status = $"/proc/{game.Id}/status";
        while (!game.WaitForExit(5))
        {
            run.PeakBytes = Math.Max(run.PeakBytes, HighWaterMark(status));
            if (done)
            {
                game.Kill();
                break;
            }
        }
        game.WaitForExit();
        run.Elapsed = clock.Elapsed;
        run.ExitCode = game.ExitCode;
        return run;
    }

    /// <summary>VmHWM of a running process in bytes (0 once it is gone).</summary>
    static long HighWaterMark(string statusFile)
    {
        try
        {
            foreach (var line in File.ReadLines(statusFile))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
