/*
 * Stands in for a sounding voice by comparing a supplied clock with a precomputed end time, where
 * an infinite end means looping.
 */
namespace Engine;

/// <summary>A silent voice that knows when it would end.</summary>
public sealed class NullAudioVoice : IAudioVoice
{
    readonly double length;
    readonly Func<double> clock;
    readonly double start;
    double end;
    bool stopped;

    internal NullAudioVoice(double length, Func<double> clock, float volume, bool loop)
    {
        this.length = length;
        this.clock = clock;
        start = clock();
        Volume = volume;
        // An empty clip gets a finite end even when looped, so it is over at once and the Loop
        // setter never divides by a zero length.
        end = loop && length > 0 ? double.PositiveInfinity : start + length;
    }

    /// <summary>The last final volume the pool set.</summary>
    public float Volume { get; private set; }

    public bool IsPlaying => !stopped && clock() < end;

    public bool Loop
    {
        get => IsPlaying && double.IsPositiveInfinity(end);
        set
        {
            if (!IsPlaying || value == double.IsPositiveInfinity(end)) return;
            if (value)
            {
                end = double.PositiveInfinity;
                return;
            }
            // The pass under way plays to its end.
            var elapsed = Math.Max(0, clock() - start);
            // Rounds up to the end of the current pass: start 10, length 2, switched off at 15
            // gives floor(2.5) + 1 = 3 passes, so it ends at 16.
            end = start + (Math.Floor(elapsed / length) + 1) * length;
        }
    }

    public void SetVolume(float volume)
    {
        if (!stopped) Volume = volume;
    }

    public void Stop() => stopped = true;
}
