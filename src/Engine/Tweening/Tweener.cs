namespace Engine;

/// <summary>A running tween. It is released by the runtime when it completes or is killed.</summary>
public abstract class Tweener
{
    Func<float, float> ease = EaseOutQuad;
    Action? onComplete;
    float elapsed;

    protected Tweener(float duration) => Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;

    public float Duration { get; }

    /// <summary>Still running: neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Quadratic ease-out, the default: fast start, gentle arrival.</summary>
    public static float EaseOutQuad(float t) => t * (2f - t);

    public static float Linear(float t) => t;

    /// <summary>Called once when the tween reaches its end value.</summary>
    public Tweener OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Maps elapsed fraction 0..1 to interpolation fraction.</summary>
    public Tweener SetEase(Func<float, float> easing)
    {
        ease = easing ?? throw new ArgumentNullException(nameof(easing));
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    /// <summary>Moves the tween on by <paramref name="deltaTime"/>; false once it is no longer active.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!IsActive) return false;
        elapsed += deltaTime;
        if (elapsed >= Duration)
        {
            Finish();
            return false;
        }
        Apply(ease(elapsed / Duration));
        return IsActive;
    }

    void Finish()
    {
        IsActive = false;
        IsComplete = true;
        Apply(1f);
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    protected abstract void Apply(float fraction);
}
