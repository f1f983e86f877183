/*
 * Checks the rules of KillVerdict.Judge on invented data, without a game or a store on disk. Judge
 * receives what the store held before the run, what the game announced and loaded, and what the
 * store holds afterwards. Holding, Done, Cut and Run build these inputs, and Cases pairs them with
 * the loss expected.
 */
namespace SaveKiller.Tests;

/// <summary>The judge of a kill, on made-up runs: it must pass what a sound store may hold and name every loss.</summary>
public class KillVerdictTests
{
    /// <summary>
    /// Finished, Writing and Torn agree on money and slots sold and differ in the last value alone,
    /// so a judge that compared just the first two would take a mixed store for a good one.
    /// </summary>
    static readonly SavedState Old = new("100000", 0, "00000000000000aa"),
        Finished = new("127000", 1, "00000000000000bb"),
        Writing = new("127000", 1, "00000000000000cc"),
        Torn = new("127000", 1, "00000000000000dd");

    static StoreFinding Holding(SavedState? state) => new(state, [], []);

    static SaveLine Done(SavedState state) => new(state, Finished: true);

    static SaveLine Cut(SavedState state) => new(state, Finished: false);

    static RunOutcome Run(SavedState? loaded, params SaveLine[] saves) => new(saves, loaded, Killed: true, ExitCode: null, []);

    /// <summary>
    /// The last column is null where nothing may be reported lost, and otherwise a piece of the
    /// expected message. After Done(Finished) and Cut(Writing), either of the two may be in the
    /// store, but Torn matches neither and is a loss.
    /// </summary>
    public static TheoryData<string, RunOutcome, SavedState?, string?> Cases => new()
    {
        { "the last finished save", Run(Old, Done(Finished), Cut(Writing)), Finished, null },
        { "the save it was writing", Run(Old, Done(Finished), Cut(Writing)), Writing, null },
        { "no save made yet: what it held", Run(Old), Old, null },
        { "an older save", Run(Old, Done(Finished)), Old, "the last finished save held money 127000, 1 sold, 00000000000000bb" },
        { "a mix of two saves", Run(Old, Done(Finished), Cut(Writing)), Torn, "the store holds money 127000, 1 sold, 00000000000000dd" },
        { "no save at all", Run(Old, Done(Finished)), null, "the store holds no save" },
        { "a restart that loaded another save", Run(Writing), Old, "the restart loaded" },
        { "sold slots going down", Run(Old, Done(Finished), Done(Old)), Old, "has 0 slots sold after 1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_store_is_judged_against_the_saves_the_game_announced(string holding, RunOutcome run, SavedState? after, string? lost)
    {
        // The store starts out with Old in every case. That makes a run that loaded Writing wrong,
        // even though the store still holds Old at the end.
        var verdict = KillVerdict.Judge(Holding(Old), run, Holding(after));

        string said = holding + ": " + string.Join("; ", verdict.Lost);
        if (lost is null) Assert.True(verdict.Lost.Count == 0, said);
        else Assert.True(verdict.Lost.Any(l => l.Contains(lost, StringComparison.Ordinal)), said);
    }

    [Fact]
    public void A_game_that_ends_before_its_kill_is_reported()
    {
        // Not killed, but gone with exit code 1: this is reported in EndedEarly, apart from the
        // losses.
        var run = new RunOutcome([], null, Killed: false, ExitCode: 1, []);
        Assert.Contains("exit code 1", KillVerdict.Judge(Holding(null), run, Holding(null)).EndedEarly);
    }
}
