using System.Text;

namespace Engine;

/// <summary>
/// Appends entries to a UTF-8 text file (no BOM). Warnings and errors are flushed at once so a crash
/// right after keeps them; lower levels are flushed with them or on <see cref="Flush"/>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly FileStream stream;
    readonly StreamWriter writer;
    readonly object gate = new();
    bool disposed;

    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(Clock.Now, level, message);
        lock (gate)
        {
            if (disposed) return;
            try
            {
                writer.Write(line);
                writer.Write('\n');
                if (level >= LogLevel.Warning) writer.Flush();
            }
            catch (IOException)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            if (disposed) return;
            try { writer.Flush(); } catch (IOException) { }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try { writer.Dispose(); } catch (IOException) { }
        }
    }
}
