/*
 * Gathers the outcome of a kill run into counters, fault lines and a tally of the game's error
 * output, then prints them. KillRun calls Add once per kill, in order, then AddFinalLoad, and sets
 * Elapsed last. Only after that do Clean and Print describe the whole run; the driver takes its
 * exit code from Clean, and deletes the data folder only when it is true.
 */
using System.Text.RegularExpressions;

namespace SaveKiller;

/// <summary>The figures of a kill run, and the first few faults of each kind in full.</summary>
public sealed partial class KillReport
{
    /// <summary>
    /// Multiplied by four where it is used, so the list stops at 20 lines shared by all kinds of
    /// fault; the counters go on past that.
    /// </summary>
    const int Shown = 5;

    readonly List<string> faults = new();
    readonly Dictionary<string, int> complaints = new(StringComparer.Ordinal);

    public int Kills { get; private set; }
    public int DamagedStores { get; private set; }
    public int LostSaves { get; private set; }
    public int EndedEarly { get; private set; }
    public int InStoreWrite { get; private set; }
    public int InChangingWrite { get; private set; }
    public int InBackupWrite { get; private set; }
    public int AtRandomMoments { get; private set; }
    public int SavesFinished { get; private set; }
    public int LoadsChecked { get; private set; }
    public int MostSold { get; private set; }
    public TimeSpan Elapsed { get; set; }

    /// <summary>What the start after the last kill got wrong, or none.</summary>
    public string? FinalLoadFault { get; private set; }

    /// <summary>
    /// Logged complaints do not count against a run. FinalLoadFault is also null before
    /// AddFinalLoad is called, so this means little until then.
    /// </summary>
    public bool Clean => DamagedStores == 0 && LostSaves == 0 && EndedEarly == 0 && FinalLoadFault is null;

    public void AddFinalLoad(string? fault) => FinalLoadFault = fault;

    public IReadOnlyList<string> Faults => faults;

    public void Add(int kill, KillPlan plan, RunOutcome run, KillVerdict verdict, StoreFinding after)
    {
        Kills++;
        if (!plan.InSave) AtRandomMoments++;
        if (verdict.InStoreWrite) InStoreWrite++;
        if (verdict.ChangingWrite) InChangingWrite++;
        if (verdict.InBackupWrite) InBackupWrite++;
        SavesFinished += run.Saves.Count(s => s.Finished);
        if (run.Loaded is not null) LoadsChecked++;
        // A folder without a readable save has no state and counts as 0 sold, which leaves the
        // maximum as it was.
        MostSold = Math.Max(MostSold, after.State?.Sold ?? 0);
        // These count kills, not findings: a kill with two lost entries adds 1 to LostSaves but
        // two lines to the faults.
        if (verdict.Damage.Count > 0) DamagedStores++;
        if (verdict.Lost.Count > 0) LostSaves++;
        if (verdict.EndedEarly is not null) EndedEarly++;
        // EndedEarly is null for a run that was killed, so the appended entry is filtered out by
        // the null test below.
        foreach (var fault in verdict.Damage.Select(d => "damaged: " + d).Concat(verdict.Lost.Select(l => "lost: " + l)).Append(verdict.EndedEarly))
            if (fault is not null && faults.Count < Shown * 4) faults.Add($"kill {kill} ({plan}): {fault}");
        foreach (var line in run.Complaints)
        {
            // Dropping the first two space-ended words lets lines that differ only there share one
            // count: "a b failed" and "c d failed" both become "failed". A line without two such
            // words is kept whole.
            var message = Stamp().Replace(line, "");
            complaints[message] = complaints.GetValueOrDefault(message) + 1;
        }
    }

    public void Print(TextWriter output, GameLaunch launch, int seed)
    {
        output.WriteLine($"SaveKiller: {Kills} kills (SIGKILL) of the headless autoplaying game, seed {seed}, autosave every {launch.AutosaveSeconds} s of play, in {Elapsed.TotalSeconds:0.0} s");
        output.WriteLine($"  killed at a random moment of a run:                 {AtRandomMoments}");
        output.WriteLine($"  killed just after a changing save was announced:    {Kills - AtRandomMoments}");
        output.WriteLine($"  kills inside the store's write (\"Saving\", no \"Saved\"): {InStoreWrite} ({InChangingWrite} of them writing a changed state)");
        output.WriteLine($"  kills inside a backup's write (its temp file left):  {InBackupWrite}");
        output.WriteLine($"  saves finished before the kills: {SavesFinished}; restarts whose load was checked: {LoadsChecked}; most slots sold: {MostSold}");
        output.WriteLine($"  damaged stores: {DamagedStores}");
        output.WriteLine($"  lost saves:     {LostSaves}");
        if (EndedEarly > 0) output.WriteLine($"  runs that ended by themselves: {EndedEarly}");
        output.WriteLine("  the start after the last kill: " + (FinalLoadFault ?? "loaded what the store held"));
        foreach (var fault in faults) output.WriteLine("  " + fault);
        if (complaints.Count > 0)
        {
            output.WriteLine("  warnings and errors the game logged (times seen):");
            foreach (var (message, count) in complaints.OrderByDescending(c => c.Value).Take(12))
                output.WriteLine($"    {count,5}  {(message.Length > 160 ? message[..160] + "…" : message)}");
        }
    }

    [GeneratedRegex(@"^\S+ \S+ ")]
    private static partial Regex Stamp();
}
