using Engine.Hosting;
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

/// <summary>A fresh headless world per test, torn down so the next test finds the statics as they were.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest()
    {
        Probe.Journal.Clear();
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
