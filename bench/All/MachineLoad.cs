namespace Bench.All;

/// <summary>The load averages, so a reader can judge figures taken on a shared machine.</summary>
static class MachineLoad
{
    public static string Text()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} {parts[1]} {parts[2]} (1, 5, 15 min)";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
