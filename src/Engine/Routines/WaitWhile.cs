namespace Engine;

/// <summary>Resumes in the first frame (after this one) in which the condition no longer holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => condition();
}
