namespace Engine;

/// <summary>
/// Play state of one clip on an <see cref="Animation"/>: time in seconds, speed (negative plays backwards, 0
/// freezes), whether it plays, and its wrap mode. Setting the time makes the next animation step show that time
/// exactly before moving on.
/// </summary>
public sealed class AnimationState
{
    float time;
    bool enabled;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1f;

    /// <summary>0 keeps the state from being sampled while it plays.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary><see cref="WrapMode.Default"/> uses the clip's.</summary>
    public WrapMode WrapMode { get; set; }

    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? value : 0f;
            Fresh = true;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playing. Turning it on makes the next step show the current time.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled) Fresh = true;
            enabled = value;
        }
    }

    internal WrapMode EffectiveWrap => AnimationClip.Resolve(WrapMode, Clip.WrapMode);

    /// <summary>The next step samples the current time without moving it.</summary>
    internal bool Fresh { get; set; }

    internal ClipBinding? Binding { get; set; }

    internal void StopAndRewind()
    {
        enabled = false;
        time = 0f;
        Fresh = false;
    }

    internal AnimationState CopyUnbound() => new(Name, Clip)
    {
        Speed = Speed,
        Weight = Weight,
        WrapMode = WrapMode,
        time = time,
        enabled = enabled,
        Fresh = Fresh || enabled,
    };
}
