namespace Engine;

/// <summary>Writes entries to the terminal: debug and info to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    readonly TextWriter? output;
    readonly TextWriter? errors;
    readonly object gate = new();

    /// <summary>Writes to whatever Console.Out and Console.Error are at the time of each entry.</summary>
    public ConsoleLogSink() { }

    public ConsoleLogSink(TextWriter output, TextWriter errors)
    {
        this.output = output;
        this.errors = errors;
    }

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(Clock.Now, level, message);
        lock (gate)
        {
            try
            {
                (level >= LogLevel.Warning ? errors ?? Console.Error : output ?? Console.Out).WriteLine(line);
            }
            catch (IOException)
            {
                // A closed terminal must not take the game down.
            }
        }
    }
}
