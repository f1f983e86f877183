/*
 * Pins down when coroutines start, resume and stop within the frame loop. Each test starts
 * routines on a Probe component, steps the host with Frames, and compares what was recorded. The
 * events list holds entries stamped with the frame number, while Journal interleaves them with the
 * probe's own callbacks where order inside a frame matters. Code that runs before the first Frames
 * call is stamped with frame 0.
 */
using System.Collections;
using Engine.Tests.Core;
using Engine.Tests.Hosting;

namespace Engine.Tests.Routines;

public class RoutineTests : HostedTest
{
    readonly List<string> events = new();

    void Mark(string what) => events.Add($"{what}@{Time.FrameCount}");

    Probe NewProbe(string name = "p") => new GameObject(name).AddComponent<Probe>();

    /// <summary>
    /// Yields null count times and then marks the end, so Steps("a", 2) started in frame 0 gives
    /// a1@0, a2@1 and aend@2.
    /// </summary>
    IEnumerator Steps(string tag, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            Mark(tag + i);
            yield return null;
        }
        Mark(tag + "end");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_and_null_waits_one_frame()
    {
        var probe = NewProbe();
        var handle = probe.StartCoroutine(Steps("a", 2));
        Assert.Equal(new[] { "a1@0" }, events);
        Assert.True(handle.IsRunning);

        // Starting a routine from inside Update of frame 1 shows two orders: u1 comes before a2,
        // so waiting routines resume after Update, and the new routine's own null yield is not
        // resumed until frame 2.
        probe.WhenUpdate = p =>
        {
            if (Time.FrameCount == 1) p.StartCoroutine(Steps("u", 1));
        };
        Frames(3);

        Assert.Equal(new[] { "a1@0", "u1@1", "a2@1", "aend@2", "uend@2" }, events);
        Assert.True(handle.IsDone);
        Assert.False(handle.WasStopped);
    }

    /// <summary>
    /// Half a second at 60 frames per second is 30 frames. Scaled time stretches that to 60 at half
    /// speed and shortens it to 15 at double speed; at scale 0 only the realtime wait can finish.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.5f, false, 60)]
    [InlineData(2f, false, 15)]
    [InlineData(0f, true, 30)]
    public void Seconds_waits_follow_scaled_time_and_realtime_waits_ignore_the_scale(float timeScale, bool realtime, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        NewProbe().StartCoroutine(Wait());
        // Stopping one frame short proves the wait does not end early; the next single frame must
        // end it.
        Frames(expectedFrame - 1);
        Assert.Empty(events);
        Frames(1);
        Assert.Equal(new[] { $"resumed@{expectedFrame}" }, events);

        IEnumerator Wait()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            Mark("resumed");
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_LateUpdate_of_the_same_frame()
    {
        var probe = NewProbe();
        probe.WhenUpdate = p =>
        {
            if (Time.FrameCount == 1) p.StartCoroutine(EndOfFrames());
        };
        Frames(3);

        // FixedUpdate entries are dropped, so the entry just before eof@1 can be compared without
        // depending on where fixed steps fall.
        var frame1 = Journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToList();
        Assert.Equal("p:LateUpdate", frame1[frame1.IndexOf("eof@1") - 1]);
        Assert.Equal(new[] { "eof@1", "eof@2", "eof@3" }, events);

        IEnumerator EndOfFrames()
        {
            // One wait object is yielded again on every pass, so the engine must accept a reused
            // instance. The loop has no end of its own.
            var wait = new WaitForEndOfFrame();
            while (true)
            {
                yield return wait;
                Mark("eof");
                Journal.Add($"eof@{Time.FrameCount}");
            }
        }
    }

    [Fact]
    public void A_fixed_step_wait_resumes_once_per_fixed_step_with_60_fps_frames_and_50_hz_steps()
    {
        var probe = NewProbe();
        var resumes = 0;
        probe.StartCoroutine(EveryStep());
        Frames(60);

        // 60 frames at 60 fps make one second, which holds 50 steps at 50 Hz.
        Assert.Equal(50, resumes);
        Assert.Equal(50, Journal.Count(e => e == "p:FixedUpdate"));
        var firstTick = Journal.IndexOf("tick");
        // The routine resumes after the component's FixedUpdate of the same step.
        Assert.Equal("p:FixedUpdate", Journal[firstTick - 1]);

        IEnumerator EveryStep()
        {
            var wait = new WaitForFixedUpdate();
            while (true)
            {
                yield return wait;
                resumes++;
                Journal.Add("tick");
            }
        }
    }

    [Fact]
    public void A_chain_of_routines_each_waiting_one_fixed_step_takes_one_step_per_link()
    {
        var probe = NewProbe();
        var steps = 0;
        probe.StartCoroutine(CountUp(probe, 50));
        // The first link runs inside StartCoroutine, so one step is counted before any frame.
        Assert.Equal(1, steps);

        Frames(58); // 48 fixed steps fall in the first 58 frames at 60 fps and 50 Hz
        // One immediate count plus 48 resumed links. A link started while a fixed step is being
        // handled must wait for the next step, otherwise the chain would run ahead.
        Assert.Equal(49, steps);
        // Frame 59 brings the 49th fixed step (59 * 50 / 60 = 49.2), which starts the last link
        // with index 1; that link breaks off, so the count then stays at 50.
        Frames(1);
        Assert.Equal(50, steps);
        Frames(30);
        Assert.Equal(50, steps);

        IEnumerator CountUp(Probe owner, int index)
        {
            steps++;
            if (index <= 1) yield break;
            yield return new WaitForFixedUpdate();
            owner.StartCoroutine(CountUp(owner, index - 1));
        }
    }

    [Fact]
    public void Condition_waits_are_checked_each_frame_after_the_yield()
    {
        var open = false;
        var probe = NewProbe();
        probe.StartCoroutine(Gate());
        Frames(3);
        Assert.Equal(new[] { "shut@0" }, events);
        // Changed between frames 3 and 4, so the condition is first seen true in frame 4.
        open = true;
        Frames(1);
        Assert.Equal(new[] { "shut@0", "open@4" }, events);
        open = false;
        Frames(2);
        Assert.Equal(new[] { "shut@0", "open@4", "closed@5" }, events);

        IEnumerator Gate()
        {
            Mark("shut");
            yield return new WaitUntil(() => open);
            Mark("open");
            yield return new WaitWhile(() => open);
            Mark("closed");
        }
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_a_handle_waits_for_another_routine()
    {
        var probe = NewProbe();
        var child = probe.StartCoroutine(Slow());
        probe.StartCoroutine(Outer(child));
        Frames(8);

        // The nested Steps ends in frame 2 and Outer goes on in that same frame. Slow waits 0.1 s,
        // which is 6 frames, and the routine joined to it resumes in frame 6 too, right after
        // slowend.
        Assert.Equal(new[] { "slow@0", "outer@0", "in1@0", "in2@1", "inend@2", "back@2", "slowend@6", "joined@6" }, events);

        IEnumerator Slow()
        {
            Mark("slow");
            yield return new WaitForSeconds(0.1f);
            Mark("slowend");
        }

        IEnumerator Outer(Coroutine other)
        {
            Mark("outer");
            yield return Steps("in", 2);
            Mark("back");
            yield return other;
            Mark("joined");
        }
    }

    [Fact]
    public void Routines_stop_with_their_component_or_object_or_when_asked()
    {
        var disabled = NewProbe("disabled");
        var deactivated = NewProbe("deactivated");
        var destroyed = NewProbe("destroyed");
        var asked = NewProbe("asked");
        var all = NewProbe("all");
        var handles = new[]
        {
            disabled.StartCoroutine(Steps("d", 99)),
            deactivated.StartCoroutine(Steps("g", 99)),
            destroyed.StartCoroutine(Steps("x", 99)),
            asked.StartCoroutine(Steps("s", 99)),
            all.StartCoroutine(Steps("a1", 99)),
            all.StartCoroutine(Steps("a2", 99)),
        };
        // Starting the routines already marked their first steps in frame 0; clearing leaves only
        // what runs after the stops.
        events.Clear();

        disabled.Enabled = false;
        deactivated.GameObject.SetActive(false);
        EngineObject.Destroy(destroyed.GameObject);
        asked.StopCoroutine(handles[3]);
        all.StopAllCoroutines();
        Frames(3);

        Assert.Equal(new[] { "x2@1" }, events); // the destroyed one lives until the end of that frame
        Assert.All(handles, h => Assert.True(h.WasStopped));

        using var log = new MemoryLogSink();
        // The object is still inactive, so the start is refused with a warning, and the caller
        // gets a handle that is already done rather than null.
        var refused = deactivated.StartCoroutine(Steps("z", 1));
        Assert.True(refused.IsDone);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Routine not started"));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_without_stopping_the_others()
    {
        // Turned off because the test expects the exception in the log, with Frames running on to
        // the other routine.
        Runtime.RethrowExceptions = false;
        using var log = new MemoryLogSink();
        var probe = NewProbe();
        var bad = probe.StartCoroutine(Fails());
        var good = probe.StartCoroutine(Steps("g", 2));
        Frames(3);

        Assert.True(bad.WasStopped);
        Assert.True(good.IsDone && !good.WasStopped);
        Assert.Equal(1, log.Count(LogLevel.Error, "Routine of Probe on \"p\" failed"));

        IEnumerator Fails()
        {
            // Yielding first moves the failure into frame 1, so it happens while the engine
            // resumes routines and not inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }
}
