namespace Engine;

/// <summary>A named value of a controller that transitions test and states may take their speed from.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    /// <summary>The value an animator starts with; bools and triggers are 1 for true.</summary>
    public float DefaultValue { get; set; }

    public bool DefaultBool => DefaultValue != 0f;
}
