using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>The text of one log entry: "2025-03-01 14:05:09.120 [ERROR] message".</summary>
public static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string message)
    {
        var sb = new StringBuilder(message.Length + 32);
        sb.Append(time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
        sb.Append(" [").Append(LevelName(level)).Append("] ");
        // Continuation lines (stack traces) are indented so every entry still starts with its stamp.
        if (message.AsSpan().IndexOfAny('\r', '\n') < 0) sb.Append(message);
        else sb.Append(message.ReplaceLineEndings("\n    ").TrimEnd());
        return sb.ToString();
    }

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };
}
