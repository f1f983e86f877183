/*
 * Stores the clock's local time when constructed and, on each Log call, writes the milliseconds
 * passed since then as a warning.
 */
namespace CommonWorkFlow;

/// <summary>A debug stopwatch: logs how long something took since construction.</summary>
public struct TimerCounter
{
    public string logTag;
    public DateTime orginTime;
    public float threshold;

    public TimerCounter(string logTag, float threshold)
    {
        this.logTag = logTag;
        this.threshold = threshold;
        orginTime = Clock.Current.Now;
    }

    /// <summary>
    /// Leaves the start time alone, so repeated calls give running totals, not laps.
    /// </summary>
    public readonly void Log()
    {
        var elapsed = (Clock.Current.Now - orginTime).TotalMilliseconds;
        Engine.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invoke:{0} 耗时:{1}毫秒", logTag, elapsed));
    }
}
