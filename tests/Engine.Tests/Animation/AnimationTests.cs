/*
 * Checks the Animation player from start to end: which properties a clip drives, how time moves
 * under speed and wrap modes, when events are sent, and how copies stay apart. The constructor
 * builds root, child and badge, with the player on root, and tests mostly use a clip that slides
 * the child 10 units in one second. Frames last 0.25 s unless a test changes that, so one frame
 * moves the child 2.5 units. A clip's first frame shows its starting time and only later frames
 * advance it, so n frames show n - 1 steps.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public class AnimationTests : HostedTest
{
    // Made after the host: objects made without a runtime are inert.
    readonly GameObject root, child, badge;
    readonly Engine.Animation player;

    public AnimationTests()
    {
        root = new GameObject("root");
        child = new GameObject("child");
        badge = new GameObject("badge", typeof(RectTransform));
        Host.FrameTime = 0.25f;
        child.Transform.SetParent(root.Transform, false);
        badge.Transform.SetParent(child.Transform, false);
        player = root.AddComponent<Engine.Animation>();
        // Off, so that a clip starts only when a test calls Play. The players that start by
        // themselves are built separately in their own test.
        player.PlayAutomatically = false;
    }

    /// <summary>"slide": the child moves x 0 → 10 over 1 s, linearly.</summary>
    static AnimationClip Slide(WrapMode wrap = WrapMode.Once) =>
        new AnimationClip("slide", wrap).SetCurve("child", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));

    float X => child.Transform.LocalPosition.X;

    /// <summary>
    /// Records x after each frame, so a test can compare the whole course of a clip and not just
    /// where it ends.
    /// </summary>
    List<float> Run(int frames)
    {
        var xs = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            xs.Add(X);
        }
        return xs;
    }

    [Fact]
    public void A_clip_drives_every_kind_of_property_on_paths_below_the_player()
    {
        var tint = badge.AddComponent<Tint>();
        var gauge = badge.AddComponent<Gauge>();
        tint.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform, false);
        var line = AnimationCurve.Linear;
        var clip = new AnimationClip("everything")
            .SetLocalPosition("child", line(0, 0, 1, 4), null, line(0, 0, 1, -2))
            .SetLocalRotation("child", null, null, line(0, 0, 1, 90))
            .SetUniformScale("child", line(0, 1, 1, 3))
            .SetCurve("child/badge", AnimatedProperty.AnchoredPositionY, line(0, 0, 1, 100))
            .SetCurve("child/badge", AnimatedProperty.ColorA, line(0, 1, 1, 0))
            .SetCurve("child/badge", AnimatedProperty.ColorR, line(0, 0, 1, 1))
            .SetFloatCurve("child/badge", "fill", line(0, 0, 1, 0.8f))
            .SetCurve("hidden", AnimatedProperty.Active, AnimationCurve.Steps((0f, 1f), (0.5f, 0f)));
        child.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
        player.AddClip(clip);
        player.Play("everything");
        Frames(3); // shown at 0, then 0.25, 0.5

        // At 0.5 s every line is halfway: x is 4 · 0.5 = 2 and z is -1, the turn is 45 degrees,
        // and the scale is 1 + 2 · 0.5 = 2.
        Approx.Equal(new Vector3(2f, 7f, -1f), child.Transform.LocalPosition); // y left alone
        Assert.Equal(45f, child.Transform.LocalEulerAngles.Z, 3);
        Approx.Equal(new Vector3(2f), child.Transform.LocalScale);
        Assert.Equal(50f, ((RectTransform)badge.Transform).AnchoredPosition.Y, 3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), tint.Color); // green and blue left alone
        Assert.Equal(0.4f, gauge.Fill, 4);
        // The step to 0 sits exactly at 0.5 s, and a curve value of 0 switches the object off.
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void A_played_clip_is_shown_from_its_start_and_stops_at_its_end_with_time_rewound()
    {
        player.AddClip(Slide());
        Assert.True(player.Play("slide"));
        Assert.True(player.IsPlaying);
        // The fifth frame reaches the end at 1 s. The sixth shows that the child stays at 10
        // although the state's time goes back to 0.
        Assert.Equal(new[] { 0f, 2.5f, 5f, 7.5f, 10f, 10f }, Run(6));
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player["slide"]!.Time);
        // An unknown name returns false instead of throwing.
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Backward_play_from_the_end_runs_to_the_start_and_stops()
    {
        // How the game plays a clip backwards: speed -1 from time = length.
        player.Clip = Slide();
        // Assigning Clip also registers it with the player, so its state can be looked up by name
        // before anything has played.
        var state = player[player.Clip.Name]!;
        state.Speed = -1f;
        // Play starts from the time the state already holds. Left at 0, a backward clip would have
        // nothing to run through.
        state.Time = state.Length;
        player.Play(player.Clip.Name);
        Assert.Equal(new[] { 10f, 7.5f, 5f, 2.5f, 0f, 0f }, Run(6));
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Speed_zero_freezes_the_first_or_last_frame_and_keeps_playing()
    {
        player.Clip = Slide();
        var state = player["slide"]!;
        state.Time = state.Length;
        state.Speed = 0f;
        player.Play("slide");
        Assert.Equal(new[] { 10f, 10f, 10f }, Run(3));
        // At speed 0 the clip sits at its end without ever passing it, so it does not count as
        // finished.
        Assert.True(player.IsPlaying);

        state.Time = 0f; // a new time on a playing state is shown at once
        Assert.Equal(new[] { 0f, 0f }, Run(2));

        state.Speed = 1f;
        state.Time = 0f;
        player.Play("slide");
        Assert.Equal(new[] { 0f, 2.5f }, Run(2));
    }

    [Theory]
    [InlineData(WrapMode.Loop, new[] { 0f, 5f, 0f, 5f, 0f })]
    [InlineData(WrapMode.PingPong, new[] { 0f, 5f, 10f, 5f, 0f })]
    [InlineData(WrapMode.ClampForever, new[] { 0f, 5f, 10f, 10f, 10f })]
    public void Wrap_modes_repeat_bounce_or_hold(WrapMode wrap, float[] expected)
    {
        Host.FrameTime = 0.125f; // two 0.125 s steps make up 0.25 s
        player.AddClip(Slide(wrap));
        player.Play("slide");
        var xs = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            // The first sample is the starting frame; each later one is 4 · 0.125 = 0.5 s on, or 5
            // units. At 1.5 s Loop and PingPong both show 5, but at 1 s Loop is back at 0 while
            // PingPong is at 10.
            Frames(i == 0 ? 1 : 4);
            xs.Add(X);
        }
        Assert.Equal(expected, xs);
        // None of these modes has an end, so even ClampForever goes on playing while it holds the
        // last value.
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Playing_a_clip_stops_the_other_and_the_default_clip_plays_when_enabled()
    {
        var lift = new AnimationClip("lift").SetCurve("child", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        player.AddClip(Slide());
        player.AddClip(lift);
        player.Play("slide");
        Frames(2);
        player.Play("lift");
        Assert.False(player.IsPlayingClip("slide"));
        // Being stopped by another clip rewinds the state, but does not move the child back.
        Assert.Equal(0f, player["slide"]!.Time);
        Frames(2);
        Assert.Equal(2.5f, X); // left where it was stopped
        Assert.Equal(0.25f, child.Transform.LocalPosition.Y, 4);

        var auto = new GameObject("auto");
        var autoChild = new GameObject("child");
        autoChild.Transform.SetParent(auto.Transform, false);
        // Switched off before the player is added, so the frame below shows that nothing starts on
        // an inactive object.
        auto.SetActive(false);
        var autoPlayer = auto.AddComponent<Engine.Animation>();
        autoPlayer.Clip = Slide();
        Frames(1);
        Assert.False(autoPlayer.IsPlaying);
        auto.SetActive(true);
        // Three frames show 0, 0.25 and 0.5 s, so x is 5: the clip began on the first frame after
        // activation.
        Frames(3);
        Assert.Equal(5f, autoChild.Transform.LocalPosition.X);

        // Set up only after it was added to an active object: it starts with its Start.
        var late = new GameObject("late");
        var lateChild = new GameObject("child");
        lateChild.Transform.SetParent(late.Transform, false);
        late.AddComponent<Engine.Animation>().Clip = Slide();
        Frames(2);
        Assert.Equal(2.5f, lateChild.Transform.LocalPosition.X);
    }

    [Fact]
    public void Events_run_once_as_the_clip_passes_them_either_way()
    {
        // Sits on the same object as the player, because events call methods by name on the
        // components there, the private Ping included.
        var gauge = root.AddComponent<Gauge>();
        var clip = Slide()
            .AddEvent(0f, "Ping")
            .AddEvent(new AnimationEvent(0.5f, "Say") { StringParameter = "half" })
            .AddEvent(new AnimationEvent(1f, "Count") { IntParameter = 3 });
        player.AddClip(clip);
        player.Play("slide");
        // The events fall on frames 1, 3 and 5. The three extra frames show that none is sent
        // again once the clip has stopped.
        Frames(8);
        Assert.Equal(new[] { "ping 1", "half", "count 3" }, gauge.Events);

        gauge.Events.Clear();
        var state = player["slide"]!;
        // Speed -2 covers 0.5 s of clip per frame, so the events come in reverse order. The one at
        // time 0 falls on frame 11, the third of this run.
        state.Speed = -2f;
        state.Time = 1f;
        player.Play("slide");
        Frames(4); // frames 9 to 12: shown at 1, then 0.5, then 0
        Assert.Equal(new[] { "count 3", "half", "ping 11" }, gauge.Events);
    }

    [Fact]
    public void Looping_clips_send_their_events_every_pass()
    {
        var gauge = root.AddComponent<Gauge>();
        player.AddClip(Slide(WrapMode.Loop).AddEvent(new AnimationEvent(0.5f, "Say") { StringParameter = "loop" }));
        // This clip has no curves to give it a length, so the length is set by hand.
        player.AddClip(new AnimationClip("bounce", WrapMode.PingPong) { Length = 1f }
            .AddEvent(new AnimationEvent(0.25f, "Say") { StringParameter = "bounce" }));
        player.Play("slide");
        Frames(13); // 0 .. 3 s
        // Twelve steps cover 3 s and pass the mark at 0.5, 1.5 and 2.5 s.
        Assert.Equal(3, gauge.Events.Count(e => e == "loop"));
        player.Play("bounce");
        Frames(17); // 0 .. 4 s: there and back twice
        // Sixteen steps cover 4 s. The mark at 0.25 is passed both going out and coming back, at
        // 0.25, 1.75, 2.25 and 3.75 s.
        Assert.Equal(4, gauge.Events.Count(e => e == "bounce"));
    }

    [Fact]
    public void A_copy_plays_on_its_own_objects_with_its_own_states()
    {
        player.AddClip(Slide());
        var copy = EngineObject.Instantiate(root);
        var copyPlayer = copy.GetComponent<Engine.Animation>()!;
        copyPlayer.Play("slide");
        Frames(3);
        // The clip names its target by path, so the copy's player finds the copy's own child and
        // leaves the first one at 0.
        Assert.Equal(5f, copy.Transform.Find("child")!.LocalPosition.X);
        Assert.Equal(0f, X);
        Assert.False(player.IsPlaying);
        // Clips may be shared between players, but time and speed live in the state, so each
        // player needs its own.
        Assert.NotSame(player["slide"], copyPlayer["slide"]);
    }
}
