/*
 * Passes each read straight to DateTime and holds no state, so one instance suffices.
 */
namespace Engine;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    SystemClock() { }

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
