/*
 * Checks the line format and life cycle of the file and console log sinks and of LogSetup, which
 * starts and stops file logging for the process. Sink tests fix the time with a ManualClock so
 * that whole lines can be compared. LogSetup tests stop it in a finally block, so a failed
 * assertion leaves no log attached for later tests.
 */
using System.Text;

namespace Engine.Tests;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters here because
/// Log, LogSetup and Clock are static.
/// </summary>
[Collection(ProcessWide.Name)]
public class LogSinkTests
{
    static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 5, 120, DateTimeKind.Local);

    /// <summary>
    /// The sink still has the file open for writing, so this reader must allow shared writes or the
    /// open can fail on Windows.
    /// </summary>
    static string ReadShared(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var ms = new MemoryStream();
        f.CopyTo(ms);
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    [Fact]
    public void File_sink_writes_stamped_utf8_lines_without_bom_and_flushes_errors_at_once()
    {
        using var dir = new TempFolder();
        using var runtime = new Engine.Hosting.EngineRuntime();
        using var clock = Clock.Use(new ManualClock(Noon));
        // Using declarations are disposed in reverse order, so the sink closes its file before the
        // clock, the runtime and the folder go.
        using var sink = new FileLogSink(dir["log.txt"]);

        sink.Write(LogLevel.Info, "语言 EN");
        sink.Write(LogLevel.Error, "数据表存在相同ID ------- 3");
        // Still open: the error (and the info line before it) must already be on disk.
        var text = ReadShared(dir["log.txt"]);
        sink.Write(LogLevel.Warning, "first\nsecond");
        // The using declaration disposes the sink a second time at the end, so Dispose must accept
        // repeated calls.
        sink.Dispose();

        Assert.Equal(
            "2025-03-01 12:00:05.120 [INFO] 语言 EN\n" +
            "2025-03-01 12:00:05.120 [ERROR] 数据表存在相同ID ------- 3\n", text);
        var bytes = File.ReadAllBytes(dir["log.txt"]);
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }));
        // Later lines of one message are indented by four spaces and carry no stamp of their own.
        Assert.EndsWith("[WARN] first\n    second\n", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void Console_sink_sends_warnings_and_errors_to_the_error_stream()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        using var runtime = new Engine.Hosting.EngineRuntime();
        using var clock = Clock.Use(new ManualClock(Noon));
        var sink = new ConsoleLogSink(output, errors);

        sink.Write(LogLevel.Debug, "d");
        sink.Write(LogLevel.Info, "i");
        sink.Write(LogLevel.Warning, "w");
        sink.Write(LogLevel.Error, "该设备无网络连接");

        Assert.Equal(["2025-03-01 12:00:05.120 [DEBUG] d", "2025-03-01 12:00:05.120 [INFO] i"], Lines(output));
        Assert.Equal(["2025-03-01 12:00:05.120 [WARN] w", "2025-03-01 12:00:05.120 [ERROR] 该设备无网络连接"], Lines(errors));
    }

    /// <summary>
    /// The empty piece after the final newline is dropped, so the arrays hold only written lines.
    /// </summary>
    static string[] Lines(StringWriter w) => w.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Setup_keeps_the_previous_log_and_detaches_on_stop()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir[LogSetup.FileName], "last session\n");
        try
        {
            LogSetup.Start(dir.Path, toConsole: false);
            Log.Error("洗车完成");
        }
        finally
        {
            LogSetup.Stop();
        }
        // This line must not reach the file; the check for a single line below would fail if the
        // sink were still attached.
        Log.Error("after stop");

        Assert.Equal("last session\n", File.ReadAllText(dir[LogSetup.PreviousFileName]));
        var lines = File.ReadAllLines(dir[LogSetup.FileName]);
        Assert.Single(lines);
        Assert.EndsWith("[ERROR] 洗车完成", lines[0]);
        Assert.Null(LogSetup.File);
    }

    [Fact]
    public void Setup_in_a_folder_that_cannot_hold_a_log_reports_it_and_carries_on()
    {
        using var dir = new TempFolder();
        // A plain file named "file" makes it impossible to create the folder "file/sub", so Start
        // has to fail there.
        File.WriteAllText(dir["file"], "");
        // Attached before Start so that it catches the error reported when the log file cannot be
        // opened.
        using var log = new MemoryLogSink();
        try
        {
            LogSetup.Start(dir["file/sub"], toConsole: false);
            Assert.Null(LogSetup.File);
        }
        finally
        {
            LogSetup.Stop();
        }
        Assert.Equal(1, log.Count(LogLevel.Error, "Log file in"));
    }
}
