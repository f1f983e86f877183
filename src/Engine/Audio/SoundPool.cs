using Engine.Hosting;

namespace Engine;

/// <summary>
/// Plays clips as effects, music or interface sounds on the current runtime's <see cref="SoundMixer"/>.
/// Headless it plays on a <see cref="NullAudioDevice"/>; the window installs its real device. Without a
/// runtime the volumes read as full and stopping or resetting does nothing: there is nothing playing.
/// </summary>
public static class SoundPool
{
    static SoundMixer Mixer => EngineRuntime.Current.Sounds;

    static SoundMixer? MixerOrNull => EngineRuntime.CurrentOrNull?.Sounds;

    public static IAudioDevice Device => Mixer.Device;

    /// <summary>Master volume, 0..1.</summary>
    public static float GlobalVolume
    {
        get => MixerOrNull?.GlobalVolume ?? 1f;
        set => Mixer.GlobalVolume = value;
    }

    /// <summary>Volume of music, 0..1, under the master volume.</summary>
    public static float MusicVolume
    {
        get => MixerOrNull?.MusicVolume ?? 1f;
        set => Mixer.MusicVolume = value;
    }

    /// <summary>Volume of effects and interface sounds, 0..1, under the master volume.</summary>
    public static float SoundsVolume
    {
        get => MixerOrNull?.SoundsVolume ?? 1f;
        set => Mixer.SoundsVolume = value;
    }

    /// <summary>Sounds started and not yet seen to end.</summary>
    public static int LiveCount => MixerOrNull?.LiveCount ?? 0;

    /// <summary>Uses <paramref name="next"/> from now on; whatever plays on the old device is stopped. The caller owns both devices.</summary>
    public static void Install(IAudioDevice next) => Mixer.Install(next);

    public static SoundHandle PlayEffect(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Effect, volume, loop: false);

    /// <summary>Music loops until stopped.</summary>
    public static SoundHandle PlayMusic(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Music, volume, loop: true);

    public static SoundHandle PlayInterface(AudioClip clip, float volume = 1f) => Play(clip, SoundKind.Interface, volume, loop: false);

    public static SoundHandle Play(AudioClip clip, SoundKind kind, float volume, bool loop) => Mixer.Play(clip, kind, volume, loop);

    public static void StopAll() => MixerOrNull?.StopAll();

    /// <summary>Once a frame; the runtime's frame step calls it.</summary>
    public static void Update() => Mixer.Update();

    /// <summary>Stops everything, goes back to a fresh null device and full volumes.</summary>
    public static void Reset() => MixerOrNull?.Reset();
}
