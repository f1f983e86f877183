namespace Engine;

/// <summary>Resumes after the given scaled seconds, in the first frame at or past that time.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
