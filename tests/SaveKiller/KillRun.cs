using System.Diagnostics;

namespace SaveKiller;

/// <summary>
/// Starts the game on one data folder again and again, kills it each time, and judges the folder after every kill;
/// a last start after the last kill checks that it loads what was left.
/// </summary>
public static class KillRun
{
    public static KillReport Run(KillOptions options, TextWriter? progress = null)
    {
        Directory.CreateDirectory(options.DataDir);
        var launch = new GameLaunch(options.DataDir, options.AutosaveSeconds);
        var random = new Random(options.Seed);
        var report = new KillReport();
        var clock = Stopwatch.StartNew();
        var before = StoreInspection.Inspect(options.DataDir);
        for (int kill = 1; kill <= options.Kills; kill++)
        {
            var plan = KillPlan.Random(random);
            var run = GameRun.Run(launch, options.Seed + kill, plan, before.State);
            var after = StoreInspection.Inspect(options.DataDir);
            var verdict = KillVerdict.Judge(before, run, after);
            report.Add(kill, plan, run, verdict, after);
            if (progress is not null && (kill % 20 == 0 || verdict.Damage.Count + verdict.Lost.Count > 0))
                progress.WriteLine($"  {kill}/{options.Kills}: {after.State?.ToString() ?? "no save"}; {report.DamagedStores} damaged, {report.LostSaves} lost");
            before = after;
        }
        report.AddFinalLoad(FinalLoad(launch, before));
        report.Elapsed = clock.Elapsed;
        return report;
    }

    // A short run that is not killed: it must load exactly what the last kill left.
    static string? FinalLoad(GameLaunch launch, StoreFinding left)
    {
        var run = GameRun.Run(launch, 0, new KillPlan(Frames: 200), left.State);
        if (run.ExitCode != 0) return $"the last start ended with exit code {run.ExitCode}";
        if (left.State is { } held && run.Loaded != held) return $"the last start loaded {run.Loaded?.ToString() ?? "nothing"}; the store held {held}";
        return null;
    }
}
