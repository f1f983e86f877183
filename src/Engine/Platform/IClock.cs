namespace Engine;

/// <summary>Wall-clock time. Only time away, player age and time stamps read it; game delays count frames instead.</summary>
public interface IClock
{
    /// <summary>Current local time.</summary>
    DateTime Now { get; }

    /// <summary>Current universal time.</summary>
    DateTime UtcNow { get; }
}
