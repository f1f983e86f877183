namespace Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time.</summary>
    Normal,
    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledTime,
}
