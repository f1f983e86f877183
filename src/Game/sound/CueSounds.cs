/// <summary>The short one-shots: a button click, the till and the chest lid.</summary>
public static class CueSounds
{
    static readonly float[] Pure = [1f];
    static readonly float[] Bell = [1f, 0.35f, 0.12f];
    /// <summary>
    /// Entry h weighs the partial at h + 1 times the base, near 1/(h + 1), so AddCreak's sum
    /// approximates a sawtooth.
    /// </summary>
    static readonly float[] Saw = [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f];

    public static AudioClip Click()
    {
        var samples = new float[Synth.Samples(0.06f)];
        Synth.AddTone(samples, 0f, 0.06f, 1900f, 0.7f, 0.008f, Pure);
        Synth.AddTone(samples, 0f, 0.03f, 3800f, 0.2f, 0.004f, Pure);
        Synth.AddNoiseBurst(samples, 0f, 0.01f, 1500f, 6000f, 0.3f, 0.002f, 31);
        return new AudioClip(SoundLibrary.Click, Synth.Normalize(Synth.FadeOut(samples, 0.005f), 0.5f), Synth.Rate);
    }

    /// <summary>A drawer's rattle, two bright bells and a few coins settling.</summary>
    public static AudioClip Cash()
    {
        // The second bell sets this length: it starts at 0.14 s and lasts 0.75 s, ending at 0.89
        // s.
        var samples = new float[Synth.Samples(0.9f)];
        Synth.AddNoiseBurst(samples, 0f, 0.07f, 900f, 5000f, 0.5f, 0.025f, 41);
        Synth.AddTone(samples, 0.05f, 0.8f, 1568f, 0.5f, 0.22f, Bell);
        Synth.AddTone(samples, 0.14f, 0.75f, 2093f, 0.45f, 0.25f, Bell);
        // Each pass draws start, then pitch, so an added or reordered draw changes the coins after
        // it.
        var random = new SynthRandom(42);
        for (var c = 0; c < 6; c++)
            Synth.AddTone(samples, random.Range(0.2f, 0.55f), 0.12f, random.Range(2800f, 4200f), 0.12f, 0.035f, Pure);
        return new AudioClip(SoundLibrary.Cash, Synth.Normalize(Synth.FadeOut(samples, 0.04f), 0.6f), Synth.Rate);
    }

    /// <summary>The lid creaks up, knocks back, and a little sparkle rises out of the chest.</summary>
    public static AudioClip ChestOpen()
    {
        var samples = new float[Synth.Samples(1.3f)];
        AddCreak(samples, 0.45f);
        // The knock lands at 0.42 s, just before the 0.45 s creak has died away, so no gap opens
        // between them.
        Synth.AddTone(samples, 0.42f, 0.3f, 95f, 0.7f, 0.06f, Pure, glideTo: 60f);
        Synth.AddNoiseBurst(samples, 0.42f, 0.06f, 200f, 1500f, 0.3f, 0.02f, 51);
        float[] arpeggio = [1047f, 1319f, 1568f, 2093f];
        for (var n = 0; n < arpeggio.Length; n++)
            Synth.AddTone(samples, 0.5f + 0.07f * n, 0.7f, arpeggio[n], 0.28f, 0.28f, Bell);
        return new AudioClip(SoundLibrary.ChestOpen, Synth.Normalize(Synth.FadeOut(samples, 0.05f), 0.6f), Synth.Rate);
    }

    // A low buzzy tone that wobbles and rises, swelling in and out, softened by a low-pass.
    static void AddCreak(float[] samples, float seconds)
    {
        // Mixing starts at index 0, so the buffer must hold at least this many samples.
        var count = Synth.Samples(seconds);
        var lowPass = Synth.Coefficient(1400f);
        float phase = 0f, filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            // The base climbs from 110 towards 180 Hz, wobbling 6 percent either way nine times a
            // second.
            var frequency = (110f + 70f * t) * (1f + 0.06f * MathF.Sin(2f * MathF.PI * 9f * i / Synth.Rate));
            // Adding up per-sample steps keeps the wave continuous while the frequency changes.
            phase += 2f * MathF.PI * frequency / Synth.Rate;
            var value = 0f;
            for (var h = 0; h < Saw.Length; h++) value += Saw[h] * MathF.Sin(phase * (h + 1));
            // The half-sine swell is zero at the start and nearly zero at the end, so the creak
            // has no hard edges; filtered carries over between samples and moves only a fraction
            // of the way to each new value.
            filtered += (value * 0.35f * MathF.Sin(MathF.PI * t) - filtered) * lowPass;
            samples[i] += filtered;
        }
    }
}
