namespace Engine;

/// <summary>A controller played with some of its clips swapped for others, by the original clip's name.</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    readonly Dictionary<string, AnimationClip> overrides = new(StringComparer.Ordinal);

    public AnimatorOverrideController(RuntimeAnimatorController controller) =>
        Controller = controller ?? throw new ArgumentNullException(nameof(controller));

    public RuntimeAnimatorController Controller { get; }

    public override string Name => Controller.Name;

    internal override AnimatorController Definition => Controller.Definition;

    /// <summary>The clip played instead of the one named <paramref name="originalClipName"/> (null: the original).</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => overrides.GetValueOrDefault(originalClipName);
        set
        {
            if (value is null) overrides.Remove(originalClipName);
            else overrides[originalClipName] = value;
        }
    }

    internal override AnimationClip? Resolve(AnimationClip? clip)
    {
        var inner = Controller.Resolve(clip);
        return clip is not null && overrides.TryGetValue(clip.Name, out var swapped) ? swapped : inner;
    }
}
