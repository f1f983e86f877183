/*
 * Flies a coin along an arched path and checks when it arrives, where it lands and what its
 * callback finds. A flight begins with InitEmit, which takes either an explicit duration or,
 * without one, works from the mover's speed. The scene's frames then advance it until BezierOver
 * is set and the callback has run. The mover and the arrival count are fields, but xUnit builds a
 * new instance for every test case, so nothing carries over.
 */
using CommonWorkFlow;
using Game.Tests.curves;

namespace Game.Tests.effects;

/// <summary>Frames of a quarter second, so flight times land on whole frames.</summary>
public sealed class BezierBaseTests : IDisposable
{
    readonly CurvesScene scene = new(frameTime: 0.25f);
    readonly BezierBase mover = new GameObject("coin").AddComponent<BezierBase>();
    int arrivals;

    public BezierBaseTests() => mover.jumpHeight = 2;

    public void Dispose() => scene.Dispose();

    void Arrived() => arrivals++;

    [Fact]
    public void At_speed_one_a_flight_of_five_units_takes_five_seconds_and_passes_the_arch_halfway()
    {
        // No duration is given, so speed decides: 5 units at speed 1 are 5 s, or 20 frames of 0.25
        // s.
        mover.InitEmit(Vector3.Zero, new Vector3(5, 0, 0), Arrived);
        scene.Host.RunFrames(10);
        // Halfway: a quarter of each end plus half the arch top, which stands 2 up over the middle.
        Assert.Equal(new Vector3(2.5f, 1f, 0f), mover.LogicPosition);
        // Nineteen frames make 4.75 s, one frame short of arrival.
        scene.Host.RunFrames(9);
        Assert.False(mover.BezierOver);
        Assert.Equal(0, arrivals);

        scene.Host.RunFrames(1);
        Assert.True(mover.BezierOver);
        Assert.Equal(1, arrivals);
        // Frames after the landing must not call back again.
        scene.Host.RunFrames(4);
        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(40f)]
    public void The_time_form_takes_its_time_whatever_the_distance(float distance)
    {
        mover.InitEmit(Vector3.Zero, new Vector3(distance, 0, 0), Arrived, 0.5f);
        // The half second is two frames for 1 unit and for 40 alike, so the first frame must not
        // arrive yet.
        scene.Host.RunFrames(1);
        Assert.Equal(0, arrivals);
        scene.Host.RunFrames(1);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_flight_restarted_midway_starts_again_from_its_beginning()
    {
        mover.InitEmit(Vector3.Zero, new Vector3(4, 0, 0), Arrived, 1f);
        scene.Host.RunFrames(3);
        // Three quarters of the first second are already used. If the elapsed time were kept, the
        // next frame would land the coin instead of bringing it a quarter of the way.
        mover.InitEmit(new Vector3(0, 5, 0), new Vector3(4, 5, 0), Arrived, 1f);
        scene.Host.RunFrames(1);
        // A quarter of the new flight, not the end of it.
        Assert.Equal(1f, mover.LogicPosition.X, 4);
        scene.Host.RunFrames(2);
        Assert.Equal(0, arrivals);
        scene.Host.RunFrames(1);
        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData(0f, 5f)]   // no speed: arrives at once, with a warning
    [InlineData(-3f, 5f)]
    [InlineData(1f, 0f)]   // start on the target
    public void A_flight_that_cannot_take_time_ends_on_its_first_frame(float speed, float distance)
    {
        mover.MoveSpeed = speed;
        mover.InitEmit(new Vector3(1, 1, 0), new Vector3(1 + distance, 1, 0), Arrived);
        scene.Host.RunFrames(1);
        Assert.True(mover.BezierOver);
        Assert.Equal(1, arrivals);
        // Only a speed of zero or less is worth a warning; starting on the target at speed 1 ends
        // just as quickly but quietly.
        Assert.Equal(speed > 0 ? 0 : 1, scene.Warnings("is not positive"));
    }

    [Fact]
    public void Arrival_clears_the_target_only_when_a_callback_is_set()
    {
        mover.InitEmit(Vector3.Zero, new Vector3(3, 0, 0), null, 0.25f);
        scene.Host.RunFrames(1);
        // Without a callback both fields keep the landing point.
        Assert.Equal(new Vector3(3, 0, 0), mover.mTargetPoint);
        Assert.Equal(new Vector3(3, 0, 0), mover.objectPosition);

        mover.InitEmit(Vector3.Zero, new Vector3(3, 0, 0), Arrived, 0.25f);
        scene.Host.RunFrames(1);
        // With a callback both fields are back at zero after arrival, while the transform stays on
        // the target. Code that needs the landing place afterwards has to read the transform.
        Assert.Equal(Vector3.Zero, mover.mTargetPoint);
        Assert.Equal(Vector3.Zero, mover.objectPosition);
        Assert.Equal(new Vector3(3, 0, 0), mover.Transform.LocalPosition);
    }

    [Fact]
    public void A_callback_may_start_the_next_flight()
    {
        // The first flight lands after one frame and starts the return flight from inside its own
        // callback. The work done on arrival must therefore not wipe out the state that the nested
        // InitEmit has just set, or the second flight would never arrive.
        mover.InitEmit(Vector3.Zero, new Vector3(2, 0, 0), () => mover.InitEmit(new Vector3(2, 0, 0), Vector3.Zero, Arrived, 0.5f), 0.25f);
        scene.Host.RunFrames(1);
        Assert.False(mover.BezierOver);
        scene.Host.RunFrames(2);
        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);
    }

    [Fact]
    public void A_target_moved_during_the_flight_is_where_it_lands()
    {
        mover.InitEmit(Vector3.Zero, new Vector3(4, 0, 0), Arrived, 1f);
        scene.Host.RunFrames(2);
        // The target is changed halfway through, at 0.5 s of 1 s. The flight keeps its duration
        // and lands on the new value, so the field is read during the flight and not only at its
        // start.
        mover.mTargetPoint = new Vector3(6, -2, 0);
        scene.Host.RunFrames(2);
        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(6, -2, 0), mover.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 2.5f, 3f)]   // rightward: arches up
    [InlineData(-1f, 0f, 0f, -2.5f, 3f)] // leftward: arches up too
    [InlineData(0f, 0f, 1f, 0f, 0f)]     // along the forward axis: no arch
    public void The_arch_top_stands_out_from_the_midpoint(float x, float y, float z, float topX, float topY)
    {
        var end = new Vector3(x, y, z) * 5f;
        // For an end at (5, 0, 0) the midpoint is (2.5, 0, 0) and a height of 3 lifts the top to
        // (2.5, 3, 0). The leftward case gives (-2.5, 3, 0), so the arch does not flip with the
        // direction. Along z the top stays on the midpoint, (0, 0, 2.5).
        var top = BezierBase.CaculateTopPoint(Vector3.Zero, end, 3f, 90f);
        Assert.Equal(topX, top.X, 4);
        Assert.Equal(topY, top.Y, 4);
        Assert.Equal(end.Z / 2f, top.Z, 4);
    }

    [Fact]
    public void A_coin_whose_interface_position_rounds_on_the_way_back_still_lands()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var panel = Ui.Rect("Panel", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(333.3f, 777.7f));
        var coin = Ui.Rect("Coin", panel, Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<BezierBase>();
        // Anchored at the panel's corner, this target reads back 4e-5 off.
        var target = new Vector3(-19.79358f, 162.96246f, 0f);
        coin.InitEmit(Vector3.Zero, target, Arrived, 0.5f);
        // Half a second is two frames. Arrival cannot depend on the position read back being
        // exactly equal to the target, because here it differs slightly and the flight would never
        // end.
        scene.Host.RunFrames(2);
        Assert.Equal(1, arrivals);
        Assert.True(coin.BezierOver);
    }
}
