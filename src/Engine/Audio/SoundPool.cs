namespace Engine;

/// <summary>
/// Plays clips as effects, music or interface sounds and holds the global volumes. Headless it plays on a
/// <see cref="NullAudioDevice"/>; the window installs its real device. Volume changes reach every sound still playing.
/// </summary>
public static class SoundPool
{
    static readonly List<SoundHandle> live = new();
    static IAudioDevice device = new NullAudioDevice();
    static float globalVolume = 1f, musicVolume = 1f, soundsVolume = 1f;

    public static IAudioDevice Device => device;

    /// <summary>Master volume, 0..1.</summary>
    public static float GlobalVolume
    {
        get => globalVolume;
        set { globalVolume = Clamp01(value); ApplyAll(); }
    }

    /// <summary>Volume of music, 0..1, under the master volume.</summary>
    public static float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = Clamp01(value); ApplyAll(); }
    }

    /// <summary>Volume of effects and interface sounds, 0..1, under the master volume.</summary>
    public static float SoundsVolume
    {
        get => soundsVolume;
        set { soundsVolume = Clamp01(value); ApplyAll(); }
    }

    /// <summary>Sounds started and not yet seen to end.</summary>
    public static int LiveCount
    {
        get
        {
            Prune();
            return live.Count;
        }
    }

    /// <summary>Uses <paramref name="next"/> from now on; whatever plays on the old device is stopped. The caller owns both devices.</summary>
    public static void Install(IAudioDevice next)
    {
        ArgumentNullException.ThrowIfNull(next);
        StopAll();
        device = next;
    }

    public static SoundHandle PlayEffect(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Effect, volume, loop: false);

    /// <summary>Music loops until stopped.</summary>
    public static SoundHandle PlayMusic(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Music, volume, loop: true);

    public static SoundHandle PlayInterface(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Interface, volume, loop: false);

    public static SoundHandle Play(AudioClip clip, SoundKind kind, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Prune();
        volume = Clamp01(volume);
        var handle = new SoundHandle(clip, kind, volume, device.Play(clip, kind, Mix(kind, volume), loop));
        live.Add(handle);
        return handle;
    }

    public static void StopAll()
    {
        foreach (var handle in live) handle.Stop();
        live.Clear();
    }

    /// <summary>Once a frame, from the runtime's frame step (both hosts take it).</summary>
    public static void Update()
    {
        device.Update();
        Prune();
    }

    /// <summary>Stops everything, goes back to a fresh null device and full volumes (tests, shutdown).</summary>
    public static void Reset()
    {
        StopAll();
        device = new NullAudioDevice();
        globalVolume = musicVolume = soundsVolume = 1f;
    }

    internal static float Mix(SoundKind kind, float volume) =>
        volume * globalVolume * (kind == SoundKind.Music ? musicVolume : soundsVolume);

    internal static float Clamp01(float value) => value > 0f ? Math.Min(value, 1f) : 0f;

    static void ApplyAll()
    {
        Prune();
        foreach (var handle in live) handle.Apply();
    }

    static void Prune() => live.RemoveAll(static h => !h.IsPlaying);
}
