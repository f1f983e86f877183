namespace Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>On a clip: <see cref="Once"/>. On a state: the clip's own mode.</summary>
    Default,
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays back and forth.</summary>
    PingPong,
    /// <summary>Holds the last pose and keeps playing (it never stops by itself).</summary>
    ClampForever,
}
