namespace Engine;

/// <summary>
/// One runtime's sounds: the device they play on, the ones still playing and the global volumes.
/// Reached through <see cref="SoundPool"/>; volume changes reach every sound still playing.
/// </summary>
public sealed class SoundMixer : IDisposable
{
    readonly List<SoundHandle> live = new();
    IAudioDevice device = new NullAudioDevice();
    bool ownsDevice = true;
    float globalVolume = 1f, musicVolume = 1f, soundsVolume = 1f;

    public IAudioDevice Device => device;

    public float GlobalVolume
    {
        get => globalVolume;
        set { globalVolume = Clamp01(value); ApplyAll(); }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = Clamp01(value); ApplyAll(); }
    }

    public float SoundsVolume
    {
        get => soundsVolume;
        set { soundsVolume = Clamp01(value); ApplyAll(); }
    }

    public int LiveCount
    {
        get
        {
            Prune();
            return live.Count;
        }
    }

    /// <summary>Uses <paramref name="next"/> from now on; whatever plays on the old device is stopped. The caller owns both devices.</summary>
    public void Install(IAudioDevice next)
    {
        ArgumentNullException.ThrowIfNull(next);
        StopAll();
        LetGoOfOwnDevice();
        device = next;
    }

    public SoundHandle Play(AudioClip clip, SoundKind kind, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Prune();
        volume = Clamp01(volume);
        var handle = new SoundHandle(this, clip, kind, volume, device.Play(clip, kind, Mix(kind, volume), loop));
        live.Add(handle);
        return handle;
    }

    public void StopAll()
    {
        foreach (var handle in live) handle.Stop();
        live.Clear();
    }

    /// <summary>Once a frame, from the runtime's frame step (both hosts take it).</summary>
    public void Update()
    {
        device.Update();
        Prune();
    }

    /// <summary>Stops everything, goes back to a fresh null device and full volumes.</summary>
    public void Reset()
    {
        StopAll();
        LetGoOfOwnDevice();
        device = new NullAudioDevice();
        ownsDevice = true;
        globalVolume = musicVolume = soundsVolume = 1f;
    }

    internal float Mix(SoundKind kind, float volume) =>
        volume * globalVolume * (kind == SoundKind.Music ? musicVolume : soundsVolume);

    internal static float Clamp01(float value) => value > 0f ? Math.Min(value, 1f) : 0f;

    void ApplyAll()
    {
        Prune();
        foreach (var handle in live) handle.Apply();
    }

    /// <summary>Stops what plays; an installed device stays its caller's to dispose.</summary>
    public void Dispose()
    {
        StopAll();
        LetGoOfOwnDevice();
    }

    void LetGoOfOwnDevice()
    {
        if (ownsDevice) device.Dispose();
        ownsDevice = false;
    }

    void Prune() => live.RemoveAll(static h => !h.IsPlaying);
}
