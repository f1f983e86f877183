/*
 * Sorts its keys by time into two parallel arrays, once, in the constructor; Evaluate then finds
 * the pair of keys around a time by a linear scan and blends between them.
 */
namespace Engine;

/// <summary>A piecewise-linear curve over 0..1 (a particle's normalised age); flat beyond its first and last keys.</summary>
public sealed class ParticleCurve
{
    readonly float[] times;
    readonly float[] values;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs a key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last];
        // With t strictly between the first and last times, the scan stops inside the array.
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        var f = span > 0f ? (t - times[i - 1]) / span : 1f;
        // Linear(2, 4) at t = 0.25 gives 2 + 2 * 0.25 = 2.5.
        return values[i - 1] + (values[i] - values[i - 1]) * f;
    }
}
