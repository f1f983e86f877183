using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>Minimal tweens: a value read through a getter is moved to an end value through a setter over a duration
/// (scaled seconds), eased out quadratically unless set otherwise.</summary>
public static class Tween
{
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTweener<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTweener<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTweener<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    static Tweener Add(Tweener tween)
    {
        EngineRuntime.Current.Tweens.Add(tween);
        return tween;
    }
}
