using System.Text;

namespace Engine;

/// <summary>Attaches the console and file sinks at start and takes them down at exit.</summary>
public static class LogSetup
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.prev.txt";

    static readonly object gate = new();
    static ConsoleLogSink? console;
    static FileLogSink? file;
    static bool hooked;

    /// <summary>The file sink of the running session, or null when there is none.</summary>
    public static FileLogSink? File { get { lock (gate) return file; } }

    /// <summary>
    /// Console sink always; file sink "log.txt" in <paramref name="dataDir"/> when given and writable.
    /// The previous session's log is kept as "log.prev.txt". Calling it again restarts the sinks.
    /// </summary>
    public static void Start(string? dataDir, bool toConsole = true)
    {
        lock (gate)
        {
            StopLocked();
            TrySetConsoleUtf8();
            if (toConsole)
            {
                console = new ConsoleLogSink();
                Log.AddSink(console);
            }
            string? failure = null;
            if (dataDir != null)
            {
                try
                {
                    file = OpenFile(dataDir);
                    Log.AddSink(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    failure = $"Log file in \"{dataDir}\" could not be opened: {e.Message}";
                }
            }
            if (!hooked)
            {
                AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
                AppDomain.CurrentDomain.ProcessExit += OnExit;
                hooked = true;
            }
            if (failure != null) Log.Error(failure);
        }
    }

    /// <summary>Flushes and detaches the sinks added by <see cref="Start"/>.</summary>
    public static void Stop()
    {
        lock (gate) StopLocked();
    }

    static void StopLocked()
    {
        if (console != null) Log.RemoveSink(console);
        if (file != null)
        {
            Log.RemoveSink(file);
            file.Dispose();
        }
        console = null;
        file = null;
    }

    static FileLogSink OpenFile(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        if (System.IO.File.Exists(path))
        {
            try { System.IO.File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // keep appending to the old one rather than lose the session's log
        }
        return new FileLogSink(path);
    }

    static void TrySetConsoleUtf8()
    {
        try { Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false); }
        catch (Exception e) when (e is IOException or PlatformNotSupportedException) { }
    }

    static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        Log.Error($"Unhandled exception: {e.ExceptionObject}");
        File?.Flush();
    }

    static void OnExit(object? sender, EventArgs e) => Stop();
}
