namespace Engine;

/// <summary>
/// A float over time through keys, cubic between them (Hermite, from the keys' tangents). Before the first key it
/// holds the first value, after the last the last; with no keys it is 0. Keys stay sorted by time; adding a key at
/// the time of an existing one replaces it.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();
    float[] inTangents = [];
    float[] outTangents = [];
    bool dirty = true;

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, TangentMode.Linear), new Keyframe(timeEnd, valueEnd, TangentMode.Linear));

    /// <summary>Starts and ends flat.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));

    /// <summary>One value from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value, TangentMode.Constant), new Keyframe(timeEnd, value, TangentMode.Constant));

    /// <summary>Holds each value until the next key: (time, value) pairs.</summary>
    public static AnimationCurve Steps(params (float Time, float Value)[] steps)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in steps) curve.AddKey(new Keyframe(time, value, TangentMode.Constant));
        return curve;
    }

    public int Length => keys.Count;

    public Keyframe this[int index] => keys[index];

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the first key (0 without keys).</summary>
    public float StartTime => keys.Count > 0 ? keys[0].Time : 0f;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float EndTime => keys.Count > 0 ? keys[^1].Time : 0f;

    /// <summary>Adds a smooth key; returns its index.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value)) throw new ArgumentException("A key needs a finite time and value.", nameof(key));
        var index = IndexAtOrAfter(key.Time);
        if (index < keys.Count && keys[index].Time == key.Time) keys[index] = key;
        else keys.Insert(index, key);
        dirty = true;
        return index;
    }

    public void RemoveKey(int index)
    {
        keys.RemoveAt(index);
        dirty = true;
    }

    public float Evaluate(float time)
    {
        var count = keys.Count;
        if (count == 0) return 0f;
        if (float.IsNaN(time) || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;
        if (dirty) ComputeTangents();

        // Last key at or before the time.
        var lo = 0;
        var hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var outSlope = outTangents[lo];
        var inSlope = inTangents[hi];
        if (float.IsInfinity(outSlope) || float.IsInfinity(inSlope)) return a.Value;
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
             + (s3 - 2f * s2 + s) * span * outSlope
             + (-2f * s3 + 3f * s2) * b.Value
             + (s3 - s2) * span * inSlope;
    }

    int IndexAtOrAfter(float time)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time >= time) index--;
        return index;
    }

    void ComputeTangents()
    {
        var count = keys.Count;
        if (inTangents.Length != count)
        {
            inTangents = new float[count];
            outTangents = new float[count];
        }
        for (var i = 0; i < count; i++)
        {
            var key = keys[i];
            var left = i > 0 ? Slope(keys[i - 1], key) : float.NaN;
            var right = i < count - 1 ? Slope(key, keys[i + 1]) : float.NaN;
            switch (key.Mode)
            {
                case TangentMode.Free:
                    inTangents[i] = key.InTangent;
                    outTangents[i] = key.OutTangent;
                    break;
                case TangentMode.Linear:
                    inTangents[i] = float.IsNaN(left) ? 0f : left;
                    outTangents[i] = float.IsNaN(right) ? 0f : right;
                    break;
                case TangentMode.Constant:
                    inTangents[i] = outTangents[i] = float.PositiveInfinity;
                    break;
                default:
                    inTangents[i] = outTangents[i] = SmoothSlope(left, right);
                    break;
            }
        }
        dirty = false;
    }

    static float Slope(Keyframe a, Keyframe b) => (b.Value - a.Value) / (b.Time - a.Time);

    // Flat at the ends and where the curve turns; elsewhere the mean slope, limited so the piece between two keys
    // cannot bulge past either key.
    static float SmoothSlope(float left, float right)
    {
        if (float.IsNaN(left) || float.IsNaN(right)) return 0f;
        if (left * right <= 0f) return 0f;
        var mean = (left + right) / 2f;
        var limit = 3f * MathF.Min(MathF.Abs(left), MathF.Abs(right));
        return Math.Clamp(mean, -limit, limit);
    }
}
