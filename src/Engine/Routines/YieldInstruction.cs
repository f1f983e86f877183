namespace Engine;

/// <summary>Base of the values a routine yields to say when it wants to resume. Yielding null waits one frame.</summary>
public abstract class YieldInstruction
{
}
