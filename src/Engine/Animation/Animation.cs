namespace Engine;

/// <summary>
/// Plays clips by name on its object and the objects below it. Each clip has an <see cref="AnimationState"/>;
/// <see cref="Play(string)"/> plays one and stops the others. A state started, or given a time, is shown at that
/// time in the same frame's animation step, then moves by speed × frame time: forward to the end, or with a
/// negative speed back to the start. A clip that plays once stops at its end (holding the last pose) and rewinds
/// its time to 0. With <see cref="PlayAutomatically"/> the default clip plays from its start whenever the
/// component is enabled (or at its Start, when the clip was set only after it was enabled).
/// </summary>
public sealed class Animation : AnimationPlayer
{
    AnimationClip? clip;
    AnimationStateTable? table;
    bool autoPlayed;

    /// <summary>The default clip, played by <see cref="Play()"/>; setting it also adds it.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && Table.Find(value.Name) is null) AddClip(value, value.Name);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Some state is playing (a frozen state, speed 0, counts as playing).</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in Table.States)
                if (s.Enabled) return true;
            return false;
        }
    }

    public int ClipCount => Table.States.Count;

    public IReadOnlyList<AnimationState> States => Table.States;

    /// <summary>The state of the clip added as <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => Table.Find(name);

    AnimationStateTable Table
    {
        get
        {
            var t = table ??= new AnimationStateTable(this);
            if (t.Owner != this) table = t = t.CopyFor(this);
            return t;
        }
    }

    /// <summary>Adds <paramref name="clip"/> under <paramref name="name"/> (its own name by default), replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var states = Table.States;
        var index = states.FindIndex(s => s.Name == name);
        var state = new AnimationState(name, clip);
        if (index >= 0) states[index] = state;
        else states.Add(state);
    }

    public void RemoveClip(string name) => Table.States.RemoveAll(s => s.Name == name);

    public AnimationClip? GetClip(string name) => Table.Find(name)?.Clip;

    public bool IsPlayingClip(string name) => Table.Find(name)?.Enabled == true;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>Plays the clip <paramref name="name"/> from its current time, stopping the others. A state already
    /// playing goes on. False (with a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = Table.Find(name);
        if (state is null)
        {
            Log.Warning($"Animation on \"{Name}\": no clip \"{name}\" to play.");
            return false;
        }
        foreach (var other in Table.States)
            if (other != state && other.Enabled) other.StopAndRewind();
        state.Enabled = true;
        state.Weight = 1f;
        BindingOf(state).Refresh();
        return true;
    }

    /// <summary>Stops every clip and rewinds its time to 0; the objects keep their current pose.</summary>
    public void Stop()
    {
        foreach (var s in Table.States) s.StopAndRewind();
    }

    public void Stop(string name) => Table.Find(name)?.StopAndRewind();

    public void Rewind()
    {
        foreach (var s in Table.States) s.Time = 0f;
    }

    public void Rewind(string name)
    {
        if (Table.Find(name) is { } s) s.Time = 0f;
    }

    /// <summary>Shows the playing states at their current times now.</summary>
    public void Sample()
    {
        foreach (var s in Table.States)
            if (s.Enabled && s.Weight > 0f) BindingOf(s).Sample(AnimationClip.WrapTime(s.Time, s.Length, s.EffectiveWrap));
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        autoPlayed = PlayAutomatically && PlayDefaultFromStart();
    }

    // A player set up in code after it was added (its object already active) gets its default clip by now.
    protected internal override void Start()
    {
        if (PlayAutomatically && !autoPlayed && !IsPlaying) PlayDefaultFromStart();
    }

    bool PlayDefaultFromStart()
    {
        if (clip is null || Table.Find(clip.Name) is not { } state) return false;
        state.Time = 0f;
        return Play(clip.Name);
    }

    ClipBinding BindingOf(AnimationState state) => state.Binding ??= new ClipBinding(state.Clip, Transform);

    internal override void Step(float deltaTime, float unscaledDeltaTime)
    {
        var states = Table.States;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            Advance(s, deltaTime);
            if (!IsActiveAndEnabled) return;   // an event or the clip itself switched the player off
        }
    }

    void Advance(AnimationState s, float deltaTime)
    {
        var length = s.Length;
        var wrap = s.EffectiveWrap;
        var from = s.Time;
        var fresh = s.Fresh;
        var to = fresh ? from : from + deltaTime * s.Speed;
        var finished = false;
        if (wrap == WrapMode.Once && s.Speed != 0f)
        {
            if (s.Speed > 0f && to >= length)
            {
                to = length;
                finished = true;
            }
            else if (s.Speed < 0f && to <= 0f)
            {
                to = 0f;
                finished = true;
            }
        }
        else if (wrap == WrapMode.ClampForever)
        {
            to = Math.Clamp(to, 0f, MathF.Max(length, 0f));
        }
        s.Time = to;
        s.Fresh = false;
        if (s.Weight > 0f) BindingOf(s).Sample(AnimationClip.WrapTime(to, length, wrap));
        AnimationEvents.Fire(s.Clip, GameObject, from, to, fresh, wrap);
        if (finished && s.Enabled) s.StopAndRewind();
    }
}
