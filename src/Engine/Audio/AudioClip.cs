namespace Engine;

/// <summary>
/// A sound held as PCM samples, interleaved by channel: 16-bit or float (-1..1). Immutable once built, so one
/// clip can be shared by every runtime and every playback.
/// </summary>
public sealed class AudioClip : INamedAsset
{
    readonly short[]? pcm16;
    readonly float[]? pcmFloat;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
        : this(name, samples.Length, sampleRate, channels)
    {
        pcm16 = samples;
    }

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, samples.Length, sampleRate, channels)
    {
        pcmFloat = samples;
    }

    AudioClip(string name, int sampleCount, int sampleRate, int channels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (sampleCount % channels != 0)
            throw new ArgumentException($"{sampleCount} samples do not split into {channels} channels.", nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = sampleCount / channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public bool IsFloat => pcmFloat is not null;

    /// <summary>The 16-bit samples; empty for a float clip.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm16;

    /// <summary>The float samples; empty for a 16-bit clip.</summary>
    public ReadOnlySpan<float> PcmFloat => pcmFloat;

    /// <summary>Sample <paramref name="index"/> (interleaved) as a float in -1..1, whatever the storage.</summary>
    public float Sample(int index) => pcmFloat is not null ? pcmFloat[index] : pcm16![index] / 32768f;

    public override string ToString() => Name;
}
