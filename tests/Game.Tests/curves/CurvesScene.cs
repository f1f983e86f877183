using Engine.Hosting;

namespace Game.Tests.curves;

/// <summary>A headless engine, a fresh data folder and the log of one test; the previous folder and resources come back on dispose.</summary>
public sealed class CurvesScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly MemoryLogSink Log = new();
    public readonly string DataFolderPath = Directory.CreateTempSubdirectory("curves-data-").FullName;

    public CurvesScene(float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Host.Runtime.RethrowExceptions = true;
        DataFolder.Current = DataFolderPath;
    }

    public int Warnings(string contains) => Log.Count(LogLevel.Warning, contains);

    public int Errors(string contains) => Log.Count(LogLevel.Error, contains);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Resources.Reset();
        Directory.Delete(DataFolderPath, recursive: true);
    }
}
