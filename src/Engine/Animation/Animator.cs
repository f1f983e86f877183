using System.Globalization;
namespace Engine;

/// <summary>
/// Plays a <see cref="RuntimeAnimatorController"/> on its object and the objects below it. Each layer is in one
/// state; every animation step it moves that state's time by frame time × state speed × the state's speed
/// parameter × <see cref="Speed"/>, runs the clip's events passed, takes the first transition that may fire
/// (transitions from any state first) and shows the clip at the resulting time. Switches are immediate.
/// Enabling it puts every layer back in its default state (parameter values are kept) unless
/// <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed partial class Animator : AnimationPlayer
{
    RuntimeAnimatorController? controller;
    AnimatorRuntimeData? data;
    PendingPlay? pendingPlay;

    readonly record struct PendingPlay(int Hash, string? Name, int Layer, float NormalizedTime);

    public RuntimeAnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            data = null;
            pendingPlay = null;
        }
    }

    /// <summary>Multiplies the speed of every state; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => controller?.Definition.Layers.Count ?? 0;

    AnimatorRuntimeData? Data
    {
        get
        {
            if (controller is null) return null;
            var d = data;
            if (d is null || d.Controller != controller) data = d = new AnimatorRuntimeData(this, controller);
            else if (d.Owner != this) data = d = d.CopyFor(this);
            d.CatchUp();
            return d;
        }
    }

    /// <summary>Puts layer <paramref name="layer"/> (-1: the first layer that has it) in the state called
    /// <paramref name="stateName"/> (or "Layer.State") at <paramref name="normalizedTime"/>; left out, a state
    /// already playing keeps its time and another starts at 0. It shows at the next step, or at once through
    /// <see cref="Update(float)"/>.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Play(StringToHash(stateName), stateName, layer, normalizedTime);
    }

    /// <summary>As <see cref="Play(string, int, float)"/> by name hash; 0 means the layer's current state.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, null, layer, normalizedTime);

    void Play(int hash, string? name, int layer, float normalizedTime)
    {
        if (!IsActiveAndEnabled) pendingPlay = new PendingPlay(hash, name, layer, normalizedTime);
        Apply(hash, name, layer, normalizedTime);
    }

    void Apply(int hash, string? name, int layer, float normalizedTime)
    {
        var d = Data;
        if (d is null)
        {
            Log.Warning($"Animator on \"{Name}\" has no controller to play \"{name ?? hash.ToString(CultureInfo.InvariantCulture)}\".");
            return;
        }
        var layers = controller!.Definition.Layers;
        int found = -1;
        AnimatorState? state = null;
        if (hash == 0)
        {
            found = layer < 0 ? 0 : layer;
            if (found < d.Layers.Length) state = d.Layers[found].State;
        }
        else
        {
            for (var i = layer < 0 ? 0 : layer; i < layers.Count && (layer < 0 || i == layer); i++)
            {
                state = layers[i].StateMachine.FindState(hash);
                if (state is null) continue;
                found = i;
                break;
            }
        }
        if (state is null || found >= d.Layers.Length)
        {
            Log.Warning($"Animator on \"{Name}\": no state \"{name ?? hash.ToString(CultureInfo.InvariantCulture)}\" to play.");
            return;
        }
        var current = d.Layers[found];
        var duration = Duration(state, out var loop);
        float time;
        if (float.IsNegativeInfinity(normalizedTime)) time = current.State == state ? current.Time : 0f;
        else time = float.IsFinite(normalizedTime) ? normalizedTime * duration : 0f;
        if (!loop) time = Math.Clamp(time, 0f, duration);
        current.Enter(state, time);
    }

    /// <summary>Steps the animator by <paramref name="deltaTime"/> seconds now (0 shows a state just played).</summary>
    public void Update(float deltaTime) => Evaluate(float.IsFinite(deltaTime) ? deltaTime : 0f);

    /// <summary>Forgets the objects found for the clips, and puts every layer back in its default state.</summary>
    public void Rebind()
    {
        if (Data is not { } d) return;
        d.Bindings.Clear();
        d.Reset(keepValues: true);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (Data is not { } d || layer < 0 || layer >= d.Layers.Length || d.Layers[layer].State is not { } state) return default;
        var duration = Duration(state, out var loop);
        var multiplier = state.SpeedParameterHash != 0 ? FloatOr(d, state.SpeedParameterHash, 1f) : 1f;
        var length = state.Speed != 0f ? duration / MathF.Abs(state.Speed) : duration;
        return new AnimatorStateInfo(state, d.Layers[layer].Time / duration, length, state.Speed, multiplier, loop);
    }

    public bool HasState(int layer, int stateNameHash) =>
        controller is not null && layer >= 0 && layer < LayerCount && controller.Definition.Layers[layer].StateMachine.FindState(stateNameHash) is not null;

    public int GetLayerIndex(string layerName)
    {
        if (controller is null) return -1;
        var layers = controller.Definition.Layers;
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Name == layerName) return i;
        return -1;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (!KeepStateOnDisable) data?.Reset(keepValues: true);
        if (pendingPlay is { } play)
        {
            pendingPlay = null;
            Apply(play.Hash, play.Name, play.Layer, play.NormalizedTime);
        }
    }

    internal override void Step(float deltaTime, float unscaledDeltaTime) =>
        Evaluate(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);

    /// <summary>Seconds of one pass of <paramref name="state"/>: its clip's length, 1 without a clip or length.</summary>
    float Duration(AnimatorState state, out bool loop)
    {
        var clip = controller!.Resolve(state.Motion);
        loop = clip?.IsLooping ?? false;
        return clip is { Length: > 0f } ? clip.Length : 1f;
    }

    static WrapMode SampleWrap(AnimationClip clip) => clip.WrapMode is WrapMode.Loop or WrapMode.PingPong ? clip.WrapMode : WrapMode.Once;

    void Evaluate(float deltaTime)
    {
        if (Data is not { } d) return;
        var live = IsActiveAndEnabled;
        var definition = controller!.Definition;
        for (var i = 0; i < d.Layers.Length; i++)
        {
            var layer = d.Layers[i];
            if (layer.State is not { } state) continue;
            var clip = controller.Resolve(state.Motion);
            var duration = Duration(state, out var loop);
            var rate = state.Speed * Speed * (state.SpeedParameterHash != 0 ? FloatOr(d, state.SpeedParameterHash, 1f) : 1f);
            var from = layer.Time;
            var fresh = layer.Fresh;
            var to = fresh ? from : from + deltaTime * rate;
            if (!loop) to = Math.Clamp(to, 0f, duration);
            layer.Time = to;
            layer.Fresh = false;
            // Shown before any switch, so a state left for one without a clip leaves its last pose.
            if (clip is not null) BindingOf(d, clip).Sample(AnimationClip.WrapTime(to, clip.Length, SampleWrap(clip)));
            if (clip is not null) AnimationEvents.Fire(clip, GameObject, from, to, fresh, SampleWrap(clip));
            if (live && !IsActiveAndEnabled) return; // an event switched the animator off

            if (FindTransition(d, definition.Layers[i].StateMachine, state, from / duration, to / duration, rate, loop) is { } transition)
            {
                var next = transition.IsExit ? definition.Layers[i].StateMachine.DefaultState : transition.Destination;
                ConsumeTriggers(d, transition);
                if (next is null) continue;
                var nextDuration = Duration(next, out _);
                layer.Enter(next, transition.Offset * nextDuration);
                layer.Fresh = false;
                clip = controller.Resolve(next.Motion);
                if (clip is null) continue;
                BindingOf(d, clip).Sample(AnimationClip.WrapTime(layer.Time, clip.Length, SampleWrap(clip)));
                AnimationEvents.Fire(clip, GameObject, layer.Time, layer.Time, true, SampleWrap(clip));
                if (live && !IsActiveAndEnabled) return;
            }
        }
    }

    ClipBinding BindingOf(AnimatorRuntimeData d, AnimationClip clip)
    {
        if (!d.Bindings.TryGetValue(clip, out var binding))
        {
            d.Bindings[clip] = binding = new ClipBinding(clip, Transform);
            binding.Refresh();
        }
        return binding;
    }

    AnimatorStateTransition? FindTransition(AnimatorRuntimeData d, AnimatorStateMachine machine, AnimatorState state,
        float fromNormalized, float toNormalized, float rate, bool loop)
    {
        var any = machine.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == state && !t.CanTransitionToSelf) continue;
            if (CanFire(d, t, fromNormalized, toNormalized, rate, loop)) return t;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (CanFire(d, own[i], fromNormalized, toNormalized, rate, loop)) return own[i];
        return null;
    }

    bool CanFire(AnimatorRuntimeData d, AnimatorStateTransition t, float from, float to, float rate, bool loop)
    {
        var conditions = t.Conditions;
        if (!t.HasExitTime && conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, from, to, rate, loop)) return false;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(d, conditions[i])) return false;
        return true;
    }

    static bool ExitTimeReached(float exitTime, float from, float to, float rate, bool loop)
    {
        if (rate <= 0f) return false;
        if (!loop) return to >= exitTime;
        if (exitTime >= 1f) return from < exitTime && exitTime <= to;
        // A looping state passes an exit time under 1 once per loop.
        var next = MathF.Max(0f, MathF.Floor(from - exitTime) + 1f) + exitTime;
        return next > from && next <= to;
    }

    bool Holds(AnimatorRuntimeData d, AnimatorCondition c)
    {
        var index = controller!.Definition.IndexOf(c.ParameterHash);
        if (index < 0) return false;
        var value = d.Values[index];
        return c.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equals => value == c.Threshold,
            AnimatorConditionMode.NotEqual => value != c.Threshold,
            _ => false,
        };
    }

    void ConsumeTriggers(AnimatorRuntimeData d, AnimatorStateTransition t)
    {
        var definition = controller!.Definition;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = definition.IndexOf(conditions[i].ParameterHash);
            if (index >= 0 && definition.Parameters[index].Type == AnimatorControllerParameterType.Trigger) d.Values[index] = 0f;
        }
    }
}
