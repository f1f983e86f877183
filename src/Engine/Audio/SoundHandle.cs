namespace Engine;

/// <summary>
/// One playback started by <see cref="SoundPool"/>. Its <see cref="Volume"/> is its own; what the device gets is
/// that times the kind's global volume times the master volume.
/// </summary>
public sealed class SoundHandle
{
    readonly IAudioVoice voice;
    float volume;

    internal SoundHandle(AudioClip clip, SoundKind kind, float volume, IAudioVoice voice)
    {
        Clip = clip;
        Kind = kind;
        this.volume = volume;
        this.voice = voice;
    }

    public AudioClip Clip { get; }
    public SoundKind Kind { get; }

    public bool IsPlaying => voice.IsPlaying;

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    /// <summary>0..1; out-of-range and NaN values are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = SoundPool.Clamp01(value);
            Apply();
        }
    }

    /// <summary>The volume the device plays at.</summary>
    public float EffectiveVolume => SoundPool.Mix(Kind, volume);

    public void Stop() => voice.Stop();

    internal IAudioVoice Voice => voice;

    internal void Apply()
    {
        if (voice.IsPlaying) voice.SetVolume(EffectiveVolume);
    }
}
