using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Makes tweens in the current runtime. A tween reads its start value through the getter when its delay is over,
/// writes through the setter every frame, eases out quadratically unless told otherwise, and is released when it
/// completes. Shortcuts for transforms and colours are in <see cref="TransformTweens"/> and <see cref="ColorTweens"/>.
/// </summary>
public static class Tween
{
    /// <summary>The ease of value tweens that were given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tweener.Register(new ValueTween<float>(getter, setter, end, duration, TweenMaths.Float));

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Tweener.Register(new ValueTween<Vector2>(getter, setter, end, duration, TweenMaths.Vector2));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Tweener.Register(new ValueTween<Vector3>(getter, setter, end, duration, TweenMaths.Vector3));

    /// <summary>Rotates the shortest way (spherical interpolation).</summary>
    public static Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Tweener.Register(new ValueTween<Quaternion>(getter, setter, end, duration, TweenMaths.Quaternion));

    /// <summary>All four channels; values stay within 0..1 even when an ease overshoots.</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Tweener.Register(new ValueTween<Color>(getter, setter, end, duration, TweenMaths.Color));

    /// <summary>Only the alpha of a colour; red, green and blue are read afresh at every step, so other changes to
    /// them are kept.</summary>
    public static Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Tweener.Register(new ValueTween<float>(
            () => getter().A,
            a => setter(getter().WithAlpha(Mathf.Clamp01(a))),
            endAlpha, duration, TweenMaths.Float));
    }

    /// <summary>Shakes a position around its value at the start and brings it back there (see <see cref="ShakeTween"/>).</summary>
    public static Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweener.Register(new ShakeTween(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => Engine.Sequence.Create();

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool independentOfTimeScale = false)
    {
        var sequence = Sequence().AppendInterval(delay).AppendCallback(callback);
        sequence.independentUpdate = independentOfTimeScale;
        return sequence;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Runner.Kill(target, complete);
    }

    public static int KillAll(bool complete = false) => Runner.Kill(null, complete);

    /// <summary>A tween with this target is playing (not paused, not complete).</summary>
    public static bool IsTweening(object target) => Runner.IsTweening(target);

    /// <summary>Tweens playing now, sequences counted once.</summary>
    public static int PlayingCount => Runner.PlayingCount();

    static TweenRunner Runner => EngineRuntime.Current.Tweens;
}
