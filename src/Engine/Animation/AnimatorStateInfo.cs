namespace Engine;

/// <summary>Where a layer of an animator is: its state, how far it has played (normalised: 1 is one pass; looping
/// states keep counting up) and how long one pass lasts at the state's own speed.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        ShortNameHash = state.NameHash;
        FullPathHash = state.FullPathHash;
        TagHash = Animator.StringToHash(state.Tag);
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
        Loop = loop;
    }

    public int ShortNameHash { get; }
    public int FullPathHash { get; }
    public int TagHash { get; }
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass at the state's speed (without the parameter and the animator's speed).</summary>
    public float Length { get; }

    public float Speed { get; }
    public float SpeedMultiplier { get; }
    public bool Loop { get; }

    /// <summary>The state's name, or "Layer name.State name".</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}
