namespace Engine;

/// <summary>
/// A way out of a state (or out of any state). It fires when all its conditions hold and, with an exit time,
/// once the state has played that far (normalised; a looping state reaches an exit time under 1 on every loop;
/// only while playing forward). A transition with neither conditions nor an exit time never fires. The switch is
/// immediate: the destination starts at <see cref="Offset"/> (normalised) in the same step.
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState? destination, bool isExit)
    {
        Destination = destination;
        IsExit = isExit;
    }

    /// <summary>The state it leads to; null for an exit transition.</summary>
    public AnimatorState? Destination { get; }

    /// <summary>Leads back to the state machine's default state.</summary>
    public bool IsExit { get; }

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    public float Offset { get; set; }

    /// <summary>For transitions from any state: may fire while already in its destination. Off by default, so a
    /// condition that stays true does not restart the state every frame.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Fires when the bool (or trigger) <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public AnimatorStateTransition When(string parameter, bool value = true) =>
        AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition WithExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
