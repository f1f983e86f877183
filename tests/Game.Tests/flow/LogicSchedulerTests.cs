/*
 * Checks the scheduler that runs delayed actions from the controller's frame loop. Delays are
 * turned into passes at 60 to the second, and an action runs in the pass where its end frame is
 * reached. Keys identify pending entries for replacing and removing, while an empty key marks an
 * anonymous one. Passes are counted from 0, which decides the exact frame numbers in these tests.
 */
namespace Game.Tests.flow;

public sealed class LogicSchedulerTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_self_rescheduling_count_down_fires_every_60th_pass_and_stays_listed_once()
    {
        int fired = 0;
        void Tick()
        {
            fired++;
            // Schedules itself again under the same key while it is still running. The list must
            // still hold one entry afterwards, or the number of calls would grow.
            game.Scheduler.Schedule(Tick, 1f, "CountDownLittleGame");
        }
        game.Scheduler.Schedule(Tick, 1f, "CountDownLittleGame");

        game.Frames(600); // passes 0 … 599: due at 60, 120, … 540

        Assert.Equal(9, fired);
        game.Frames(1);
        Assert.Equal(10, fired);
        Assert.Single(game.Scheduler.mScheduleList, u => u.key == "CountDownLittleGame");
    }

    [Fact]
    public void Scheduling_a_pending_key_from_outside_runs_it_twice_at_the_new_end_frame()
    {
        int first = 0, second = 0;
        game.Scheduler.Schedule(() => first++, 1f, "k");
        game.Frames(10);
        // Ten passes have gone by, so half a second more sets the end at pass 40 instead of 60.
        game.Scheduler.Schedule(() => second++, 0.5f, "k");

        // These are passes 10 to 39, one short of the new end.
        game.Frames(30);
        Assert.Equal(0, second);
        Assert.True(game.Scheduler.ContainsKey("k"));

        game.Frames(1);
        // The pending entry took over the new action and end frame while a second entry was added
        // as well, so the new action runs twice and the old one not at all.
        Assert.Equal((0, 2), (first, second));
        Assert.False(game.Scheduler.ContainsKey("k"));
    }

    [Fact]
    public void Zero_delay_runs_in_the_same_pass_when_scheduled_by_a_running_action_else_in_the_next()
    {
        var order = new List<string>();
        game.Scheduler.Schedule(() =>
        {
            order.Add("outer@" + game.Controller.logicLoopIndex);
            // The pass in progress still reaches an entry added during it, so both actions see the
            // loop index 0.
            game.Scheduler.Schedule(() => order.Add("inner@" + game.Controller.logicLoopIndex), 0f, "");
        }, 0f, "");

        game.Frames(1);

        Assert.Equal(new[] { "outer@0", "inner@0" }, order);
    }

    [Fact]
    public void UnSchedule_removes_only_the_first_unit_of_a_key_and_ignores_empty_and_absent_keys()
    {
        int a = 0, b = 0, anonymous = 0;
        game.Scheduler.Schedule(() => anonymous++, 0.1f, "");
        game.Scheduler.Schedule(() => a++, 0.1f, "a");
        game.Scheduler.Schedule(() => b++, 0.1f, "b");
        // An empty key matches nothing here, so the anonymous action survives.
        game.Scheduler.UnSchedule("");
        game.Scheduler.UnSchedule("missing");
        game.Scheduler.UnSchedule("a");
        game.Scheduler.Schedule(null, 0f, "nothing");

        // A delay of 0.1 s is six passes, so ten are enough. The null action must neither throw
        // nor stay in the list.
        game.Frames(10);

        Assert.Equal((0, 1, 1), (a, b, anonymous));
        Assert.Empty(game.Scheduler.mScheduleList);
    }

    [Fact]
    public void A_failing_action_is_logged_and_removed_instead_of_failing_every_frame()
    {
        using var log = new MemoryLogSink();
        int after = 0;
        game.Scheduler.Schedule(() => throw new InvalidOperationException("broken"), 0f, "bad");
        game.Scheduler.Schedule(() => after++, 0f, "");

        game.Frames(5);

        // Five passes give one error, which names the key, because the failed entry is removed.
        Assert.Equal(1, log.Count(LogLevel.Error, "bad"));
        // The failure does not keep later entries from running.
        Assert.Equal(1, after);
        Assert.Empty(game.Scheduler.mScheduleList);
    }
}
