/*
 * Turns linear progress into eased progress by pure arithmetic, with no state kept between calls.
 * Evaluate picks the curve and the private helpers hold the shared shapes. Most out curves are the
 * in curve turned around, 1 - f(1 - t), and the in-out curves play two half-size pieces that meet
 * at 0.5 when t is 0.5. Progress is not clamped on entry, so callers must keep it in 0..1.
 */
namespace Engine;

/// <summary>The easing functions. Every one maps 0 to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip about 0.1 below the start, lowest near t = 0.42.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Progress at linear time <paramref name="t"/> (0..1). <paramref name="overshootOrAmplitude"/> is the
    /// overshoot of back curves and the amplitude of elastic ones; <paramref name="period"/> the period of elastic
    /// ones. NaN (or a period of 0) keeps each curve's own default.</summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            // Without the guard the power would give 2^-10, about 0.001, at t = 0, and the tween
            // would start with a small jump.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // The Max keeps a t slightly outside 0..1 from making the root NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - (2f - 2f * t) * (2f - 2f * t))) + 1f) / 2f;
            case Ease.InBack: return InBack(t, Overshoot(overshootOrAmplitude));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(overshootOrAmplitude));
            case Ease.InOutBack:
            {
                // Each half is scaled down by 2, which would halve the dip too; the larger
                // overshoot keeps it at about 0.1.
                var s = Overshoot(overshootOrAmplitude) * 1.525f;
                return t < 0.5f ? InBack(2f * t, s) / 2f : (2f - InBack(2f - 2f * t, s)) / 2f;
            }
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, Period(period, 0.3f));
            case Ease.OutElastic: return 1f - InElastic(1f - t, overshootOrAmplitude, Period(period, 0.3f));
            case Ease.InOutElastic:
            {
                // The period counts in each half's own 0..1 time, so 0.45 here spans 0.225 of the
                // whole tween.
                var p = Period(period, 0.45f);
                return t < 0.5f
                    ? InElastic(2f * t, overshootOrAmplitude, p) / 2f
                    : (2f - InElastic(2f - 2f * t, overshootOrAmplitude, p)) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    static float OutPower(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The first half equals (2t)^power / 2. With power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t
    /// = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOutPower(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    static float Pow(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= x;
        return result;
    }

    /// <summary>
    /// Only NaN means "not given": 0 is a valid overshoot and turns InBack into a plain cubic.
    /// </summary>
    static float Overshoot(float value) => float.IsNaN(value) ? DefaultOvershoot : value;

    /// <summary>
    /// Negative periods also take the fallback; zero would divide by zero in InElastic.
    /// </summary>
    static float Period(float value, float fallback) => float.IsNaN(value) || value <= 0f ? fallback : value;

    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Amplitudes under 1 would not reach the end value; they fall back to the plain curve.
        float a, s;
        // Asin below also needs this, since 1 / a above 1 would give NaN.
        if (float.IsNaN(amplitude) || amplitude < 1f)
        {
            a = 1f;
            s = period / 4f;
        }
        else
        {
            a = amplitude;
            // This phase shift makes the sine equal 1 / a at t = 1, so the curve ends on exactly 1
            // whatever the amplitude.
            s = period / TwoPi * MathF.Asin(1f / a);
        }
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    static float OutBounce(float t)
    {
        // As n is d squared, the first arc reaches 1 at t = 1 / d, about 0.364.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Recentres t on the low point of this arc: it sinks to 0.75 at 1.5 / d and is back at
            // 1 at 2 / d. The later arcs work alike with shallower dips.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
