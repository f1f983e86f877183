using Engine.Hosting;
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

/// <summary>A fresh headless world and journal per test; tests run side by side, each in its own runtime.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest()
    {
        Probe.NewJournal();
        Host = new HeadlessHost();
        Host.Runtime.RethrowExceptions = true;
    }

    protected HeadlessHost Host { get; }

    protected EngineRuntime Runtime => Host.Runtime;

    protected static List<string> Journal => Probe.Journal;

    /// <summary>The journal without FixedUpdate entries, for tests about the other hooks.</summary>
    protected static string[] FrameHooks => Probe.Journal.Where(e => !e.EndsWith(":FixedUpdate", StringComparison.Ordinal)).ToArray();

    protected void Frames(int count) => Host.RunFrames(count);

    public virtual void Dispose()
    {
        Host.Dispose();
        Resources.Reset();
        Probe.Journal.Clear();
        GC.SuppressFinalize(this);
    }
}
