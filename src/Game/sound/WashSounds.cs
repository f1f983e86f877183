/// <summary>The two wash loops: the foam gun's soft hiss and the water jet's splashing.</summary>
public static class WashSounds
{
    const float Overlap = 0.25f;

    public static AudioClip Foam()
    {
        int length = Synth.Samples(2f), take = length + Synth.Samples(Overlap);
        var hiss = Synth.NoiseBand(take, 11, 2500f, 7000f);
        var body = Synth.NoiseBand(take, 12, 700f, 2500f);
        var samples = new float[take];
        for (var i = 0; i < take; i++)
        {
            // The breathing repeats a whole number of times per loop, so it carries over the seam.
            var cycle = (float)(i % length) / length * MathF.PI * 2f;
            var swell = 1f + 0.12f * MathF.Sin(3f * cycle) + 0.06f * MathF.Sin(7f * cycle + 1f);
            samples[i] = (hiss[i] + 0.35f * body[i]) * swell;
        }
        return new AudioClip(SoundLibrary.Foam, Synth.Normalize(Synth.SeamlessLoop(samples, length), 0.35f), Synth.Rate);
    }

    public static AudioClip Water()
    {
        int length = Synth.Samples(2.4f), take = length + Synth.Samples(Overlap);
        var rush = Synth.NoiseBand(take, 21, 300f, 2200f);
        var flutter = Synth.NoiseBand(take, 22, 2f, 14f);
        var samples = new float[take];
        var flutterPeak = 0f;
        foreach (var f in flutter) flutterPeak = Math.Max(flutterPeak, MathF.Abs(f));
        for (var i = 0; i < take; i++) samples[i] = rush[i] * (0.75f + 0.25f * flutter[i] / flutterPeak);

        // Droplets: short bubbles rising in pitch, scattered over the take.
        var random = new SynthRandom(23);
        float[] bubble = [1f, 0.15f];
        var takeSeconds = (float)take / Synth.Rate;
        for (var d = 0; d < 46; d++)
        {
            var pitch = random.Range(500f, 1100f);
            Synth.AddTone(samples, random.Range(0f, takeSeconds - 0.08f), random.Range(0.03f, 0.07f), pitch,
                random.Range(0.08f, 0.2f), 0.025f, bubble, glideTo: pitch * 1.6f);
        }
        return new AudioClip(SoundLibrary.Water, Synth.Normalize(Synth.SeamlessLoop(samples, length), 0.45f), Synth.Rate);
    }
}
