/*
 * Exercises the animator's state machine by stepping frames of 0.25 s and reading back the current
 * state, the lid's angle and the parameters. xUnit builds a new instance for each test, so the
 * constructor supplies a fresh chest, lid and controller every time. A test attaches an animator
 * through Make, sets parameters or calls Play, advances with Frames or Update(0f), then checks
 * Current and Angle. The frame that enters a state shows it at its start time, so a clip begins to
 * advance only on the frame after that.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Animation;

public class AnimatorTests : HostedTest
{
    readonly GameObject chest;
    /// <summary>
    /// The curves address this object by the path "lid" below the animator's object, so its name
    /// and its parent have to match them.
    /// </summary>
    readonly Transform lid;
    readonly AnimatorController controller;
    readonly AnimatorState idle, open, close, success;

    // A chest: the lid turns 0 → 90° in "ChestOpen" (1 s), back in "ChestClose", and "ChestSuccess" lifts it.
    public AnimatorTests()
    {
        // A quarter second has an exact binary value and moves a one-second 90° turn by 22.5° a
        // frame, which lets the tests compare angles exactly.
        Host.FrameTime = 0.25f;
        chest = new GameObject("box1");
        lid = new GameObject("lid").Transform;
        lid.SetParent(chest.Transform, false);

        controller = new AnimatorController("Chest");
        controller.AddParameter("isOpen", AnimatorControllerParameterType.Bool);
        controller.AddParameter("isClose", AnimatorControllerParameterType.Bool);
        controller.AddParameter("isSuccess", AnimatorControllerParameterType.Bool);
        idle = controller.AddState("Idle");
        open = controller.AddState("ChestOpen", Turn("ChestOpen", 0f, 90f));
        close = controller.AddState("ChestClose", Turn("ChestClose", 90f, 0f));
        success = controller.AddState("ChestSuccess", new AnimationClip("ChestSuccess")
            .SetCurve("lid", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 0.5f, 1f)));
        idle.AddTransition(open).When("isOpen");
        open.AddTransition(close).When("isClose");
        // Without a condition, this exit is taken once the clip has run to its end, and leads to
        // Idle, the default state.
        close.AddExitTransition();
        controller.StateMachine.AddAnyStateTransition(success).When("isSuccess");
        // Leaving needs the bool to be false, so ChestSuccess holds its last pose for as long as
        // isSuccess stays set.
        success.AddTransition(idle).When("isSuccess", false);
        // Names the float that scales playback. The first test leaves it unset and its clips still
        // run at normal speed, so an unset parameter must not count as 0.
        controller.SetSpeedParameter("snSpeed");
    }

    /// <summary>
    /// The last key at 1 s gives the clip its length, so normalized time and seconds are the same
    /// number for these turns.
    /// </summary>
    static AnimationClip Turn(string name, float from, float to) =>
        new AnimationClip(name).SetCurve("lid", AnimatedProperty.LocalRotationX, AnimationCurve.Linear(0f, from, 1f, to));

    Animator Make(GameObject? on = null)
    {
        var animator = (on ?? chest).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Rounding to two decimals absorbs the float error of going through a rotation and back to
    /// Euler angles.
    /// </summary>
    float Angle => MathF.Round(lid.LocalEulerAngles.X, 2);

    /// <summary>
    /// Searches the chest controller's states for the one the animator reports. First throws when
    /// none matches, so tests with another controller ask IsName directly.
    /// </summary>
    string Current(Animator a)
    {
        var info = a.GetCurrentAnimatorStateInfo(0);
        return controller.StateMachine.States.First(s => info.IsName(s.Name)).Name;
    }

    [Fact]
    public void Bool_parameters_drive_the_chest_through_its_states()
    {
        var animator = Make();
        Frames(2);
        Assert.Equal("Idle", Current(animator));

        animator.SetBool("isOpen", true);
        // One frame takes the transition and shows time 0, hence the angle 0. The next four add 4
        // × 0.25 = 1 s and reach 90°.
        Frames(1);
        Assert.Equal("ChestOpen", Current(animator));
        Assert.Equal(0f, Angle);
        Frames(4);
        Assert.Equal(90f, Angle);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // isOpen has to be cleared here, or Idle would go straight to ChestOpen again once the
        // exit leads back to it.
        animator.SetBool("isOpen", false);
        animator.SetBool("isClose", true);
        // The first frame enters ChestClose at 90°, and the other two bring it to 0.5 s, halfway
        // down at 45°.
        Frames(3);
        Assert.Equal("ChestClose", Current(animator));
        Assert.Equal(45f, Angle);
        animator.SetBool("isClose", false);
        Frames(3); // reaches its end, then the exit leads back to the start
        Assert.Equal("Idle", Current(animator));
        Assert.Equal(0f, Angle);

        animator.SetBool("isSuccess", true);
        // One frame to enter and two to play 0.5 s, the full length of the lift, so Y ends at 1.
        Frames(3);
        Assert.Equal("ChestSuccess", Current(animator)); // from any state, and not restarted while the bool stays set
        Assert.Equal(1f, lid.LocalPosition.Y);
        animator.SetBool("isSuccess", false);
        Frames(1);
        Assert.Equal("Idle", Current(animator));
        Assert.True(animator.GetBool("isOpen") is false && animator.GetBool("isClose") is false);
    }

    [Fact]
    public void The_speed_parameter_plays_forward_backward_or_freezes()
    {
        var animator = Make();
        animator.SetFloat("snSpeed", 1f);
        animator.Play("ChestOpen");
        // The first frame shows time 0, the next two add 0.5 s: 45°.
        Frames(3);
        Assert.Equal(45f, Angle);

        animator.SetFloat("snSpeed", 0f);
        Frames(3);
        Assert.Equal(45f, Angle);

        animator.SetFloat("snSpeed", -1f);
        animator.Play("ChestOpen"); // the same state keeps its time
        // The frame that carries out Play does not advance the clip, so the backward step to 0.25
        // s (22.5°) shows one frame later.
        Frames(1);
        Assert.Equal(45f, Angle);
        Frames(1);
        Assert.Equal(22.5f, Angle);
        // One frame is enough to get back to 0. The other three show that backward play stops at
        // the start and does not go negative.
        Frames(4);
        Assert.Equal(0f, Angle);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // From the end, shown at once without waiting for a frame; the animator's own speed multiplies in.
        animator.Play("ChestOpen", 0, 1f);
        // A step of zero seconds applies the pending Play and poses the lid without moving time
        // on.
        animator.Update(0f);
        Assert.Equal(90f, Angle);
        animator.Speed = 2f;
        // The speeds multiply: 2 × -1 × 0.25 s = -0.5 s, from 90° at the end back to 45°.
        Frames(1);
        Assert.Equal(45f, Angle);
    }

    [Fact]
    public void Play_finds_states_by_name_full_path_or_id_and_warns_about_unknown_ones()
    {
        var animator = Make();
        // The full path is the layer name, a dot and the state name. Halfway through the closing
        // turn from 90° to 0° is 45°.
        animator.Play("Base Layer.ChestClose", 0, 0.5f);
        animator.Update(0f);
        Assert.Equal(45f, Angle);
        animator.Play(Animator.StringToHash("ChestOpen"), 0, 0.25f);
        // The new state is already reported before any update, while the pose waits for Update.
        Assert.Equal("ChestOpen", Current(animator));
        animator.Play(0, -1, 0.75f); // 0: the current state
        // ChestOpen at 0.75 of its length gives 0.75 × 90 = 67.5°.
        animator.Update(0f);
        Assert.Equal(67.5f, Angle);

        using var warnings = new MemoryLogSink();
        // Three mistakes, one warning apiece: an unknown state, an unknown parameter and a float
        // written to a bool. None may throw, change the state or alter isOpen.
        animator.Play("Nope");
        animator.SetBool("missing", true);
        animator.SetFloat("isOpen", 1f);
        Assert.Equal(3, warnings.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Equal("ChestOpen", Current(animator));
        Assert.False(animator.GetBool("isOpen"));
    }

    [Fact]
    public void Float_conditions_triggers_and_exit_times_of_looping_states()
    {
        var c = new AnimatorController("Gauge");
        c.AddParameter("power", AnimatorControllerParameterType.Float);
        c.AddParameter("kick", AnimatorControllerParameterType.Trigger);
        var calm = c.AddState("Calm", new AnimationClip("spin", WrapMode.Loop) { Length = 1f });
        var busy = c.AddState("Busy");
        var kicked = c.AddState("Kicked");
        calm.AddTransition(busy).AddCondition(AnimatorConditionMode.Greater, 0.5f, "power");
        busy.AddTransition(calm).AddCondition(AnimatorConditionMode.Less, 0.2f, "power");
        calm.AddTransition(kicked).When("kick").WithExitTime(0.5f);
        kicked.AddTransition(calm).WithExitTime(1f);
        var animator = Make(new GameObject("gauge"));
        // Replaces the chest controller that Make assigned, before any frame has run with it.
        animator.Controller = c;

        // Greater is strict: exactly 0.5 does not leave Calm, while 0.6 does.
        animator.SetFloat("power", 0.5f);
        Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));
        animator.SetFloat("power", 0.6f);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Busy"));
        // Going back needs less than 0.2, so values between the two thresholds keep whichever
        // state is current.
        animator.SetFloat("power", 0.1f);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));

        // The trigger waits for the next half-way point of the loop, then is used up.
        Frames(3);              // 0.75 of the loop: past this loop's 0.5
        animator.SetTrigger("kick");
        // Loop time goes from 0.75 to 1.25. It passes the loop's end but not the next half-way
        // point at 1.5, so the trigger stays pending.
        Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));
        Frames(2);              // 1.5 of the loop
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Kicked"));
        Assert.False(animator.GetBool("kick"));
        // Kicked has no clip, yet its time still runs, and exit time 1 is passed within these five
        // frames.
        Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Calm"));
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).Length, 0.99f, 1.01f);
    }

    [Fact]
    public void Enabling_starts_over_in_the_default_state_keeping_parameters_and_a_play_made_meanwhile()
    {
        var animator = Make();
        animator.SetFloat("snSpeed", 0.5f);
        animator.SetBool("isOpen", true);
        Frames(3);
        Assert.Equal("ChestOpen", Current(animator));

        chest.SetActive(false);
        // Cleared while the chest is inactive, so that Idle stays put at the end of the test
        // instead of moving on to ChestOpen.
        animator.SetBool("isOpen", false);
        animator.Play("ChestClose", 0, 0f);
        chest.SetActive(true);
        Frames(1);
        Assert.Equal("ChestClose", Current(animator));
        // 90° is the start of ChestClose, so the Play made while inactive won over the default
        // state.
        Assert.Equal(90f, Angle);
        Assert.Equal(0.5f, animator.GetFloat("snSpeed"));

        // No Play is made this time, so enabling falls back to Idle.
        chest.SetActive(false);
        chest.SetActive(true);
        Frames(1);
        Assert.Equal("Idle", Current(animator));
    }

    [Fact]
    public void An_override_swaps_a_clip_and_clips_are_found_by_name()
    {
        // The key is the name of the clip to replace. States keep their own names, so Play still
        // asks for "ChestOpen" and gets the 180° turn, at 90° halfway.
        var swap = new AnimatorOverrideController(controller) { ["ChestOpen"] = Turn("WideOpen", 0f, 180f) };
        var animator = Make();
        animator.Controller = swap;
        animator.SetFloat("snSpeed", 1f);
        animator.Play("ChestOpen", 0, 0.5f);
        animator.Update(0f);
        Assert.Equal(90f, Angle);
        Assert.NotNull(swap.FindClip("WideOpen"));
        Assert.Null(swap.FindClip("ChestOpen"));
        Assert.Equal(1f, controller.FindClip("ChestClose")!.Length);
        // Idle has no clip, which leaves the two turns and the lift. The override does not alter
        // the controller it wraps.
        Assert.Equal(3, controller.AnimationClips.Length);
    }

    [Fact]
    public void A_copy_keeps_its_own_parameters_and_states()
    {
        var animator = Make();
        animator.SetFloat("snSpeed", 1f);
        // The copy is made after snSpeed is set and before isOpen is, so it should inherit the
        // first value and keep the second to itself.
        var copy = EngineObject.Instantiate(chest).GetComponent<Animator>()!;
        copy.SetBool("isOpen", true);
        Frames(3);
        Assert.Equal("Idle", Current(animator));
        Assert.Equal("ChestOpen", Current(copy));
        Assert.False(animator.GetBool("isOpen"));
        Assert.Equal(1f, copy.GetFloat("snSpeed"));
    }

    [Fact]
    public void An_effect_hides_itself_from_its_clip_event()
    {
        var effect = new GameObject("effect");
        var hider = effect.AddComponent<HideOnFinish>();
        var c = new AnimatorController("Effect");
        c.AddState("Burst", new AnimationClip("burst") { Length = 0.5f }.AddEvent(0.5f, nameof(HideOnFinish.OnAnimatonFinish)));
        var animator = effect.AddComponent<Animator>();
        animator.Controller = c;
        // These two frames show times 0 and 0.25 s. The third reaches 0.5 s, where the event
        // fires.
        Frames(2);
        Assert.True(effect.ActiveSelf);
        Frames(1);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, hider.Calls);

        effect.SetActive(true); // played again from the start when shown again
        Frames(3);
        Assert.Equal(2, hider.Calls);
    }

    /// <summary>
    /// Receives the clip event, which finds its method by name on the animator's object.
    /// Deactivating that object from inside the event must be tolerated by the running animator.
    /// </summary>
    sealed class HideOnFinish : Component
    {
        public int Calls;

        public void OnAnimatonFinish()
        {
            Calls++;
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void Hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("isOpen"), Animator.StringToHash("isOpen"));
        var names = new[] { "isOpen", "isClose", "isSuccess", "snSpeed", "ChestOpen", "Base Layer.ChestOpen", "" };
        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
        // Play takes 0 to mean the current state, so a name must not hash to it.
        Assert.NotEqual(0, Animator.StringToHash(""));
    }
}
