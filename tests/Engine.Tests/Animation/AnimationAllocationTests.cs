/*
 * Checks that steady playback of clips and animators puts no load on the garbage collector. It
 * builds 20 animators and 20 animation players on one shared clip that covers position, rotation,
 * scale, colour and a named float, warms them up, then counts the bytes allocated over 120 frames.
 * The order matters: setup and first-use costs must be over before the first reading is taken.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Animation;

public class AnimationAllocationTests : HostedTest
{
    [Fact]
    public void Playing_clips_and_animators_allocate_nothing_per_frame()
    {
        var line = AnimationCurve.Linear;
        var clip = new AnimationClip("busy", WrapMode.Loop)
            .SetLocalPosition("part", line(0, 0, 1, 4), line(0, 0, 1, 2))
            .SetLocalRotation("part", null, null, line(0, 0, 1, 90))
            .SetUniformScale("part", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 2), new Keyframe(1, 1)))
            .SetCurve("part", AnimatedProperty.ColorA, line(0, 1, 1, 0))
            .SetFloatCurve("part", "fill", line(0, 0, 1, 1));
        var animators = new List<Animator>();
        var controller = new AnimatorController("busy");
        controller.AddParameter("go", AnimatorControllerParameterType.Bool);
        var rest = controller.AddState("rest", clip);
        var run = controller.AddState("run", clip);
        rest.AddTransition(run).When("go");
        run.AddTransition(rest).When("go", false);
        controller.SetSpeedParameter("snSpeed");
        for (var i = 0; i < 20; i++)
        {
            var animated = new GameObject("animated" + i);
            var part = new GameObject("part");
            part.Transform.SetParent(animated.Transform, false);
            part.AddComponent<Tint>();
            var animator = animated.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
        }
        for (var i = 0; i < 20; i++)
        {
            var root = new GameObject("root" + i);
            var part = new GameObject("part");
            part.Transform.SetParent(root.Transform, false);
            part.AddComponent<Tint>();
            part.AddComponent<Gauge>();
            var player = root.AddComponent<Engine.Animation>();
            player.Clip = clip;
        }
        Host.FrameTime = 1f / 60f;
        // Warm-up: one-time work such as JIT compilation and first-use setup happens here, outside
        // the measured span.
        Frames(30);

        // Counts this thread only, so tests running on other threads cannot disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            // Flips the parameter every 20 frames so that transitions are measured too, both ways.
            // The last flip is at frame 100, where 100 / 20 = 5 is odd, so "go" ends true.
            if (frame % 20 == 0)
                foreach (var a in animators) a.SetBool("go", frame / 20 % 2 == 1);
            Frames(1);
        }
        // Proves that the transitions really ran. It comes before the second reading, so this
        // state lookup must not allocate either.
        Assert.True(animators[0].GetCurrentAnimatorStateInfo(0).IsName("run"));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
