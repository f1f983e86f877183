namespace Engine;

/// <summary>Colour keys over 0..1 (a particle's normalised age), blended linearly between keys.</summary>
public sealed class ParticleGradient
{
    readonly float[] times;
    readonly Color[] colors;

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs a key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        colors = sorted.Select(k => k.Color).ToArray();
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over the lifetime, e.g. opaque to transparent.</summary>
    public static ParticleGradient Linear(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        var last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        return Color.Lerp(colors[i - 1], colors[i], span > 0f ? (t - times[i - 1]) / span : 1f);
    }
}
