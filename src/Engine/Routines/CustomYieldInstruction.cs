namespace Engine;

/// <summary>A wait polled once per frame, after Update, until <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
