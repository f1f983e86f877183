namespace Engine;

/// <summary>
/// One playback started by a <see cref="SoundMixer"/>. Its <see cref="Volume"/> is its own; what the device gets is
/// that times the kind's global volume times the master volume.
/// </summary>
public sealed class SoundHandle
{
    readonly SoundMixer mixer;
    readonly IAudioVoice voice;
    float volume;

    internal SoundHandle(SoundMixer mixer, AudioClip clip, SoundKind kind, float volume, IAudioVoice voice)
    {
        this.mixer = mixer;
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
            volume = SoundMixer.Clamp01(value);
            Apply();
        }
    }

    /// <summary>The volume the device plays at.</summary>
    public float EffectiveVolume => mixer.Mix(Kind, volume);

    public void Stop() => voice.Stop();

    internal IAudioVoice Voice => voice;

    internal void Apply()
    {
        if (voice.IsPlaying) voice.SetVolume(EffectiveVolume);
    }
}
