namespace Engine;

/// <summary>What an <see cref="Animator"/> plays: a controller, or a controller with some clips swapped.</summary>
public abstract class RuntimeAnimatorController : INamedAsset
{
    public abstract string Name { get; }

    /// <summary>The state machines, parameters and layers in use.</summary>
    internal abstract AnimatorController Definition { get; }

    /// <summary>The clip actually played for a state's clip.</summary>
    internal abstract AnimationClip? Resolve(AnimationClip? clip);

    /// <summary>Every clip the states play, once each, after any swaps.</summary>
    public AnimationClip[] AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in Definition.Layers)
                foreach (var state in layer.StateMachine.States)
                    if (Resolve(state.Motion) is { } clip && !clips.Contains(clip)) clips.Add(clip);
            return clips.ToArray();
        }
    }

    /// <summary>The clip called <paramref name="name"/> among <see cref="AnimationClips"/>, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in AnimationClips)
            if (clip.Name == name) return clip;
        return null;
    }
}
