namespace Engine;

/// <summary>Moves one value, read through a getter when the delay is over, to an end value through a setter.</summary>
internal sealed class ValueTween<T> : Tweener
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly TweenMath<T> math;
    readonly float duration;
    readonly T end;
    T start = default!;
    T change = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math, Ease defaultEase = Ease.OutQuad)
        : base(defaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.math = math;
        this.end = end;
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    public override float Duration => duration;

    protected override void Startup()
    {
        start = getter();
        change = math.Change(end, start);
    }

    protected override void Evaluate(int loop, float fraction)
    {
        var t = EaseValue(fraction);
        // The exact ends, not a lerp's rounding of them.
        var value = t == 1f ? end : t == 0f ? start : math.Lerp(start, end, t);
        if (loopType == LoopType.Incremental && loop > 0) value = math.Offset(value, change, loop);
        setter(value);
    }
}
