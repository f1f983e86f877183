/*
 * Drops entries below the minimum level and passes the rest to the attached sinks, in the order
 * added, on the caller's thread.
 */
namespace Engine;

/// <summary>The one logging entry point; sinks decide where lines go (console, file, tests).</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new();
    static readonly object gate = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>
    /// A sink added twice gets every entry twice until removed twice.
    /// </summary>
    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }

    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (gate)
        {
            // Sinks run under the gate: one that adds or removes sinks here breaks the
            // enumeration, and one that throws keeps later sinks from the entry.
            foreach (var sink in sinks) sink.Write(level, message);
        }
    }
}
