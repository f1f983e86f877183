using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Tweening;

public class TweenTests : HostedTest
{
    [Fact]
    public void A_tween_eases_out_to_its_end_calls_back_once_and_is_released()
    {
        Host.FrameTime = 0.1f;
        var value = 10f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 20f, 1f).OnComplete(() => completions++);

        Frames(5);
        Assert.Equal(17.5f, value, 3); // ease-out quad at half time: 1 - 0.5² = 75 % of the way
        Assert.True(tween.IsActive);

        Frames(5);
        Assert.Equal(20f, value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
        Assert.Equal(0, Runtime.Tweens.Count);
        Frames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_stops_where_it_is_unless_asked_to_complete()
    {
        Host.FrameTime = 0.1f;
        var go = new GameObject("mover");
        var called = false;
        var kill = Tween.To(() => go.Transform.LocalPosition, p => go.Transform.LocalPosition = p, new Vector3(0, 10, 0), 1f)
            .SetEase(Tweener.Linear)
            .OnComplete(() => called = true);
        Frames(3);
        kill.Kill();
        Frames(10);
        Approx.Equal(new Vector3(0, 3, 0), go.Transform.LocalPosition);
        Assert.False(called);

        var flat = Vector2.Zero;
        var finish = Tween.To(() => flat, v => flat = v, new Vector2(4, 4), 1f).OnComplete(() => called = true);
        finish.Kill(complete: true);
        Assert.Equal(new Vector2(4, 4), flat);
        Assert.True(called);
    }

    [Fact]
    public void A_tween_started_from_a_completion_runs_from_the_next_frame()
    {
        Host.FrameTime = 0.25f;
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() =>
            Tween.To(() => value, v => value = v, 0f, 0.5f).SetEase(Tweener.Linear));

        Frames(2);
        Assert.Equal(1f, value);
        Frames(1);
        Assert.Equal(0.5f, value, 4);
        Frames(1);
        Assert.Equal(0f, value);
    }
}
