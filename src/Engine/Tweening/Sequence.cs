namespace Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Each nested tween occupies its delay
/// plus its loops; it takes its start value when the timeline first reaches it, so a move appended after a move
/// starts where the first one ended. Build it before it starts: once it has started it can no longer change.
/// Sequences ease linearly unless told otherwise; incremental loops of a sequence restart.
/// </summary>
public sealed class Sequence : Tweener
{
    readonly List<SequenceItem> items = new();
    float duration;
    float lastInsertAt;
    int lastLoop;
    float lastTime = -1f;    // timeline time last applied; -1 before the first, so callbacks at 0 fire

    internal Sequence() : base(Ease.Linear) { }

    public override float Duration => duration;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tweener tween) => Insert(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last.</summary>
    public Sequence Join(Tweener tween) => Insert(lastInsertAt, tween);

    /// <summary>Moves everything already in the timeline later by the span of <paramref name="tween"/> and puts it first.</summary>
    public Sequence Prepend(Tweener tween)
    {
        Adopt(tween);
        Shift(tween.FullSpan);
        return Place(0f, new SequenceItem(0f, tween, null));
    }

    public Sequence Insert(float atSeconds, Tweener tween)
    {
        Adopt(tween);
        return Place(MathF.Max(0f, atSeconds), new SequenceItem(MathF.Max(0f, atSeconds), tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (float.IsFinite(seconds) && seconds > 0f) duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        if (float.IsFinite(seconds) && seconds > 0f) Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence JoinCallback(Action callback) => InsertCallback(lastInsertAt, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        var at = MathF.Max(0f, atSeconds);
        return Place(at, new SequenceItem(at, null, callback));
    }

    void Adopt(Tweener tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this) throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        if (tween.Killed) throw new ArgumentException("The tween was killed.", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("The tween has already started.", nameof(tween));
        if (tween.loops < 0)
        {
            Log.Warning("A tween that loops forever was put in a sequence; it plays once there.");
            tween.loops = 1;
        }
        // From now on the sequence drives it; the runner lets it go.
        tween.parent = this;
    }

    Sequence Place(float at, SequenceItem item)
    {
        // Kept in order of start time (stable for equal times) so the timeline can be walked in time order.
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > at) index--;
        items.Insert(index, item);
        lastInsertAt = at;
        var end = at + (item.Tween?.FullSpan ?? 0f);
        if (end > duration) duration = end;
        return this;
    }

    void Shift(float seconds)
    {
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + seconds };
        duration += seconds;
        lastInsertAt += seconds;
    }

    void EnsureEditable()
    {
        if (HasStarted || Killed) throw new InvalidOperationException("A sequence cannot change once it has started or was killed.");
    }

    protected override void Startup() { }

    protected override void Evaluate(int loop, float fraction)
    {
        var time = EaseValue(fraction) * duration;
        while (lastLoop < loop && !Killed)
        {
            // Finish the loop we were in, then start the next one where it begins.
            var wasBackward = loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            Drive(lastTime, wasBackward ? 0f : duration);
            lastLoop++;
            if (loopType == LoopType.Yoyo) lastTime = wasBackward ? 0f : duration;
            else
            {
                RewindItems();
                lastTime = -1f;
            }
        }
        if (lastLoop > loop) lastLoop = loop;
        Drive(lastTime, time);
        lastTime = time;
    }

    protected override void ResetToStart()
    {
        RewindItems();
        lastLoop = 0;
        lastTime = -1f;
    }

    /// <summary>Moves the timeline from <paramref name="from"/> to <paramref name="to"/>: nested tweens follow and
    /// callbacks passed on the way run, in time order (reverse order when going back).</summary>
    void Drive(float from, float to)
    {
        if (to >= from)
        {
            for (var i = 0; i < items.Count && !Killed; i++)
            {
                var item = items[i];
                if (item.Tween is { } tween) Move(tween, to - item.Start);
                else if (from < item.Start && item.Start <= to) item.Callback!();
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && !Killed; i--)
            {
                var item = items[i];
                if (item.Tween is { } tween) Move(tween, to - item.Start);
                else if (to <= item.Start && item.Start < from) item.Callback!();
            }
        }
    }

    // A tween the timeline has not reached yet is left alone: it must not take its start value early.
    static void Move(Tweener tween, float position)
    {
        if (position >= 0f || tween.HasStarted) tween.GotoPosition(position);
    }

    void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].Tween is { HasStarted: true } tween) tween.GotoPosition(0.0);
    }

    protected override void OnKilled()
    {
        foreach (var item in items) item.Tween?.KillNow();
    }

    /// <summary>An empty sequence in the current runtime.</summary>
    internal static Sequence Create() => Register(new Sequence());
}
