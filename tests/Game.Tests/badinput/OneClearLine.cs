namespace Game.Tests.BadInput;

/// <summary>What a bad input may leave in the log: one line at warning level or above that names the problem, and
/// no line long enough to carry the input itself or a stack trace.</summary>
public static class OneClearLine
{
    public const int MaxLength = 400;

    public static void In(MemoryLogSink sink, string expected)
    {
        var loud = sink.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.True(loud.Count == 1, "wanted one line naming " + expected + ", got " + loud.Count + ":\n" + string.Join("\n", loud.Select(Head)));
        Assert.Contains(expected, loud[0], StringComparison.Ordinal);
        ShortLines(sink);
    }

    public static void None(MemoryLogSink sink)
    {
        var loud = sink.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.True(loud.Count == 0, "wanted no warning, got:\n" + string.Join("\n", loud.Select(Head)));
    }

    public static void ShortLines(MemoryLogSink sink) =>
        Assert.All(sink.Lines, l => Assert.True(l.Message.Length <= MaxLength && !l.Message.Contains('\n'),
            "a " + l.Message.Length + "-character line: " + Head(l.Message)));

    static string Head(string line) => line.Length <= 200 ? line : line[..200] + "…";
}
