namespace Engine;

/// <summary>The arithmetic a value tween needs of its type: unclamped interpolation (overshooting eases go past
/// the ends), the change from start to end, and a start moved on by whole changes for incremental loops.</summary>
internal sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> change, Func<T, T, int, T> offset)
{
    public readonly Func<T, T, float, T> Lerp = lerp;
    public readonly Func<T, T, T> Change = change;
    public readonly Func<T, T, int, T> Offset = offset;
}
