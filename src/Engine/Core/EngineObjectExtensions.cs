namespace Engine;

/// <summary>Null-or-destroyed checks: C# cannot make a destroyed object compare equal to null, so ask these instead.</summary>
public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects. Safe to call on a null reference.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The object, or null when it is null or destroyed; lets <c>?.</c> skip destroyed objects.</summary>
    public static T? OrNull<T>(this T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed ? obj : null;
}
