namespace CommonWorkFlow;

/// <summary>Frame and wall-clock arithmetic. The wall clock is read only through <see cref="Clock.Current"/>.</summary>
public static class TimeHelper
{
    /// <summary>Logic frames per second, and the target frame rate.</summary>
    public static int GameIndex = 60;

    static readonly DateTime UnixEpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>ceil(60 × seconds), computed in single precision as the delays were tuned with.</summary>
    public static int TotalCaculateLogicFrameCount(float duration)
    {
        float frames = GameIndex * duration;
        return (int)MathF.Ceiling(frames);
    }

    public static long GetTimeStamp() => (long)(Clock.Current.UtcNow - UnixEpochUtc).TotalMilliseconds;

    public static DateTime GetCurrentTime() => Clock.Current.Now;

    public static DateTime CaculateFinishTime(TimeSpan span) => Clock.Current.Now + span;

    public static int CaculateGapTime(long span) => (int)((GetTimeStamp() - span) / 1000);

    /// <summary>The local time of a stamp in whole seconds since 1970.</summary>
    public static DateTime GetTime(string timeStamp)
    {
        var ticks = long.Parse(timeStamp + "0000000", System.Globalization.CultureInfo.InvariantCulture);
        return LocalEpoch() + new TimeSpan(ticks);
    }

    /// <summary>Whole seconds from 1970-01-01 00:00 (as a local time) to <paramref name="time"/>.</summary>
    public static long ConvertDateTimeInt(DateTime time) => (long)(time - LocalEpoch()).TotalSeconds;

    static DateTime LocalEpoch() => UnixEpochUtc.ToLocalTime();
}
