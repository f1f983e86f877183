namespace Engine;

/// <summary>An animator's own values: parameters, layer positions and clip bindings. Owned by one animator; a copy
/// made by Instantiate gets its own on first use.</summary>
internal sealed class AnimatorRuntimeData
{
    public readonly Animator Owner;
    public readonly RuntimeAnimatorController Controller;
    public readonly Dictionary<AnimationClip, ClipBinding> Bindings = new();
    public float[] Values = [];
    public AnimatorLayerState[] Layers = [];
    public int Version = -1;

    public AnimatorRuntimeData(Animator owner, RuntimeAnimatorController controller)
    {
        Owner = owner;
        Controller = controller;
        CatchUp();
        Reset(keepValues: false);
    }

    AnimatorController Definition => Controller.Definition;

    /// <summary>Parameters or layers added to the controller since: extend, keeping current values.</summary>
    public void CatchUp()
    {
        var definition = Definition;
        if (Version == definition.Version) return;
        var parameters = definition.Parameters;
        if (Values.Length != parameters.Count)
        {
            var values = new float[parameters.Count];
            for (var i = 0; i < values.Length; i++) values[i] = i < Values.Length ? Values[i] : parameters[i].DefaultValue;
            Values = values;
        }
        var layers = definition.Layers;
        if (Layers.Length != layers.Count)
        {
            var grown = new AnimatorLayerState[layers.Count];
            for (var i = 0; i < grown.Length; i++)
            {
                grown[i] = i < Layers.Length ? Layers[i] : new AnimatorLayerState();
                if (i >= Layers.Length) grown[i].Enter(layers[i].StateMachine.DefaultState, 0f);
            }
            Layers = grown;
        }
        Version = definition.Version;
    }

    /// <summary>Every layer back in its default state at its start; parameters to their defaults unless kept.</summary>
    public void Reset(bool keepValues)
    {
        CatchUp();
        var definition = Definition;
        if (!keepValues)
            for (var i = 0; i < Values.Length; i++) Values[i] = definition.Parameters[i].DefaultValue;
        for (var i = 0; i < Layers.Length; i++) Layers[i].Enter(definition.Layers[i].StateMachine.DefaultState, 0f);
    }

    public AnimatorRuntimeData CopyFor(Animator owner)
    {
        var copy = new AnimatorRuntimeData(owner, Controller);
        Array.Copy(Values, copy.Values, Math.Min(Values.Length, copy.Values.Length));
        for (var i = 0; i < Math.Min(Layers.Length, copy.Layers.Length); i++)
            copy.Layers[i].Enter(Layers[i].State, Layers[i].Time);
        return copy;
    }
}
