namespace Engine;

/// <summary>One test of a transition: <paramref name="Parameter"/> compared by <paramref name="Mode"/> with
/// <paramref name="Threshold"/> (unused for bools and triggers).</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold)
{
    internal int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
