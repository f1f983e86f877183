/*
 * Tests the static SoundPool against silent devices, with playback time advanced by frames instead
 * of a sound card. Each Play call returns a handle whose voice shows what the device was told, so
 * the tests compare the handle's own volume with the mixed one. The pool is shared by the whole
 * process, so volumes, sounds and an installed device must be cleared after each test. The last
 * test reaches the pool through an AudioSource component.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Audio;

public sealed class SoundPoolTests : HostedTest
{
    // 0.2 s at 1 kHz: 12 frames of 1/60 s are inside it, 13 are past it.
    static AudioClip Clip(float seconds = 0.2f) => new("beep", new short[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The cast holds only while a null device, or a wrapper around one, is installed; any other
    /// voice type would throw here.
    /// </summary>
    static NullAudioVoice VoiceOf(SoundHandle handle) => (NullAudioVoice)handle.Voice;

    public override void Dispose()
    {
        // Reset comes before the host shuts down, so that volumes and live sounds do not leak into
        // the next test.
        SoundPool.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_one_shot_plays_for_its_clip_length_in_frame_time()
    {
        var handle = SoundPool.PlayEffect(Clip());
        // 11 frames are 0.183 s, inside the clip; two more make 0.217 s, past its end.
        Frames(11);
        Assert.True(handle.IsPlaying);
        Frames(2);
        Assert.False(handle.IsPlaying);
        Assert.Equal(0, SoundPool.LiveCount);
    }

    [Fact]
    public void Music_loops_and_a_loop_turned_off_finishes_its_pass()
    {
        var music = SoundPool.PlayMusic(Clip());
        Frames(30); // 0.5 s: the third pass, which ends at 0.6 s
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        music.Loop = false;
        // Five frames reach 0.583 s, still inside the third pass. Two more reach 0.617 s, past its
        // end.
        Frames(5);
        Assert.True(music.IsPlaying);
        Frames(2);
        Assert.False(music.IsPlaying);
        music.Loop = true; // too late: an ended sound stays ended
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void An_effect_set_to_loop_keeps_playing_until_stopped()
    {
        var handle = SoundPool.PlayEffect(Clip());
        handle.Loop = true;
        // One second, five times the clip's length.
        Frames(60);
        Assert.True(handle.IsPlaying);
        handle.Stop();
        Assert.False(handle.IsPlaying);
        // Stopping clears the loop flag as well.
        Assert.False(handle.Loop);
    }

    /// <summary>
    /// The music row is 0.5 (handle) × 0.8 (music) × 0.5 (global) = 0.2. Effect and Interface both
    /// use the sounds volume: 0.5 × 0.1 × 0.5 = 0.025 and 0.5 × 0.5 × 1 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(SoundKind.Music, 0.5f, 0.8f, 0.1f, 0.2f)]
    [InlineData(SoundKind.Effect, 0.5f, 0.8f, 0.1f, 0.025f)]
    [InlineData(SoundKind.Interface, 1f, 0f, 0.5f, 0.25f)]
    public void The_device_gets_handle_times_kind_times_master_volume(SoundKind kind, float global, float music, float sounds, float expected)
    {
        var handle = SoundPool.Play(Clip(), kind, 1f, loop: true);
        handle.Volume = 0.5f;
        // The volumes change after Play, so a voice that is already sounding has to be updated
        // too.
        SoundPool.GlobalVolume = global;
        SoundPool.MusicVolume = music;
        SoundPool.SoundsVolume = sounds;
        Assert.Equal(expected, VoiceOf(handle).Volume, 5);
        Assert.Equal(expected, handle.EffectiveVolume, 5);
    }

    [Fact]
    public void A_sound_started_under_lowered_volumes_starts_at_the_mixed_volume()
    {
        SoundPool.GlobalVolume = 0.5f;
        SoundPool.SoundsVolume = 0.5f;
        var handle = SoundPool.PlayEffect(Clip(), 0.8f);
        // 0.8 × 0.5 × 0.5 = 0.2, in force from the start and not only after a later volume change.
        Assert.Equal(0.2f, VoiceOf(handle).Volume, 5);
    }

    /// <summary>
    /// NaN needs a row of its own because it compares false with both limits, so a plain range
    /// check could let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volumes_are_clamped(float given, float kept)
    {
        var handle = SoundPool.PlayEffect(Clip(), given);
        Assert.Equal(kept, handle.Volume);
        handle.Volume = given;
        SoundPool.GlobalVolume = given;
        // The handle reports its own volume, not the mix, so changing the global volume leaves it
        // alone.
        Assert.Equal(kept, handle.Volume);
        Assert.Equal(kept, SoundPool.GlobalVolume);
    }

    [Fact]
    public void A_stopped_sound_ignores_later_volume_changes()
    {
        var handle = SoundPool.PlayEffect(Clip());
        handle.Volume = 0.4f;
        handle.Stop();
        handle.Volume = 0.9f;
        SoundPool.GlobalVolume = 0.1f;
        Assert.Equal(0.4f, VoiceOf(handle).Volume, 5);
    }

    [Fact]
    public void Installing_a_device_stops_what_the_old_one_plays()
    {
        var old = SoundPool.PlayMusic(Clip());
        var next = new NullAudioDevice();
        SoundPool.Install(next);
        Assert.False(old.IsPlaying);
        SoundPool.PlayEffect(Clip());
        // A count of 1 shows that the music was stopped and not started again on the new device.
        Assert.Equal(1, next.PlayCount);
    }

    [Fact]
    public void Every_frame_step_serves_the_device_even_while_the_game_is_paused()
    {
        using var device = new CountingDevice();
        SoundPool.Install(device);
        Frames(3);
        Host.Pause();
        // A paused host still steps frames, and the device must be served in them: 3 + 2 = 5.
        Frames(2);
        Assert.Equal(5, device.Updates);
    }

    /// <summary>
    /// Counts updates and passes playback on to a null device. Update is not forwarded, which is
    /// enough here because the test plays nothing.
    /// </summary>
    sealed class CountingDevice : IAudioDevice
    {
        readonly NullAudioDevice inner = new();
        public int Updates { get; private set; }
        public IAudioVoice Play(AudioClip clip, SoundKind kind, float volume, bool loop) => inner.Play(clip, kind, volume, loop);
        public void Update() => Updates++;
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void An_empty_clip_never_plays_even_looped()
    {
        var empty = new AudioClip("empty", Array.Empty<short>(), 22050);
        // PlayMusic loops, and a loop of zero frames has no length to advance through, so it has
        // to count as ended at once.
        Assert.False(SoundPool.PlayMusic(empty).IsPlaying);
    }

    [Fact]
    public void An_audio_source_restarts_its_clip_follows_its_volume_and_falls_silent_when_hidden()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        // The second Play replaces the first sound instead of layering another on top, so one
        // stays live.
        source.Play();
        Assert.Equal(1, SoundPool.LiveCount);

        source.Volume = 0.25f;
        SoundPool.GlobalVolume = 0.5f;
        // 0.25 × 0.5 = 0.125: the source's volume acts as the handle's volume in the mix.
        Assert.Equal(0.125f, VoiceOf(source.Handle!).Volume, 4);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, SoundPool.LiveCount);
    }
}
