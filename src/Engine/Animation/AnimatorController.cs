namespace Engine;

/// <summary>
/// A state-machine animation asset built by code: parameters and layers of states with clips and transitions.
/// It starts with one layer, "Base Layer". Many animators may share one controller; each keeps its own
/// parameter values and current states.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    public const string BaseLayerName = "Base Layer";

    readonly List<AnimatorControllerParameter> parameters = new();
    readonly List<AnimatorControllerLayer> layers = new();
    readonly Dictionary<int, int> parameterIndex = new();
    readonly string name;

    public AnimatorController(string name)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        AddLayer(BaseLayerName);
    }

    public override string Name => name;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>The base layer's state machine.</summary>
    public AnimatorStateMachine StateMachine => layers[0].StateMachine;

    /// <summary>Grows when parameters or layers are added, so animators catch up.</summary>
    internal int Version { get; private set; }

    internal override AnimatorController Definition => this;

    internal override AnimationClip? Resolve(AnimationClip? clip) => clip;

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        var hash = Animator.StringToHash(parameterName);
        if (parameterIndex.ContainsKey(hash)) throw new ArgumentException($"There is already a parameter \"{parameterName}\".", nameof(parameterName));
        var parameter = new AnimatorControllerParameter(parameterName, type, defaultValue);
        parameterIndex[hash] = parameters.Count;
        parameters.Add(parameter);
        Version++;
        return parameter;
    }

    public AnimatorControllerLayer AddLayer(string layerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        var layer = new AnimatorControllerLayer(layerName);
        layers.Add(layer);
        Version++;
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? motion = null) => StateMachine.AddState(stateName, motion);

    /// <summary>Makes the float <paramref name="parameterName"/> (added with 1 when missing) the speed multiplier
    /// of every state of every layer.</summary>
    public void SetSpeedParameter(string parameterName)
    {
        if (IndexOf(Animator.StringToHash(parameterName)) < 0) AddParameter(parameterName, AnimatorControllerParameterType.Float, 1f);
        foreach (var layer in layers)
            foreach (var state in layer.StateMachine.States)
                state.SpeedParameter = parameterName;
    }

    /// <summary>Index in <see cref="Parameters"/> of the parameter with this name hash, or -1.</summary>
    internal int IndexOf(int hash) => parameterIndex.TryGetValue(hash, out var index) ? index : -1;
}
