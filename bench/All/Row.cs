namespace Bench.All;

/// <summary>
/// A group of figures measured together: in a child process of this program (<paramref name="Here"/> runs there),
/// or, for the rows about the game as a player starts it, by launching the game from this process (<paramref name="Launch"/>).
/// </summary>
sealed record Row(string Name, string What, bool NeedsDisplay, string[] Figures, Func<IEnumerable<Figure>>? Here = null, Func<IEnumerable<Figure>>? Launch = null)
{
    public IEnumerable<Figure> Measure() => Launch is not null ? Launch() : ChildProcess.Run(Name, Figures);

    public IEnumerable<Figure> Skipped(string why) => Figures.Select(f => Figure.Skipped(f, why, ""));
}
