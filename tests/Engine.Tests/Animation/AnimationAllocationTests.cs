using Engine.Tests.Hosting;

namespace Engine.Tests.Animation;

public class AnimationAllocationTests : HostedTest
{
    [Fact]
    public void Playing_clips_allocate_nothing_per_frame()
    {
        var line = AnimationCurve.Linear;
        var clip = new AnimationClip("busy", WrapMode.Loop)
            .SetLocalPosition("part", line(0, 0, 1, 4), line(0, 0, 1, 2))
            .SetLocalRotation("part", null, null, line(0, 0, 1, 90))
            .SetUniformScale("part", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 2), new Keyframe(1, 1)))
            .SetCurve("part", AnimatedProperty.ColorA, line(0, 1, 1, 0))
            .SetFloatCurve("part", "fill", line(0, 0, 1, 1));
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
        Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
