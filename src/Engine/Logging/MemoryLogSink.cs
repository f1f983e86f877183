namespace Engine;

/// <summary>
/// Keeps lines in memory; tests attach one to see what was logged. It keeps only the lines logged from the
/// flow that made it (and the work that flow started), so tests running side by side do not see each other's.
/// </summary>
public sealed class MemoryLogSink : ILogSink, IDisposable
{
    static readonly AsyncLocal<Scope?> scope = new();

    readonly List<(LogLevel Level, string Message)> lines = new();

    public MemoryLogSink(bool attach = true)
    {
        scope.Value = new Scope(this, scope.Value);
        if (attach) Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToArray(); } }

    public int Count(LogLevel level, string contains) =>
        Lines.Count(l => l.Level == level && l.Message.Contains(contains, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        if (!InScope()) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);

    bool InScope()
    {
        for (var s = scope.Value; s is not null; s = s.Outer)
            if (s.Sink == this) return true;
        return false;
    }

    sealed record Scope(MemoryLogSink Sink, Scope? Outer);
}
