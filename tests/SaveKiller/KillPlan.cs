namespace SaveKiller;

/// <summary>
/// When a run is killed: at a moment after the start (loading, playing or saving, whatever it is doing then), or a
/// moment after the game announces the <see cref="ChangedSave"/>-th save that changes the stored state, so the kill
/// falls in or just after a write that matters. A plan of <see cref="Frames"/> is no kill: the game runs that many
/// frames without playing and quits.
/// </summary>
public sealed record KillPlan(int AfterMs = 0, int ChangedSave = 0, int SpinMicros = 0, int Frames = 0)
{
    public bool InSave => ChangedSave > 0;

    /// <summary>Three kills in ten anywhere in the first two seconds, the rest 0–1.2 ms after a changing save starts.</summary>
    public static KillPlan Random(Random random) => random.Next(10) < 3
        ? new KillPlan(AfterMs: random.Next(0, 2000))
        : new KillPlan(ChangedSave: random.Next(1, 4), SpinMicros: random.Next(0, 1200));

    public override string ToString() =>
        Frames > 0 ? $"{Frames} frames, no kill" : InSave ? $"{SpinMicros} µs into changing save {ChangedSave}" : $"{AfterMs} ms after the start";
}
