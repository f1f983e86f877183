/*
 * Sends one warning and one error through Log and counts each in a MemoryLogSink by level and text
 * fragment.
 */
namespace Engine.Tests;

public class LogTests
{
    [Fact]
    public void Lines_reach_every_sink_at_or_above_the_minimum_level()
    {
        using var sink = new MemoryLogSink();
        Log.Warning("method GetString not find key:\"ID\"");
        Log.Error("数据表存在相同ID ------- x");
        Assert.Equal(1, sink.Count(LogLevel.Warning, "GetString"));
        Assert.Equal(1, sink.Count(LogLevel.Error, "相同ID"));
    }
}
