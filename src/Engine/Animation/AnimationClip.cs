namespace Engine;

/// <summary>
/// Keyframed curves on objects below a player, plus events. Built by code and registered as an asset; one clip
/// may be played by many players at once. Its length is the time of its last key or event unless set.
/// </summary>
public sealed class AnimationClip : INamedAsset
{
    readonly List<ClipCurve> curves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        WrapMode = wrapMode;
    }

    public string Name { get; set; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } fixedLength) return fixedLength;
            var end = 0f;
            foreach (var c in curves) end = MathF.Max(end, c.Curve.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A clip length is a finite number of seconds, not negative.");
    }

    /// <summary>Whether the clip repeats when played by a state machine.</summary>
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Changes whenever curves change, so players bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets (or with null removes) the curve of <paramref name="property"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        if (property == AnimatedProperty.Float) throw new ArgumentException("Float properties need a name: use SetFloatCurve.", nameof(property));
        return Set(path, property, null, curve);
    }

    /// <summary>Sets (or with null removes) the curve of the float property <paramref name="name"/>.</summary>
    public AnimationClip SetFloatCurve(string path, string name, AnimationCurve? curve)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Set(path, AnimatedProperty.Float, name, curve);
    }

    /// <summary>The three local position curves at once (null leaves an axis alone).</summary>
    public AnimationClip SetLocalPosition(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z = null) =>
        SetThree(path, AnimatedProperty.LocalPositionX, x, y, z);

    public AnimationClip SetLocalRotation(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        SetThree(path, AnimatedProperty.LocalRotationX, x, y, z);

    public AnimationClip SetLocalScale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) =>
        SetThree(path, AnimatedProperty.LocalScaleX, x, y, z);

    /// <summary>The same curve on all three scale axes.</summary>
    public AnimationClip SetUniformScale(string path, AnimationCurve curve) => SetLocalScale(path, curve, curve, curve);

    AnimationClip SetThree(string path, AnimatedProperty first, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        if (x is not null) SetCurve(path, first, x);
        if (y is not null) SetCurve(path, first + 1, y);
        if (z is not null) SetCurve(path, first + 2, z);
        return this;
    }

    AnimationClip Set(string path, AnimatedProperty property, string? name, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        path = path.Trim('/');
        var index = curves.FindIndex(c => c.Path == path && c.Property == property && c.Name == name);
        if (curve is null)
        {
            if (index >= 0) curves.RemoveAt(index);
        }
        else if (index >= 0) curves[index] = new ClipCurve(path, property, name, curve);
        else curves.Add(new ClipCurve(path, property, name, curve));
        Version++;
        return this;
    }

    public void ClearCurves()
    {
        curves.Clear();
        Version++;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > animationEvent.Time) index--;
        events.Insert(index, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>Time inside the clip at play time <paramref name="time"/> under <paramref name="wrap"/>.</summary>
    internal static float WrapTime(float time, float length, WrapMode wrap)
    {
        if (!(length > 0f)) return 0f;
        switch (wrap)
        {
            case WrapMode.Loop:
                return Mathf.Repeat(time, length);
            case WrapMode.PingPong:
            {
                var t = Mathf.Repeat(time, length * 2f);
                return t > length ? length * 2f - t : t;
            }
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    internal static WrapMode Resolve(WrapMode state, WrapMode clip) =>
        state != WrapMode.Default ? state : clip != WrapMode.Default ? clip : WrapMode.Once;
}
