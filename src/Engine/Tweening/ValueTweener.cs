namespace Engine;

/// <summary>Interpolates one value from where it was when the tween was made to an end value.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly T start;
    readonly T end;

    public ValueTweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp;
        this.end = end;
        start = getter();
    }

    protected override void Apply(float fraction) => setter(fraction >= 1f ? end : lerp(start, end, fraction));
}
