/*
 * Checks how a sequence schedules the tweens, intervals and callbacks put into it, and how it owns
 * them afterwards. Every test fixes the host's frame time, builds a sequence or delayed call,
 * steps frames and compares sampled values or logged events with a timeline worked out by hand.
 * The tweens write to the fields x and y and callbacks log to events; xUnit makes a new instance
 * for each test, so these start fresh.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Tweening;

public class SequenceTests : HostedTest
{
    float x;
    float y;
    readonly List<string> events = new();

    /// <summary>
    /// Linear easing keeps the expected samples simple fractions of the distance. The start value
    /// is not passed in: it is read through the getter when the tween begins.
    /// </summary>
    Tweener X(float end, float duration) => Tween.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);
    Tweener Y(float end, float duration) => Tween.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_land_at_their_times()
    {
        Host.FrameTime = 0.25f;
        var sequence = Tween.Sequence()
            .Append(X(4f, 1f))                        // 0 .. 1
            .Join(Y(2f, 0.5f))                        // 0 .. 0.5
            .AppendInterval(0.5f)                     // 1 .. 1.5
            .AppendCallback(() => events.Add($"call {Time.ScaledTime:0.00}"))
            .Append(X(0f, 1f))                        // 1.5 .. 2.5: from where the first move ended
            .Insert(2f, Y(-2f, 0.5f).SetDelay(0.25f)) // waits until 2.25, ends at 2.75
            .OnComplete(() => events.Add("done"));
        // The inserted tween sets the length: 2 + 0.25 delay + 0.5 = 2.75, later than the 2.5 at
        // which the appended ones end.
        Assert.Equal(2.75f, sequence.Duration, 4);

        var samples = new List<(float, float)>();
        for (var i = 0; i < 12; i++)
        {
            Frames(1);
            samples.Add((x, y));
        }
        // Both first moves cover 4 units per second, so a 0.25 s frame adds 1. The second y move
        // falls from 2 to -2 between 2.25 and 2.75, which gives 0 at 2.5. The last sample lies
        // past the end and must repeat the final values.
        Assert.Equal(new (float, float)[]
        {
            (1f, 1f), (2f, 2f), (3f, 2f), (4f, 2f),     // 0.25 .. 1
            (4f, 2f), (4f, 2f),                         // interval, callback at 1.5
            (3f, 2f), (2f, 2f), (1f, 2f),               // 1.75 .. 2.25: second y tween still in its delay
            (0f, 0f), (0f, -2f), (0f, -2f),             // 2.5 .. 3
        }, samples);
        Assert.Equal(new[] { "call 1.50", "done" }, events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_jump_past_several_tweens_applies_them_in_order()
    {
        Host.FrameTime = 0.25f;
        var sequence = Tween.Sequence().Append(X(1f, 0.1f)).Append(X(5f, 0.1f)).Append(X(2f, 0.1f));
        sequence.Complete();
        Assert.Equal(2f, x);

        x = 0f;
        // Together they last 0.2 s, less than one frame. If they were applied out of order, x
        // would end at 3 instead of 1.
        Tween.Sequence().Append(X(3f, 0.1f)).Append(X(1f, 0.1f));
        Frames(1);  // one frame covers both
        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_tweens_and_callbacks()
    {
        Host.FrameTime = 0.25f;
        Tween.Sequence()
            .AppendCallback(() => events.Add("start"))
            .Append(X(1f, 0.5f))
            .AppendCallback(() => events.Add("middle"))
            .Append(Y(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => events.Add("loop"));
        var samples = new List<(float, float)>();
        for (var i = 0; i < 8; i++)
        {
            Frames(1);
            samples.Add((x, y));
        }
        Assert.Equal(new (float, float)[]
        {
            (0.5f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f),
            (1f, 0.5f), (1f, 0f), (0.5f, 0f), (0f, 0f),
        }, samples);
        // On the way back the callbacks fire in reverse order, and "start", sitting at time 0,
        // fires before the step callback of the loop that ends there.
        Assert.Equal(new[] { "start", "middle", "loop", "middle", "start", "loop" }, events);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_each_loop()
    {
        Host.FrameTime = 0.25f;
        var starts = 0;
        var completes = 0;
        Tween.Sequence()
            .Append(X(1f, 0.5f).OnStart(() => starts++).OnComplete(() => completes++))
            .AppendCallback(() => events.Add("end"))
            .SetLoops(3);
        var samples = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Frames(1);
            samples.Add(x);
        }
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f }, samples); // at each loop's end it starts over
        Assert.Equal(new[] { "end", "end", "end" }, events);
        // Over the three loops the nested tween starts once but completes each time round, so
        // OnStart suits one-time setup and OnComplete does not.
        Assert.Equal((1, 3), (starts, completes));
    }

    [Fact]
    public void A_tween_that_is_not_reached_yet_takes_its_start_value_later()
    {
        Host.FrameTime = 0.25f;
        Tween.Sequence().AppendInterval(0.5f).Append(X(10f, 0.5f));
        Frames(1);
        // Set at 0.25 s, while the interval still runs. The move begins at 0.5 s from 6 and is
        // half done at 0.75 s: 6 + (10 - 6) / 2 = 8.
        x = 6f;
        Frames(2);
        Assert.Equal(8f, x, 4);
    }

    [Fact]
    public void Nested_tweens_follow_their_sequence_and_die_with_it()
    {
        Host.FrameTime = 0.25f;
        var nestedKilled = false;
        var nested = X(1f, 1f).OnKill(() => nestedKilled = true);
        var sequence = Tween.Sequence().Append(nested);
        Frames(1);
        // Pausing or killing a nested tween directly has no effect, so x still reaches 0.5 after
        // the second frame.
        nested.Pause();
        nested.Kill();
        Frames(1);
        Assert.Equal(0.5f, x, 4);
        Assert.True(nested.IsNested);
        // Only the sequence is counted by the runtime; the nested tween is stepped through it.
        Assert.Equal(1, Runtime.Tweens.Count);

        sequence.Kill();
        Assert.True(nestedKilled);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // The nested tween died with its sequence, and a dead tween is refused by a new one.
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(nested));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        Host.FrameTime = 0.1f;
        var calls = 0;
        Tween.DelayedCall(0.35f, () => calls++);
        // Three frames make 0.3 s, short of the 0.35 s delay; the fourth reaches 0.4 s and fires
        // the call.
        Frames(3);
        Assert.Equal(0, calls);
        Frames(1);
        Assert.Equal(1, calls);
        Frames(5);
        Assert.Equal(1, calls);
    }
}
