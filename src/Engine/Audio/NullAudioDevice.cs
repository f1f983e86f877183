using System.Diagnostics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Plays nothing, but its voices keep time: a voice plays for its clip's length on the running game's clock
/// (frame time, so headless tests can step it), a looping one until it is stopped.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    static readonly Stopwatch wallClock = Stopwatch.StartNew();
    readonly Func<double> clock;

    /// <summary><paramref name="clock"/> gives seconds; by default the current runtime's unscaled time, or wall time without one.</summary>
    public NullAudioDevice(Func<double>? clock = null) => this.clock = clock ?? GameTime;

    /// <summary>Voices started so far.</summary>
    public int PlayCount { get; private set; }

    public IAudioVoice Play(AudioClip clip, SoundKind kind, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        PlayCount++;
        return new NullAudioVoice(clip.Length, clock, volume, loop);
    }

    public void Update() { }

    public void Dispose() { }

    static double GameTime() => EngineRuntime.CurrentOrNull?.Timing.UnscaledTimeExact ?? wallClock.Elapsed.TotalSeconds;
}
