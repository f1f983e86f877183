/// <summary>The building blocks of the game's synthesised sounds: noise bands, decaying tones, seamless loops.</summary>
public static class Synth
{
    public const int Rate = 22050;
    const float Tau = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>One-pole low-pass step for a cut-off in Hz.</summary>
    public static float Coefficient(float cutoffHz) => 1f - MathF.Exp(-Tau * cutoffHz / Rate);

    /// <summary>Noise between two cut-offs: the difference of two low-passes, which keeps it soft at both ends.</summary>
    public static float[] NoiseBand(int count, uint seed, float lowHz, float highHz)
    {
        var random = new SynthRandom(seed);
        float high = Coefficient(highHz), low = Coefficient(lowHz), a = 0f, b = 0f;
        var output = new float[count];
        // Let the filters settle first, so the sound does not begin with a swell.
        for (var i = -Rate / 10; i < count; i++)
        {
            var white = random.Noise();
            a += (white - a) * high;
            b += (a - b) * low;
            if (i >= 0) output[i] = a - b;
        }
        return output;
    }

    /// <summary>
    /// A loop of <paramref name="length"/> samples from a longer take: the extra tail is faded into the head with
    /// equal power, so the last sample runs straight on into the first.
    /// </summary>
    public static float[] SeamlessLoop(float[] take, int length)
    {
        var overlap = take.Length - length;
        if (overlap <= 0) throw new ArgumentException("The take needs a tail beyond the loop.", nameof(take));
        var loop = new float[length];
        Array.Copy(take, loop, length);
        for (var i = 0; i < overlap && i < length; i++)
        {
            var angle = MathF.PI / 2f * i / overlap;
            loop[i] = take[i] * MathF.Sin(angle) + take[length + i] * MathF.Cos(angle);
        }
        return loop;
    }

    /// <summary>
    /// Adds a tone of a few harmonics with a short attack and an exponential decay, released to silence at its end.
    /// With <paramref name="wrap"/> the part past the end comes in again at the start (for loops).
    /// </summary>
    public static void AddTone(float[] into, float startSeconds, float seconds, float frequency, float amplitude,
        float decaySeconds, ReadOnlySpan<float> harmonics, bool wrap = false, float glideTo = 0f)
    {
        int start = Samples(startSeconds), count = Samples(seconds);
        int attack = Math.Max(1, Samples(0.004f)), release = Math.Max(1, Math.Min(count / 2, Samples(0.015f)));
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (wrap) index %= into.Length;
            else if (index >= into.Length) break;
            var t = (float)i / Rate;
            var frequencyNow = glideTo > 0f ? frequency + (glideTo - frequency) * i / count : frequency;
            phase += Tau * frequencyNow / Rate;
            var envelope = MathF.Exp(-t / decaySeconds) * Math.Min(1f, (float)i / attack) * Math.Min(1f, (float)(count - i) / release);
            var value = 0f;
            for (var h = 0; h < harmonics.Length; h++) value += harmonics[h] * MathF.Sin(phase * (h + 1));
            into[index] += amplitude * envelope * value;
        }
    }

    /// <summary>A short burst of noise between two cut-offs, decaying.</summary>
    public static void AddNoiseBurst(float[] into, float startSeconds, float seconds, float lowHz, float highHz,
        float amplitude, float decaySeconds, uint seed, bool wrap = false)
    {
        var burst = NoiseBand(Samples(seconds), seed, lowHz, highHz);
        int start = Samples(startSeconds), attack = Samples(0.002f) + 1, release = Math.Max(1, Math.Min(burst.Length / 2, Samples(0.01f)));
        for (var i = 0; i < burst.Length; i++)
        {
            var index = start + i;
            if (wrap) index %= into.Length;
            else if (index >= into.Length) break;
            var envelope = MathF.Exp(-(float)i / Rate / decaySeconds) * Math.Min(1f, (float)i / attack) * Math.Min(1f, (float)(burst.Length - i) / release);
            into[index] += amplitude * envelope * burst[i];
        }
    }

    /// <summary>Scales to the given peak.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, MathF.Abs(s));
        if (max > 0f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }

    /// <summary>A one-shot ends in silence whatever its last tone was doing.</summary>
    public static float[] FadeOut(float[] samples, float seconds)
    {
        var count = Math.Min(samples.Length, Samples(seconds));
        for (var i = 0; i < count; i++) samples[samples.Length - 1 - i] *= (float)i / count;
        return samples;
    }
}
