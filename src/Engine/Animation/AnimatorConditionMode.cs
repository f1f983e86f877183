namespace Engine;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    /// <summary>A bool is not set.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
