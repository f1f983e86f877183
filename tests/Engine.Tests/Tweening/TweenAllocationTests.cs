/*
 * Guards the per-frame path of the tween system against garbage. It starts twenty objects with
 * moves, rotations, shakes, colour tweens and looping sequences, lets them run in, then measures
 * the bytes allocated over 120 further frames.
 */
using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests : HostedTest
{
    sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Running_tweens_of_every_kind_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject("t" + i);
            var tint = go.AddComponent<Tint>();
            go.Transform.TweenLocalMove(new Vector3(5, 0, 0), 100f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.TweenLocalRotate(new Vector3(0, 0, 90), 100f).SetEase(Ease.InOutElastic);
            go.Transform.TweenShakePosition(100f, 0.5f);
            tint.TweenFade(0f, 100f).SetLoops(-1, LoopType.Incremental).SetUpdate(true);
            tint.TweenColor(Color.Red, 100f).SetEase(Ease.OutBounce);
            Tween.Sequence()
                .Append(go.Transform.TweenScale(2f, 50f))
                .Join(go.Transform.TweenLocalMoveY(3f, 50f))
                .AppendCallback(() => { })
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Setup costs, such as first-time starts and JIT work, must fall before the measurement.
        Frames(30);

        // The counter covers only the calling thread, so work moved to another thread would escape
        // this check.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
