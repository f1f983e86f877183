/*
 * Checks which clock the static Clock members read and for how long. Clock.Use swaps a manual
 * clock in for a scope, while assigning Clock.Current sets it on the running EngineRuntime. The
 * setter therefore needs a live runtime, but reading works without one.
 */
using Engine.Hosting;

namespace Engine.Tests;

public class ClockTests
{
    [Fact]
    public void A_manual_clock_moves_only_when_told_and_Use_puts_the_previous_clock_back()
    {
        var start = new DateTime(2025, 3, 1, 23, 59, 30, DateTimeKind.Local);
        var manual = new ManualClock(start);
        using var runtime = new EngineRuntime();
        using (Clock.Use(manual))
        {
            Assert.Same(manual, Clock.Current);
            Assert.Equal(start, Clock.Now);
            Assert.Equal(start.ToUniversalTime(), Clock.UtcNow);
            // DateTime equality compares ticks and ignores Kind, so the kind needs its own
            // assertion.
            Assert.Equal(DateTimeKind.Utc, Clock.UtcNow.Kind);

            manual.Advance(TimeSpan.FromSeconds(45));
            // 23:59:30 plus 45 seconds crosses midnight to 00:00:15 on the next day.
            Assert.Equal(new DateTime(2025, 3, 2, 0, 0, 15), Clock.Now);
            Assert.Equal(Clock.Now.ToUniversalTime(), Clock.UtcNow);

            manual.Set(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc), Clock.UtcNow);
        }
        Assert.Same(SystemClock.Instance, Clock.Current);
        Assert.Throws<ArgumentNullException>(() => Clock.Current = null!);
    }

    [Fact]
    public void The_clock_belongs_to_its_runtime_and_without_one_the_system_clock_is_read()
    {
        var manual = new ManualClock(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using (var runtime = new EngineRuntime())
        {
            Clock.Current = manual;
            // The inner runtime starts on the system clock, and disposing it brings back the outer
            // runtime with its manual clock.
            using (new EngineRuntime())
                Assert.Same(SystemClock.Instance, Clock.Current);
            Assert.Same(manual, Clock.Current);
        }
        Assert.Same(SystemClock.Instance, Clock.Current);
        var error = Assert.Throws<InvalidOperationException>(() => Clock.Current = manual);
        Assert.Contains("No engine runtime", error.Message, StringComparison.Ordinal);
    }
}
