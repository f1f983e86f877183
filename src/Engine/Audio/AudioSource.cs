namespace Engine;

/// <summary>
/// A clip player on an object, through the <see cref="SoundPool"/>: <see cref="Play"/> restarts its own clip,
/// <see cref="PlayOneShot"/> adds a sound beside it. What it started stops when the object goes inactive.
/// </summary>
public sealed class AudioSource : Component
{
    SoundHandle? playing;
    float volume = 1f;

    public AudioClip? Clip { get; set; }

    public SoundKind Kind { get; set; } = SoundKind.Effect;

    public bool Loop { get; set; }

    /// <summary>0..1; reaches the clip already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = SoundMixer.Clamp01(value);
            if (playing is not null) playing.Volume = volume;
        }
    }

    public bool IsPlaying => playing?.IsPlaying == true;

    internal SoundHandle? Handle => playing;

    public void Play()
    {
        Stop();
        if (Clip is not null) playing = SoundPool.Play(Clip, Kind, volume, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => SoundPool.Play(clip, Kind, volume * volumeScale, loop: false);

    public void Stop()
    {
        playing?.Stop();
        playing = null;
    }

    protected internal override void OnDisable() => Stop();
}
