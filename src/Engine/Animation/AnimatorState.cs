namespace Engine;

/// <summary>
/// A state of a state machine: a clip played at <see cref="Speed"/>, times the float parameter
/// <see cref="SpeedParameter"/> when one is named (1 forward, -1 backward, 0 frozen), times the animator's speed.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> transitions = new();
    string? speedParameter;

    internal AnimatorState(string name, AnimationClip? motion, string layerName)
    {
        Name = name;
        Motion = motion;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layerName + "." + name);
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Hash of "Layer name.State name".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Float parameter multiplying the speed, or null.</summary>
    public string? SpeedParameter
    {
        get => speedParameter;
        set
        {
            speedParameter = string.IsNullOrEmpty(value) ? null : value;
            SpeedParameterHash = speedParameter is null ? 0 : Animator.StringToHash(speedParameter);
        }
    }

    internal int SpeedParameterHash { get; private set; }

    public string Tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination, isExit: false);
        transitions.Add(t);
        return t;
    }

    /// <summary>Back to the default state, by default when the clip has played to its end.</summary>
    public AnimatorStateTransition AddExitTransition()
    {
        var t = new AnimatorStateTransition(null, isExit: true) { HasExitTime = true };
        transitions.Add(t);
        return t;
    }
}
