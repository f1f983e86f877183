namespace SaveKiller.Tests;

/// <summary>A data folder the real game was killed on a few times, with the driver's report; shared by a class.</summary>
public sealed class KilledFolder : IDisposable
{
    public const int Kills = 3;

    public KilledFolder()
    {
        Options = new KillOptions { Kills = Kills, Seed = 7, DataDir = Path.Combine(Path.GetTempPath(), "savekiller-tests-" + Guid.NewGuid().ToString("N")) };
        Report = KillRun.Run(Options);
    }

    public KillOptions Options { get; }

    public KillReport Report { get; }

    /// <summary>A copy of the folder to spoil.</summary>
    public string Copy()
    {
        var copy = Options.DataDir + "-" + Guid.NewGuid().ToString("N")[..8];
        foreach (var file in Directory.GetFiles(Options.DataDir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(Options.DataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    public void Dispose()
    {
        foreach (var dir in Directory.GetDirectories(Path.GetTempPath(), Path.GetFileName(Options.DataDir) + "*"))
            Directory.Delete(dir, recursive: true);
    }
}
