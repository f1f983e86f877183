namespace Engine;

/// <summary>The clock the engine and game read; tests swap in a <see cref="ManualClock"/> and put the old one back.</summary>
public static class Clock
{
    static volatile IClock current = SystemClock.Instance;

    public static IClock Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime Now => current.Now;
    public static DateTime UtcNow => current.UtcNow;

    /// <summary>Sets <paramref name="clock"/> until the returned handle is disposed, then restores the previous clock.</summary>
    public static IDisposable Use(IClock clock)
    {
        var previous = current;
        Current = clock;
        return new Restore(previous);
    }

    sealed class Restore(IClock previous) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            Current = previous;
        }
    }
}
