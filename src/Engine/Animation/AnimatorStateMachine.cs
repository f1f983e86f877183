namespace Engine;

/// <summary>The states of one layer, the one it starts in, and the transitions tried from any state.</summary>
public sealed class AnimatorStateMachine
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorStateTransition> anyStateTransitions = new();
    readonly string layerName;
    AnimatorState? defaultState;

    internal AnimatorStateMachine(string layerName) => this.layerName = layerName;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state entered when the animator starts; the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set => defaultState = value is null || states.Contains(value) ? value : throw new ArgumentException("The state belongs to another machine.", nameof(value));
    }

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new ArgumentException($"There is already a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, motion, layerName);
        states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>The state whose short or full-path hash is <paramref name="hash"/>.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var s in states)
            if (s.NameHash == hash || s.FullPathHash == hash) return s;
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination, isExit: false);
        anyStateTransitions.Add(t);
        return t;
    }
}
