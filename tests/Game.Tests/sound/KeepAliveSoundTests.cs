/*
 * Checks the looping sound that MSoundManager.PlaySound keeps alive only while it is called again
 * and again. A call sets washVolume, and a chain of scheduled steps halves that volume onto the
 * playing handle until a step finds it at or below 0.2 and stops the loop. The playing handle sits
 * in the static MSoundManager.sound, and the steps wait in the controller's scheduler, so the
 * tests move time on by running frames.
 */
using CommonWorkFlow.SoundManager;

namespace Game.Tests.sound;

public sealed class KeepAliveSoundTests : IDisposable
{
    readonly SoundFixture f = new();

    public KeepAliveSoundTests()
    {
        SoundFixture.Register("foam");
        SoundFixture.Register("water");
    }

    public void Dispose() => f.Dispose();

    // The handle's volume after each frame, -1 once it has stopped.
    float[] Trace(SoundHandle handle, int frames)
    {
        var trace = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            // The frame runs before the volume is read, so the first entry is the state after one
            // frame, not the state at the call.
            f.Frames(1);
            trace[i] = handle.IsPlaying ? handle.Volume : -1f;
        }
        return trace;
    }

    [Fact]
    public void One_call_halves_at_once_then_every_fade_step_until_it_stops()
    {
        // The first step runs inside the call and takes 1 to 0.5. Later steps land on frames 4, 7
        // and 10: 0.25, then 0.125, then the stop, since 0.125 is under 0.2.
        MSoundManager.PlaySound("foam", 1f, 0.2f);
        var handle = MSoundManager.sound.audio!;
        Assert.True(handle.IsPlaying);
        Assert.True(handle.Loop);
        Assert.Equal(0.5f, handle.Volume);

        // 0.04 s is three logic frames.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.125f, 0.125f, 0.125f, -1f, -1f }, Trace(handle, 11));
        Assert.Equal(0f, handle.Volume);
        Assert.False(handle.Loop);
        Assert.Empty(f.Scheduler.mScheduleList);
    }

    [Fact]
    public void Another_name_while_one_plays_only_sets_the_volume_of_the_playing_one()
    {
        MSoundManager.PlaySound("foam", 1f, 0.2f);
        var foam = MSoundManager.sound.audio!;
        // The second call replaces the volume the next step starts from but leaves the handle at
        // 0.5 until then. That step gives 0.6 / 2 = 0.3 rather than 0.25.
        MSoundManager.PlaySound("water", 0.6f, 0.2f);

        Assert.Equal(1, f.Device.PlayCount);
        Assert.Same(foam, MSoundManager.sound.audio);
        Assert.Equal("foam", MSoundManager.sound.audioclip!.Name);
        Assert.Equal(0.6f, MSoundManager.washVolume);
        var trace = Trace(foam, 11);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.3f, 0.3f, 0.3f, 0.15f, 0.15f, 0.15f, -1f, -1f }, trace, new ApproxComparer());
    }

    [Fact]
    public void Calling_every_frame_holds_half_the_volume_and_it_stops_three_steps_after_the_last_call()
    {
        SoundHandle? handle = null;
        for (var i = 0; i < 30; i++)
        {
            // Each call puts the volume back to 0.6 before a step can halve it twice, so the
            // handle stays at 0.3.
            MSoundManager.PlaySound("water", 0.6f, 0.2f);
            handle ??= MSoundManager.sound.audio;
            f.Frames(1);
            Assert.Equal(0.3f, handle!.Volume, 5);
        }
        Assert.Equal(1, f.Device.PlayCount);
        // After the last call the steps give 0.3, 0.15 and then the stop, which fits within 12
        // frames.
        Assert.True(f.Host.RunUntil(() => !handle!.IsPlaying, 12));
        Assert.Equal(1, f.Device.PlayCount);
        // The registry keeps no handle: only the copy in "sound" has it.
        Assert.Null(MSoundManager.soundDemoAudioDatas["water"].audio);
    }

    [Fact]
    public void After_a_stop_the_next_call_starts_a_new_sound_with_one_chain_only()
    {
        MSoundManager.PlaySound("foam", 1f, 0.2f);
        var first = MSoundManager.sound.audio!;
        first.Stop(); // its fade step is still due
        MSoundManager.PlaySound("water", 1f, 0.2f);
        var second = MSoundManager.sound.audio!;

        Assert.NotSame(first, second);
        Assert.Equal("water", MSoundManager.sound.audioclip!.Name);
        // A step left over from the first sound would halve this one early. Three frames at each
        // level show that only one chain is running.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.125f }, Trace(second, 7));
    }

    [Fact]
    public void A_quiet_call_stops_at_its_first_step()
    {
        MSoundManager.PlaySound("foam", 0.2f, 0.2f);
        Assert.False(MSoundManager.sound.audio!.IsPlaying);
        Assert.Empty(f.Scheduler.mScheduleList);
    }

    [Fact]
    public void An_unknown_name_logs_and_plays_nothing()
    {
        using var log = new MemoryLogSink();
        MSoundManager.PlaySound("horn", 1f, 0.2f);
        MSoundManager.PlayMusic("horn", 1f);
        MSoundManager.PlayUISound("horn", 1f);
        Assert.Equal(3, log.Count(LogLevel.Error, "音乐列表不存在Key:horn"));
        Assert.Equal(0, f.Device.PlayCount);
        Assert.Equal(0f, MSoundManager.washVolume);
    }

    [Fact]
    public void Without_a_controller_the_loop_is_stopped_rather_than_left_playing()
    {
        // The controller's scheduler runs the fade steps, so without it nothing would ever end a
        // loop that had been started.
        GameController._instance = null;
        MSoundManager.PlaySound("foam", 1f, 0.2f);
        Assert.False(MSoundManager.sound.audio!.IsPlaying);
    }

    sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
