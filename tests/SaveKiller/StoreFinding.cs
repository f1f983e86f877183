namespace SaveKiller;

/// <summary>What the data folder held after a kill: the saved state (none before the first save), every sign of
/// damage found, and the temporary files of backup writes that were cut short.</summary>
public sealed record StoreFinding(SavedState? State, IReadOnlyList<string> Damage, IReadOnlyList<string> BackupTemps);
