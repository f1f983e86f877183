namespace SaveKiller;

/// <summary>
/// What one kill did. The store after the kill must hold the last save the game said it finished, or the one it was
/// writing when it died (announced before its write, so it is known): anything else is a lost save. A restart must
/// load what the store held, and the sold slots never go down.
/// </summary>
public sealed record KillVerdict(
    IReadOnlyList<string> Lost, IReadOnlyList<string> Damage, string? EndedEarly, bool InStoreWrite, bool ChangingWrite, bool InBackupWrite)
{
    /// <param name="before">What the data folder held when the run started.</param>
    public static KillVerdict Judge(StoreFinding before, RunOutcome run, StoreFinding after)
    {
        var lost = new List<string>();
        SavedState? finished = before.State;
        int sold = before.State?.Sold ?? 0;
        for (int i = 0; i < run.Saves.Count; i++)
        {
            var save = run.Saves[i];
            if (save.State.Sold < sold) lost.Add($"save {i + 1} has {save.State.Sold} slots sold after {sold}");
            sold = Math.Max(sold, save.State.Sold);
            if (save.Finished) finished = save.State;
            else if (i < run.Saves.Count - 1) lost.Add($"save {i + 1} ({save.State}) was not stored, and the game went on");
        }
        if (before.State is { } held && run.Loaded is { } loaded && loaded != held)
            lost.Add($"the restart loaded {loaded}; the store held {held}");

        var writing = run.Unfinished?.State;
        if (after.State != finished && (writing is null || after.State != writing))
            lost.Add($"the store holds {Show(after.State)}; the last finished save held {Show(finished)}"
                + (writing is null ? "" : $" and the one writing {writing}"));

        return new KillVerdict(lost, after.Damage,
            EndedEarly: run.Killed ? null : $"the game ended by itself (exit code {run.ExitCode}) before its kill",
            InStoreWrite: writing is not null,
            ChangingWrite: writing is not null && writing.MovedFrom(finished),
            InBackupWrite: after.BackupTemps.Except(before.BackupTemps).Any());
    }

    static string Show(SavedState? state) => state?.ToString() ?? "no save";
}
