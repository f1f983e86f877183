/*
 * Covers the life of a single tween: starting, easing, looping, pausing, completing, being killed
 * and being released by the runtime. Tests set a frame time, create tweens through getter and
 * setter lambdas, step frames and then compare the value, the callback counts and
 * Runtime.Tweens.Count. The count matters as much as the value, since it shows whether a finished
 * or killed tween has really been let go. The later tests cover destroyed targets, throwing
 * callbacks and tweens killed from inside their own callbacks.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Tweening;

public class TweenTests : HostedTest
{
    float value;

    /// <summary>
    /// No ease is set here, so callers get the default out-quad curve unless they add SetEase.
    /// </summary>
    Tweener Value(float end, float duration) => Tween.To(() => value, v => value = v, end, duration);

    [Fact]
    public void A_tween_eases_out_to_its_end_calls_back_once_and_is_released()
    {
        Host.FrameTime = 0.1f;
        value = 10f;
        var completions = 0;
        var kills = 0;
        var tween = Value(20f, 1f).OnComplete(() => completions++).OnKill(() => kills++);

        Frames(5);
        Assert.Equal(17.5f, value, 3); // ease-out quad at half time: 1 - 0.5² = 75 % of the way
        Assert.True(tween.IsPlaying);

        Frames(5);
        Assert.Equal(20f, value);
        Assert.True(tween.IsComplete);
        // A finished tween is complete but no longer active, and its state can still be read
        // through the reference after the runtime has dropped it.
        Assert.False(tween.IsActive);
        Assert.Equal((1, 1), (completions, kills));
        Assert.Equal(0, Runtime.Tweens.Count);
        Frames(3);
        Assert.Equal((1, 1), (completions, kills));
    }

    [Fact]
    public void Killing_stops_where_it_is_unless_asked_to_complete()
    {
        Host.FrameTime = 0.1f;
        var go = new GameObject("mover");
        var called = false;
        var kill = Tween.To(() => go.Transform.LocalPosition, p => go.Transform.LocalPosition = p, new Vector3(0, 10, 0), 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => called = true);
        Frames(3);
        kill.Kill();
        Frames(10);
        // Three linear frames of 0.1 s cover 3 of the 10 units, and the ten frames after the kill
        // must not add to that.
        Approx.Equal(new Vector3(0, 3, 0), go.Transform.LocalPosition);
        Assert.False(called);

        var flat = Vector2.Zero;
        var finish = Tween.To(() => flat, v => flat = v, new Vector2(4, 4), 1f).OnComplete(() => called = true);
        // No frame has run yet, so the end value and the completion callback both come from the
        // kill itself, at once.
        finish.Kill(complete: true);
        Assert.Equal(new Vector2(4, 4), flat);
        Assert.True(called);
    }

    [Fact]
    public void A_tween_started_from_a_completion_runs_from_the_next_frame()
    {
        Host.FrameTime = 0.25f;
        Value(1f, 0.5f).OnComplete(() => Value(0f, 0.5f).SetEase(Ease.Linear));

        Frames(2);
        // The first tween ends in this frame. Its successor is created during the same update but
        // must not be stepped in it, or the value would already be below 1.
        Assert.Equal(1f, value);
        Frames(1);
        Assert.Equal(0.5f, value, 4);
        Frames(1);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_OnStart_runs_once()
    {
        Host.FrameTime = 0.1f;
        var starts = 0;
        Value(10f, 1f).SetEase(Ease.Linear).SetDelay(0.35f).OnStart(() => starts++);
        Frames(2);
        value = 5f; // changed during the delay: the tween must move from here
        Frames(2);  // 0.4 s: 0.05 s into the tween
        Assert.Equal(1, starts);
        // Of the 5 units from 5 to 10, 0.05 s of 1 s covers 0.25.
        Assert.Equal(5.25f, value, 3);
        Frames(20);
        Assert.Equal(10f, value);
        Assert.Equal(1, starts);
    }

    // Linear 0 → 10 over 1 s, three loops, sampled every 0.25 s.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(LoopType.Incremental, new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f, 22.5f, 25f, 27.5f, 30f })]
    public void Loops_restart_go_back_and_forth_or_keep_going(LoopType type, float[] expected)
    {
        // A quarter second is exact in binary, so the samples can be compared with the expected
        // arrays without a tolerance.
        Host.FrameTime = 0.25f;
        var steps = 0;
        var completions = 0;
        var tween = Value(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        var seen = new float[expected.Length];
        for (var i = 0; i < seen.Length; i++)
        {
            Frames(1);
            seen[i] = value;
        }
        // With Restart, a loop boundary already shows the next loop's start, 0, while the last
        // loop stays at its end, 10. Incremental adds the full distance each loop and so ends at
        // 30.
        Assert.Equal(expected, seen);
        // The step callback also runs for the last loop, next to the single completion.
        Assert.Equal((3, 1, 3), (steps, completions, tween.CompletedLoops));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_never_completes()
    {
        Host.FrameTime = 0.25f;
        var completions = 0;
        var tween = Value(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // Twenty loops are done after 20 s. An even number means the yoyo is heading up, and half
        // a loop further it stands at 0.5.
        Frames(82); // 20.5 s: on the way up again
        Assert.Equal(0.5f, value, 4);
        tween.Complete();  // no end to jump to
        Frames(2);
        // Two more frames reach 21 s, the top of the swing. That the value follows the old
        // timeline proves that Complete changed nothing.
        Assert.Equal(1f, value, 4);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Independent_tweens_run_on_real_time_and_scaled_ones_follow_the_time_scale()
    {
        Host.FrameTime = 0.1f;
        Time.TimeScale = 0.5f;
        var scaled = 0f;
        var real = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Frames(5);
        // Five frames are 0.5 s of real time but only 0.25 s at half speed.
        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.5f, real, 4);
        Time.TimeScale = 0f;
        Frames(5);
        Assert.Equal(0.25f, scaled, 4);
        // With the time scale at 0 the independent tween still runs through its second half second
        // and finishes.
        Assert.Equal(1f, real);
    }

    [Fact]
    public void A_kept_tween_stays_after_completing_and_can_be_restarted()
    {
        Host.FrameTime = 0.25f;
        var completions = 0;
        var tween = Value(4f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completions++);
        Frames(4);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // With auto-kill off, a completed tween keeps its place in the runtime until it is killed
        // explicitly.
        Assert.Equal(1, Runtime.Tweens.Count);

        tween.Restart();
        Frames(1);
        Assert.Equal(2f, value, 4); // from the start taken the first time
        Frames(1);
        // Completion is reported once per run, so the restart brings a second call.
        Assert.Equal(2, completions);

        tween.Rewind();
        // Rewind writes the start value straight away; no frame runs in between.
        Assert.Equal(0f, value);
        Frames(3);
        Assert.Equal(0f, value); // rewound tweens wait paused
        tween.Kill();
        Frames(1);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        Host.FrameTime = 0.25f;
        var tween = Value(1f, 1f).SetEase(Ease.Linear);
        Frames(1);
        tween.Pause();
        Frames(3);
        Assert.Equal(0.25f, value, 4);
        Assert.False(tween.IsPlaying);
        // Paused tweens stay active but do not count as playing.
        Assert.Equal(0, Tween.PlayingCount);
        tween.Play();
        Frames(3);
        // The 0.25 s before the pause and the 0.75 s after it make up the full second; the paused
        // frames do not count.
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_can_be_killed_by_it()
    {
        Host.FrameTime = 0.1f;
        var a = new GameObject("a");
        var b = new GameObject("b");
        var killedWithObject = false;
        a.Transform.TweenLocalMove(new Vector3(10, 0, 0), 1f).OnKill(() => killedWithObject = true);
        b.Transform.TweenScale(3f, 1f);
        b.Transform.TweenLocalMoveY(5f, 1f);
        Frames(2);
        Assert.True(Tween.IsTweening(a.Transform));

        EngineObject.Destroy(a);
        Frames(2);
        Assert.True(killedWithObject);
        // The two tweens on b remain, so destroying a took only its own.
        Assert.Equal(2, Runtime.Tweens.Count);

        // Kill by target returns how many tweens it ended. With complete set, their end values are
        // in place before the next frame.
        Assert.Equal(2, Tween.Kill(b.Transform, complete: true));
        Assert.Equal(new Vector3(3f), b.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 5, 0), b.Transform.LocalPosition);
        Frames(1);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_failing_callback_kills_only_its_own_tween()
    {
        // With rethrowing off, the exception does not leave Frames, so the test can watch the
        // other tween carry on.
        Runtime.RethrowExceptions = false;
        Host.FrameTime = 0.1f;
        var other = 0f;
        var broken = Value(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(() => other, v => other = v, 1f, 0.3f);
        Frames(5);
        Assert.False(broken.IsActive);
        Assert.Equal(1f, other);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_rethrown_failure_does_not_lose_or_double_the_other_tweens()
    {
        Host.FrameTime = 0.1f;
        var first = 0f;
        var last = 0f;
        Value(1f, 0.05f).SetEase(Ease.Linear); // finishes in the first frame and is dropped
        Tween.To(() => first, v => first = v, 1f, 1f).SetEase(Ease.Linear);
        // This setter throws in mid-update, with one tween already stepped before it and one still
        // waiting behind it.
        Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tween.To(() => last, v => last = v, 1f, 1f).SetEase(Ease.Linear);
        Assert.Throws<InvalidOperationException>(() => Frames(1));
        // Of four tweens, the finished one and the failing one are gone. The list must be left
        // consistent even though the exception cut the update short.
        Assert.Equal(2, Runtime.Tweens.Count);
        Frames(1);
        Assert.Equal(0.2f, first, 4); // stepped once per frame: not twice
        Assert.Equal(0.1f, last, 4);  // not reached in the failing frame, kept for the next
    }

    [Fact]
    public void A_tween_killed_by_its_own_callback_neither_completes_nor_steps_on()
    {
        Host.FrameTime = 0.1f;
        var completions = 0;
        // Declared ahead of its assignment because the lambda refers to the tween that is still
        // being built.
        Tweener? tween = null;
        // The kill comes in the very frame that would complete the tween, so OnComplete must be
        // held back after OnUpdate returns.
        tween = Value(1f, 0.1f).OnUpdate(() => tween!.Kill()).OnComplete(() => completions++);
        // Both callbacks sit at time 0. The first kills the sequence that is running it, so the
        // second must be skipped within the same step.
        var sequence = Tween.Sequence().AppendCallback(() => Tween.KillAll()).AppendCallback(() => completions++);
        Frames(2);
        Assert.Equal(0, completions);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Zero_and_bad_durations_complete_at_the_first_step()
    {
        var calls = 0;
        // No frame time is set, as these tweens must finish in the first step however long it is.
        // NaN counts as no duration.
        Value(3f, 0f).OnComplete(() => calls++);
        Value(3f, float.NaN).OnComplete(() => calls++);
        Frames(1);
        Assert.Equal(3f, value);
        Assert.Equal(2, calls);
    }
}
