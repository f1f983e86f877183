namespace Engine;

/// <summary>Keeps lines in memory; tests attach one to see what was logged.</summary>
public sealed class MemoryLogSink : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public MemoryLogSink(bool attach = true) { if (attach) Log.AddSink(this); }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToArray(); } }

    public int Count(LogLevel level, string contains) =>
        Lines.Count(l => l.Level == level && l.Message.Contains(contains, StringComparison.Ordinal));

    public void Write(LogLevel level, string message) { lock (lines) lines.Add((level, message)); }

    public void Dispose() => Log.RemoveSink(this);
}
