using Engine.Hosting;

namespace Engine;

/// <summary>
/// The clock the engine and game read: the current runtime's, the system clock where no runtime runs.
/// Tests swap in a <see cref="ManualClock"/> and put the old one back.
/// </summary>
public static class Clock
{
    public static IClock Current
    {
        get => EngineRuntime.CurrentOrNull?.Clock ?? SystemClock.Instance;
        set => EngineRuntime.Current.Clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime Now => Current.Now;
    public static DateTime UtcNow => Current.UtcNow;

    /// <summary>Sets <paramref name="clock"/> until the returned handle is disposed, then restores the previous clock.</summary>
    public static IDisposable Use(IClock clock)
    {
        var runtime = EngineRuntime.Current;
        var previous = runtime.Clock;
        runtime.Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        return new Restore(runtime, previous);
    }

    sealed class Restore(EngineRuntime runtime, IClock previous) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            runtime.Clock = previous;
        }
    }
}
