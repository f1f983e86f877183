using Engine.Hosting;

namespace Engine;

/// <summary>
/// A running tween: a value tween, a shake or a <see cref="Sequence"/>. It waits its delay, plays its loops and
/// is released by the runtime when it completes (unless <c>SetAutoKill(false)</c>) or is killed. Settings are
/// chained through the extension methods of <see cref="TweenSettings"/>. A tween inside a sequence is driven by
/// the sequence: its own play controls do nothing.
/// </summary>
public abstract class Tweener
{
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshootOrAmplitude = float.NaN;
    internal float period = float.NaN;
    internal Func<float, float>? customEase;
    internal bool autoKill = true;
    internal bool independentUpdate;
    internal object? target;
    internal EngineObject? link;
    internal object? id;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    internal Sequence? parent;

    double position;         // seconds since the tween was first updated, delay included; double so endless loops keep their precision
    bool started;
    bool complete;
    bool playing = true;
    bool killed;
    int completedLoops;

    protected Tweener(Ease defaultEase) => ease = defaultEase;

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    public float Delay => delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    /// <summary>Not killed. An auto-killed tween stops being active when it completes.</summary>
    public bool IsActive => !killed;

    public bool IsComplete => complete;

    /// <summary>Active, not paused and not complete (a tween in a sequence follows its sequence).</summary>
    public bool IsPlaying => parent?.IsPlaying ?? (!killed && playing && !complete);

    public bool IsNested => parent is not null;

    /// <summary>The delay is over and the start value was taken.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds played after the delay, across loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - delay);

    public int CompletedLoops => completedLoops;

    public object? Target => target;

    public object? Id => id;

    /// <summary>Delay plus every loop; infinite when looping forever.</summary>
    internal float FullSpan => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    internal bool Killed => killed;

    public void Pause()
    {
        if (parent is null) playing = false;
    }

    public void Play()
    {
        if (parent is null && !killed) playing = true;
    }

    public void TogglePause()
    {
        if (playing) Pause();
        else Play();
    }

    /// <summary>Back to the start (before its delay) and playing again; start values taken earlier are kept.</summary>
    public void Restart()
    {
        if (parent is not null || killed) return;
        Reset();
        playing = true;
    }

    /// <summary>Back to the start, showing the start value, and paused.</summary>
    public void Rewind()
    {
        if (parent is not null || killed) return;
        Reset();
        playing = false;
    }

    /// <summary>Jumps to the end and completes (then is released, unless auto-kill is off). Tweens that loop
    /// forever have no end: nothing happens.</summary>
    public void Complete()
    {
        if (parent is not null || killed || loops < 0) return;
        GotoPosition(FullSpan);
        ReleaseIfDone();
    }

    /// <summary>Stops the tween where it is and releases it; with <paramref name="complete"/> it first jumps to the
    /// end and completes (not for tweens that loop forever).</summary>
    public void Kill(bool complete = false)
    {
        if (parent is not null || killed) return;
        if (complete && loops >= 0) GotoPosition(FullSpan);
        KillNow();
    }

    /// <summary>Jumps to <paramref name="elapsed"/> seconds after the delay (across loops); at or past the end it
    /// completes.</summary>
    public void Goto(float elapsed, bool andPlay = false)
    {
        if (parent is not null || killed) return;
        GotoPosition(delay + MathF.Max(0f, elapsed));
        if (andPlay) playing = true;
        ReleaseIfDone();
    }

    /// <summary>One frame of the runner.</summary>
    internal void Tick(float deltaTime)
    {
        if (killed || !playing || complete) return;
        GotoPosition(position + deltaTime);
        ReleaseIfDone();
    }

    void ReleaseIfDone()
    {
        if (complete && autoKill) KillNow();
    }

    internal void KillNow()
    {
        if (killed) return;
        killed = true;
        playing = false;
        OnKilled();
        var callback = onKill;
        onKill = null;
        callback?.Invoke();
    }

    void Reset()
    {
        position = 0f;
        complete = false;
        completedLoops = 0;
        if (started) ResetToStart();
    }

    /// <summary>Puts the tween at <paramref name="newPosition"/> seconds (delay included) and applies its value there.</summary>
    internal void GotoPosition(double newPosition)
    {
        if (killed) return;
        if (!(newPosition > 0.0)) newPosition = 0.0;
        double span = FullSpan;
        if (newPosition > span) newPosition = span;
        if (started && newPosition == position) return;
        var previous = position;
        position = newPosition;
        if (complete && newPosition < span) complete = false;

        var played = newPosition - delay;
        if (played < 0f)
        {
            // Only a sequence playing backwards brings a started tween back before its start.
            if (started && previous > delay)
            {
                ResetToStart();
                completedLoops = 0;
            }
            return;
        }
        if (!started)
        {
            started = true;
            Startup();
            onStart?.Invoke();
            if (killed) return; // a callback may kill its own tween
        }

        var duration = Duration;
        int loop;
        float fraction;
        if (duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)Math.Min(Math.Floor(played / duration), int.MaxValue - 1);
            var local = (float)(played - (double)loop * duration);
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                local = duration;
            }
            fraction = local / duration;
        }
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        Evaluate(loop, fraction);
        onUpdate?.Invoke();
        if (killed) return;

        var loopsDone = duration <= 0f ? (loops < 0 ? 0 : loops) : (int)Math.Min(Math.Floor(played / duration), int.MaxValue - 1);
        if (loops >= 0 && loopsDone > loops) loopsDone = loops;
        while (completedLoops < loopsDone && !killed)
        {
            completedLoops++;
            onStepComplete?.Invoke();
        }
        if (killed) return;
        completedLoops = loopsDone;

        if (!complete && loops >= 0 && newPosition >= span)
        {
            complete = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Eased progress at linear progress <paramref name="fraction"/> of a loop.</summary>
    protected float EaseValue(float fraction) =>
        customEase is not null ? customEase(fraction) : Easing.Evaluate(ease, fraction, overshootOrAmplitude, period);

    /// <summary>The delay is over: take the start values.</summary>
    protected abstract void Startup();

    /// <summary>Applies the value at linear progress <paramref name="fraction"/> (0..1, already mirrored on the way
    /// back of a yoyo loop) of loop number <paramref name="loop"/>.</summary>
    protected abstract void Evaluate(int loop, float fraction);

    /// <summary>Shows the start value again (restart, rewind, a sequence playing back past this tween).</summary>
    protected virtual void ResetToStart() => Evaluate(0, 0f);

    protected virtual void OnKilled() { }

    /// <summary>Adds a new tween to the current runtime; it takes its first step in the runtime's next tween phase.</summary>
    internal static T Register<T>(T tween) where T : Tweener
    {
        EngineRuntime.Current.Tweens.Add(tween);
        return tween;
    }
}
