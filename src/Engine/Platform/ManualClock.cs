namespace Engine;

/// <summary>A clock that only moves when told to; tests use it for time away and day counts.</summary>
public sealed class ManualClock : IClock
{
    long utcTicks;

    /// <summary>Starts at <paramref name="start"/>; an unspecified kind is taken as local time.</summary>
    public ManualClock(DateTime start) => Set(start);

    public DateTime UtcNow => new(Interlocked.Read(ref utcTicks), DateTimeKind.Utc);

    // Derived from the universal instant so Now and UtcNow always agree under the machine's time zone.
    public DateTime Now => UtcNow.ToLocalTime();

    public void Set(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime();
        Interlocked.Exchange(ref utcTicks, utc.Ticks);
    }

    public void Advance(TimeSpan by) => Interlocked.Add(ref utcTicks, by.Ticks);
}
