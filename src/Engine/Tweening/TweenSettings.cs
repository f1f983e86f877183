namespace Engine;

/// <summary>Chainable settings of a tween. Set them right after making it; they take effect from its next step.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before the tween takes its start value and moves.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tweener
    {
        tween.delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tweener
    {
        if (loops < 0 && tween.parent is not null) loops = 1;
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.ease = ease;
        tween.customEase = null;
        tween.overshootOrAmplitude = tween.period = float.NaN;
        return tween;
    }

    /// <summary><paramref name="overshootOrAmplitude"/>: how far back curves overshoot, or the amplitude of elastic
    /// ones; <paramref name="period"/>: the period of elastic ones (0 keeps the default).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = 0f) where T : Tweener
    {
        tween.SetEase(ease);
        tween.overshootOrAmplitude = overshootOrAmplitude;
        tween.period = period;
        return tween;
    }

    /// <summary>A custom ease: linear progress 0..1 to eased progress, 0 to 0 and 1 to 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tweener
    {
        tween.customEase = ease ?? throw new ArgumentNullException(nameof(ease));
        return tween;
    }

    /// <summary>Eases along a curve read over time 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tweener
    {
        ArgumentNullException.ThrowIfNull(curve);
        return tween.SetEase(curve.Evaluate);
    }

    /// <summary>With true the tween runs on real time, unaffected by the time scale (it still stops while the
    /// application is paused).</summary>
    public static T SetUpdate<T>(this T tween, bool independentOfTimeScale) where T : Tweener
    {
        tween.independentUpdate = independentOfTimeScale;
        return tween;
    }

    /// <summary>With false the tween is kept when it completes, to be restarted or rewound; kill it when done.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tweener
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>The object <see cref="Tween.Kill(object, bool)"/> finds the tween by. An engine object target also
    /// links the tween: it is killed when the object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tweener
    {
        tween.target = target;
        if (target is EngineObject engineObject) tween.link = engineObject;
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="obj"/> is destroyed, whatever its target.</summary>
    public static T SetLink<T>(this T tween, EngineObject? obj) where T : Tweener
    {
        tween.link = obj;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tweener
    {
        tween.id = id;
        return tween;
    }

    /// <summary>Once, when the delay is over, before the first value is applied.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tweener
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>After every step that applied a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tweener
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>At the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tweener
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Once, when the last loop ends (again after a restart).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tweener
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Once, when the tween is killed or released.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tweener
    {
        tween.onKill = callback;
        return tween;
    }
}
