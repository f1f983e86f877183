namespace Engine;

/// <summary>Resumes right after the next fixed step's FixedUpdate calls.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
