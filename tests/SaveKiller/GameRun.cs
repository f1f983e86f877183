using System.Diagnostics;
using System.Globalization;

namespace SaveKiller;

/// <summary>
/// One start of the built game, headless and autoplaying on the data folder, watched through the log lines it writes
/// to standard output (each line is out of the process once written, so a kill cannot take back one it wrote), and
/// ended with SIGKILL as its plan says. The kill is sent from the thread reading the lines, to land as close as it can
/// after the line it waits for.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Long enough that a run never ends by itself before its kill.</summary>
    const int Cycles = 1_000_000;
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly KillPlan plan;
    readonly object gate = new();
    readonly List<SaveLine> saves = new();
    readonly List<string> complaints = new();
    readonly ManualResetEventSlim killed = new();
    SavedState? loaded, lastAnnounced;
    int changedSaves;

    GameRun(ProcessStartInfo info, KillPlan plan, SavedState? stored)
    {
        this.plan = plan;
        lastAnnounced = stored;
        process = Process.Start(info) ?? throw new InvalidOperationException("the game could not be started");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line) lock (gate) complaints.Add(line);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>Runs the game once and kills it as <paramref name="plan"/> says; <paramref name="stored"/> is the
    /// state the store holds now, against which the first changing save is told.</summary>
    public static RunOutcome Run(GameLaunch launch, int seed, KillPlan plan, SavedState? stored)
    {
        var info = plan.Frames > 0
            ? launch.StartInfo("--headless", "--frames", plan.Frames.ToString(CultureInfo.InvariantCulture))
            : launch.StartInfo("--headless", "--autoplay", Cycles.ToString(CultureInfo.InvariantCulture),
                "--seed", seed.ToString(CultureInfo.InvariantCulture));
        using var run = new GameRun(info, plan, stored);
        return run.Watch();
    }

    RunOutcome Watch()
    {
        var reader = new Thread(ReadLines) { IsBackground = true, Name = "game output" };
        reader.Start();
        if (plan.InSave)
        {
            var waited = Stopwatch.StartNew();
            while (!killed.Wait(20) && !process.HasExited)
                if (waited.Elapsed > LongestWait) Kill();
        }
        else if (plan.Frames == 0 && !process.WaitForExit(plan.AfterMs))
        {
            Kill();
        }
        if (!process.WaitForExit(LongestWait)) Kill();
        process.WaitForExit();
        reader.Join();
        lock (gate) return new RunOutcome(saves.ToArray(), loaded, killed.IsSet, killed.IsSet ? null : process.ExitCode, complaints.ToArray());
    }

    public void Dispose()
    {
        process.Dispose();
        killed.Dispose();
    }

    void ReadLines()
    {
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            bool killNow = false;
            lock (gate)
            {
                if (SavedState.FromLine(line, "Saving") is { } state)
                {
                    saves.Add(new SaveLine(state, Finished: false));
                    if (state.MovedFrom(lastAnnounced) && ++changedSaves == plan.ChangedSave) killNow = true;
                    lastAnnounced = state;
                }
                else if (line.EndsWith("] Saved.", StringComparison.Ordinal) && saves.Count > 0 && !saves[^1].Finished)
                {
                    saves[^1] = saves[^1] with { Finished = true };
                }
                else if (SavedState.FromLine(line, "Loaded") is { } at)
                {
                    loaded = at;
                }
            }
            if (killNow)
            {
                Spin(plan.SpinMicros);
                Kill();
            }
        }
    }

    void Kill()
    {
        lock (gate)
        {
            if (killed.IsSet) return;
            try
            {
                process.Kill(); // SIGKILL: no finally block, no flush, no close of the database
                killed.Set();
            }
            catch (InvalidOperationException)
            {
                // It had ended already: the outcome carries its exit code.
            }
        }
    }

    // Sleeping is too coarse for a write that lasts about a millisecond.
    static void Spin(int micros)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMicroseconds < micros) Thread.SpinWait(20);
    }
}
