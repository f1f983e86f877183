/*
 * Checks how the frame loop turns frame time into fixed steps, and how time scale and invalid
 * settings affect it. StepCounter counts steps in FixedUpdate and closes each frame's count in
 * LateUpdate, which relies on fixed steps running before late updates. The expected counts are
 * scaled time divided by the step length, 0.02 unless a test changes it.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Timing;

public class FixedStepTests : HostedTest
{
    sealed class StepCounter : Component
    {
        public int Steps;
        public int StepsThisFrame;
        public int MostInOneFrame;
        public float DeltaSeenInStep;

        protected internal override void FixedUpdate()
        {
            Steps++;
            StepsThisFrame++;
            // During a fixed step DeltaTime gives the step length, not the frame's time.
            DeltaSeenInStep = Time.DeltaTime;
        }

        protected internal override void LateUpdate()
        {
            // Runs once per frame after the fixed steps, so the count is complete here and can
            // start again at 0.
            MostInOneFrame = Math.Max(MostInOneFrame, StepsThisFrame);
            StepsThisFrame = 0;
        }
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50, 1)]
    [InlineData(1f / 120f, 120, 50, 1)]
    [InlineData(1f / 30f, 30, 50, 2)]
    [InlineData(0.1f, 10, 50, 5)]
    [InlineData(1f, 3, 50, 17)] // stalls: each frame is capped at a third of a second
    public void Fixed_steps_catch_up_with_the_frames_but_at_most_a_capped_frame_at_a_time(float frameTime, int frames, int expectedSteps, int expectedMostPerFrame)
    {
        // The rows cover one second of counted time, hence 50 steps of 0.02. At 1/30 a frame holds
        // 1.67 steps, so some frames run 2; a stalled frame counts as 1/3 second, 16.67 steps, so
        // at most 17.
        Host.FrameTime = frameTime;
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Frames(1); // the counter starts after this frame's fixed steps; count from the next frame on
        counter.Steps = counter.MostInOneFrame = 0;
        Frames(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedMostPerFrame, counter.MostInOneFrame);
        Assert.Equal(0.02f, counter.DeltaSeenInStep);
    }

    [Fact]
    public void Time_scale_scales_frame_and_fixed_time_but_not_real_time()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Frames(60);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1f, Time.ScaledTime, 4);

        // At scale 0 frames go on and real time reaches 2 seconds, but no scaled time builds up,
        // so no fixed step falls due.
        Time.TimeScale = 0;
        var steps = counter.Steps;
        Frames(60);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f, Time.ScaledTime, 4);
        Assert.Equal(2f, Time.UnscaledTime, 4);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);

        Time.TimeScale = 1;
        // Halving the step doubles the count: one scaled second divided by 0.01 gives 100.
        Time.FixedDeltaTime = 0.01f;
        counter.Steps = 0;
        Frames(60);
        Assert.Equal(100, counter.Steps);
    }

    [Fact]
    public void Invalid_time_settings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.FixedDeltaTime = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1);
        // NaN needs its own check, since a comparison such as "value <= 0" is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.MaximumDeltaTime = float.NaN);
        // A refused value must leave the old setting in force.
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }
}
