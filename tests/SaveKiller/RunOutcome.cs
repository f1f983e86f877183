namespace SaveKiller;

/// <summary>One announced save: the state it writes, and whether the game said it finished.</summary>
public sealed record SaveLine(SavedState State, bool Finished);

/// <summary>What one run of the game said before it died.</summary>
public sealed record RunOutcome(
    IReadOnlyList<SaveLine> Saves,
    SavedState? Loaded,
    bool Killed,
    int? ExitCode,
    IReadOnlyList<string> Complaints)
{
    /// <summary>The save that was writing when the game died (it announced it, and not its end).</summary>
    public SaveLine? Unfinished => Saves.Count > 0 && !Saves[^1].Finished ? Saves[^1] : null;
}
