/// <summary>
/// The background loop: eight bars of C, G, Am, F at 160 beats a minute (12 s) with kick, hats, bass, off-beat
/// chords and a pentatonic tune. Every note is written round the loop's end, so the seam cannot click.
/// </summary>
public static class MusicLoop
{
    const float Beat = 60f / 160f;
    const int Bars = 8, BeatsPerBar = 4;

    static readonly float[] Triangle = [1f, 0f, -0.11f, 0f, 0.04f];
    static readonly float[] SoftSquare = [1f, 0f, 0.3f, 0f, 0.12f];
    static readonly float[] Flute = [1f, 0.3f, 0.08f];
    static readonly float[] Pure = [1f];

    // Roots and chord tones as semitones above C; two bars each.
    static readonly int[][] Chords = [[0, 4, 7], [7, 11, 14], [9, 12, 16], [5, 9, 12]];
    static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14, 16];

    public static float Seconds => Bars * BeatsPerBar * Beat;

    public static AudioClip Build()
    {
        var samples = new float[Synth.Samples(Seconds)];
        var random = new SynthRandom(61);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar / 2 % Chords.Length];
            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                var at = (bar * BeatsPerBar + beat) * Beat;
                if (beat % 2 == 0) Synth.AddTone(samples, at, 0.25f, 120f, 0.55f, 0.09f, Pure, wrap: true, glideTo: 45f);
                Synth.AddNoiseBurst(samples, at, 0.03f, 5000f, 10000f, 0.05f, 0.012f, (uint)(bar * 8 + beat * 2 + 1), wrap: true);
                Synth.AddNoiseBurst(samples, at + Beat / 2, 0.04f, 5000f, 10000f, 0.08f, 0.015f, (uint)(bar * 8 + beat * 2 + 2), wrap: true);

                var bass = Note(chord[0] - 12 + (beat == 3 ? 7 : 0));
                Synth.AddTone(samples, at, Beat * 0.9f, bass, 0.35f, 0.3f, Triangle, wrap: true);
                foreach (var tone in chord)
                    Synth.AddTone(samples, at + Beat / 2, Beat * 0.45f, Note(tone), 0.07f, 0.09f, SoftSquare, wrap: true);
            }
            AddTune(samples, bar, chord, ref random);
        }
        return new AudioClip(SoundLibrary.Music, Synth.Normalize(samples, 0.6f), Synth.Rate);
    }

    // Eighth notes from the pentatonic scale in small steps, on chord tones at the strong beats.
    static void AddTune(float[] samples, int bar, int[] chord, ref SynthRandom random)
    {
        var degree = Math.Max(0, Array.IndexOf(Pentatonic, chord[random.NextUInt() % 3] % 12));
        for (var step = 0; step < BeatsPerBar * 2; step++)
        {
            // A rest now and then lets the tune breathe; every fourth bar ends on a long note.
            if (step % 4 == 3 && random.Next01() < 0.5f) continue;
            var strong = step % 4 == 0;
            if (!strong) degree = Math.Clamp(degree + (int)(random.NextUInt() % 5) - 2, 0, Pentatonic.Length - 1);
            var pitch = strong ? Nearest(chord, Pentatonic[degree]) : Pentatonic[degree];
            var length = bar % 4 == 3 && step == 6 ? Beat * 1.2f : Beat * 0.48f;
            Synth.AddTone(samples, (bar * BeatsPerBar * 2 + step) * Beat / 2, length, Note(pitch + 12), 0.2f, 0.22f, Flute, wrap: true);
            if (length > Beat) break;
        }
    }

    static int Nearest(int[] chord, int pitch)
    {
        var best = chord[0];
        foreach (var tone in chord)
            if (Math.Abs(tone % 12 - pitch % 12) < Math.Abs(best % 12 - pitch % 12)) best = tone;
        return best % 12 + pitch / 12 * 12;
    }

    // Semitones above middle C to Hz.
    static float Note(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);
}
