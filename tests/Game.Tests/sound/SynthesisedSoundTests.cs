/*
 * Checks the sounds that are built in code: their length, level, ends, repeatability and
 * registration. Samples turns a clip into a plain array, and the tests measure that array instead
 * of playing anything. The last test follows the clips from SoundLibrary through Resources into
 * MSoundManager.
 */
using CommonWorkFlow.SoundManager;

namespace Game.Tests.sound;

public sealed class SynthesisedSoundTests : IDisposable
{
    readonly SoundFixture f = new();

    public void Dispose() => f.Dispose();

    static float[] Samples(AudioClip clip)
    {
        // Covers every channel, as the clip is indexed by sample and not by frame.
        var samples = new float[clip.FrameCount * clip.Channels];
        for (var i = 0; i < samples.Length; i++) samples[i] = clip.Sample(i);
        return samples;
    }

    [Theory]
    [InlineData("foam", 1f, 4f, true)]
    [InlineData("water", 1f, 4f, true)]
    [InlineData("bgm", 8f, 16f, true)]
    [InlineData("click", 0.02f, 0.2f, false)]
    [InlineData("cash", 0.3f, 1.5f, false)]
    [InlineData("chestOpen", 0.5f, 2f, false)]
    public void Each_sound_has_its_length_a_sane_level_and_clean_ends(string name, float minSeconds, float maxSeconds, bool loops)
    {
        var clip = SoundLibrary.Get(name);
        var samples = Samples(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);

        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.8f); // audible, and headroom left for mixing

        // A loop is judged by its seam, where a large jump would be heard as a click on each pass.
        // A sound played once must instead begin and end close to silence.
        if (loops)
        {
            // The step from the last sample to the first is no bigger than the clip's ordinary steps.
            double sum = 0;
            for (var i = 1; i < samples.Length; i++) sum += Math.Pow(samples[i] - samples[i - 1], 2);
            var rmsStep = Math.Sqrt(sum / (samples.Length - 1));
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 3 * rmsStep);
        }
        else
        {
            Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        }
    }

    [Fact]
    public void The_loops_do_not_fade_out_before_the_seam()
    {
        foreach (var name in new[] { "foam", "water", "bgm" })
        {
            var samples = Samples(SoundLibrary.Get(name));
            // One twentieth of the clip at each end. A fade there would pull its level towards 0
            // against the whole clip, below the 0.4 limit.
            var window = samples.Length / 20;
            static double Rms(ReadOnlySpan<float> s) { double t = 0; foreach (var v in s) t += v * v; return Math.Sqrt(t / s.Length); }
            double head = Rms(samples.AsSpan(0, window)), tail = Rms(samples.AsSpan(samples.Length - window)), all = Rms(samples);
            Assert.InRange(head / all, 0.4, 2.5);
            Assert.InRange(tail / all, 0.4, 2.5);
        }
    }

    [Fact]
    public void The_same_code_makes_the_same_sound()
    {
        // Calls the builders directly, because SoundLibrary.Get hands out a shared clip, as the
        // last test shows, and comparing that with itself would prove nothing.
        Assert.Equal(Samples(WashSounds.Water()), Samples(WashSounds.Water()));
        Assert.Equal(Samples(MusicLoop.Build()), Samples(MusicLoop.Build()));
    }

    [Fact]
    public void The_sound_folder_holds_every_clip_under_its_name_and_the_facade_registers_them()
    {
        SoundLibrary.RegisterAll();
        var names = Resources.LoadAll<AudioClip>("sound").Select(c => c.Name).ToArray();
        // Both sides are sorted, so loading order is free, but a missing, extra or repeated name
        // fails.
        Assert.Equal(SoundLibrary.Names.Order(), names.Order());

        MSoundManager.AddAllSoundDemoAudioData();
        MSoundManager.PlaySound("foam", 1f, 0.2f);
        Assert.Same(SoundLibrary.Get("foam"), MSoundManager.sound.audioclip);
    }
}
