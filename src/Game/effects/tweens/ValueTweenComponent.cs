namespace CommonWorkFlow;

/// <summary>The four play styles over one value of the element; members say how to read, write and tween it.</summary>
public abstract class ValueTweenComponent<T> : DoTweener
{
    /// <summary>The element's current value.</summary>
    protected abstract T Current { get; set; }

    protected abstract Tweener MakeTween(T to);

    /// <summary>False when the element is missing; <see cref="OnMissingElement"/> then decides what happens.</summary>
    protected virtual bool HasElement => true;

    protected virtual void OnMissingElement() { }

    /// <summary>The next loop's start and target, given this loop's start and the first call's target.</summary>
    protected abstract (T From, T To) NextLoop(T from, T firstTo);

    /// <summary>Where the return leg of the Repeatedly style goes.</summary>
    protected abstract T ReturnTarget(T from, T to);

    protected virtual bool IgnoresTimeScale(TweenLeg leg) => false;

    protected void PlayStyle(T from, T to)
    {
        if (!HasElement)
        {
            OnMissingElement();
            return;
        }
        switch (style)
        {
            case Style.Once: One(from, to); break;
            case Style.Loop: Loop(from, to); break;
            case Style.Repeatedly: Repeatedly(from, to); break;
            case Style.PingPong: PingPong(from, to); break;
        }
    }

    Tweener Leg(T to, TweenLeg leg)
    {
        var tween = MakeTween(to).SetTarget(GameObject);
        if (IgnoresTimeScale(leg)) tween.SetUpdate(true);
        SetingTweener(tween);
        return tween;
    }

    void One(T from, T to)
    {
        Current = from;
        Leg(to, TweenLeg.Once).OnComplete(() => OnComplete?.Invoke());
    }

    void Loop(T from, T firstTo)
    {
        var (start, target) = NextLoopFirst(from, firstTo);
        Current = start;
        Leg(target, TweenLeg.Loop).OnComplete(() => LoopAgain(from, firstTo));
    }

    void LoopAgain(T from, T firstTo)
    {
        var (start, target) = NextLoop(from, firstTo);
        Current = start;
        Leg(target, TweenLeg.Loop).OnComplete(() => LoopAgain(start, firstTo));
    }

    /// <summary>The first loop starts where it was asked to; members pick its target.</summary>
    protected virtual (T From, T To) NextLoopFirst(T from, T firstTo) => (from, NextLoop(from, firstTo).To);

    void Repeatedly(T from, T to)
    {
        Current = from;
        Leg(to, TweenLeg.Repeat).OnComplete(() => Leg(ReturnTarget(from, to), TweenLeg.Return));
    }

    void PingPong(T from, T to) => Leg(to, TweenLeg.PingPong).OnComplete(() => PingPong(to, from));
}
