/*
 * Plays one clip backwards in two ways: through a helper that drives an Animator by its speed
 * parameter, and through the controller's call on an Animation player. Both tests use the same
 * linear clip, so an object's x position tells how far the clip has run. Time moves only when a
 * test runs frames on its fixture.
 */
using CommonWorkFlow;
using Game.Tests.flow;

namespace Game.Tests.effects;

public sealed class AnimatorHelperTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Moves x from 0 to 10 in one second, so x is ten times the clip time.
    /// </summary>
    static AnimationClip Slide() => new AnimationClip("Slide").SetLocalPosition("", AnimationCurve.Linear(0, 0, 1, 10), null);

    [Fact]
    public void Play_back_and_freeze_go_through_the_speed_parameter()
    {
        var controller = new AnimatorController("lid");
        controller.AddParameter("snSpeed", AnimatorControllerParameterType.Float, 1f);
        controller.AddState("Slide", Slide());
        controller.SetSpeedParameter("snSpeed");
        var obj = new GameObject("lid");
        obj.SetActive(false);
        obj.AddComponent<Animator>().Controller = controller;
        obj.SetActive(true);
        var helper = obj.AddComponent<AnimatorHelper>();
        helper.manimationName = "Slide";

        Assert.Equal(mAnimationStatue.Stop, helper.PlayingMode());
        helper.AnimationPlay();
        game.Frames(30);
        Assert.Equal(mAnimationStatue.PlayForward, helper.PlayingMode());
        // Thirty frames are half a second, which puts x near 5.
        Assert.InRange(obj.Transform.LocalPosition.X, 4f, 6f);

        helper.AnimationPlayBack();
        game.Frames(10);
        Assert.Equal(mAnimationStatue.PlayBack, helper.PlayingMode());
        // Ten frames back take about 1.7 off 5, leaving x near 3.3.
        Assert.InRange(obj.Transform.LocalPosition.X, 2f, 4f);
    }

    [Fact]
    public void Backward_play_of_a_clip_player_calls_back_after_the_clip_length()
    {
        var obj = new GameObject("pillar");
        var player = obj.AddComponent<Animation>();
        player.AddClip(Slide());
        player.Clip = player.GetClip("Slide");
        int done = 0;

        game.Controller.PlayBackwardAnimation(player, () => done++);
        game.Frames(59);
        Assert.Equal(0, done);
        game.Frames(2);

        Assert.Equal(1, done);
        Assert.InRange(obj.Transform.LocalPosition.X, -0.01f, 0.01f);
    }
}
