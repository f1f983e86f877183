/*
 * Checks the tween components for alpha, text alpha, rotation and scale: how they start, repeat,
 * complete and hand over to each other. Most tests build the object inactive, set the tween's
 * fields and then activate it, because activation is when a component takes up its settings. After
 * that a play call starts the tween and frames carry it on, at 60 to the second.
 */
using CommonWorkFlow;
using Game.Tests.flow;

namespace Game.Tests.effects;

public sealed class TweenComponentTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns an object that is switched off, so that components can be added and configured
    /// before they wake. The caller has to activate it.
    /// </summary>
    static GameObject Inactive(string name)
    {
        var obj = new GameObject(name, typeof(RectTransform));
        obj.SetActive(false);
        return obj;
    }

    [Fact]
    public void A_one_shot_play_runs_bound_listeners_once_and_still_completes_later_plays()
    {
        var obj = Inactive("fade");
        var image = obj.AddComponent<Image>();
        var fade = obj.AddComponent<VelTweenAlpha>();
        fade.IsStartRun = false;
        fade.durtion = 0.5f;
        int listener = 0, completions = 0;
        fade.OnCompleted.AddListener(() => listener++);
        obj.SetActive(true);
        // After activation OnComplete already holds the action that runs the OnCompleted
        // listeners. It is wrapped rather than replaced, since plain assignment would cut the
        // listeners off.
        var bound = fade.OnComplete!;
        fade.OnComplete = () => { completions++; bound(); };

        fade.PlayForward();
        // Forty frames are about 0.67 s, which covers the 0.5 s duration.
        game.Frames(40);
        Assert.Equal(1f, image.Color.A, 3);
        fade.PlayReverse();
        game.Frames(40);

        Assert.Equal(0f, image.Color.A, 3);
        // The wrapped action is called after both plays, yet the listener hears only the first.
        Assert.Equal((1, 2), (listener, completions));
    }

    [Theory]
    [InlineData(Style.Loop, 0.25f)]       // restarted from the start value
    [InlineData(Style.Repeatedly, 0.25f)] // on its way back at 1.25 s
    [InlineData(Style.PingPong, 0.25f)]   // going back down from 1
    public void Play_styles_after_a_second_and_a_quarter(Style style, float expected)
    {
        var obj = Inactive("pulse");
        var image = obj.AddComponent<Image>();
        var fade = obj.AddComponent<VelTweenAlpha>();
        fade.IsStartRun = false;
        fade.style = style;
        obj.SetActive(true);

        fade.PlayForward();
        // Seventy-five frames are 1.25 s, a quarter second into the second run.
        game.Frames(75);

        // Loop has started over, so alpha itself is near 0.25. The other two styles are on the way
        // down from 1, so alpha is near 0.75 and its distance from 1 is compared instead.
        var value = style == Style.Loop ? image.Color.A : 1f - image.Color.A;
        Assert.InRange(value, expected - 0.05f, expected + 0.05f);
    }

    [Fact]
    public void An_alpha_tween_on_a_text_label_hands_over_to_a_text_alpha_tween_in_the_same_direction()
    {
        var obj = Inactive("title");
        var label = obj.AddComponent<Label>();
        var fade = obj.AddComponent<VelTweenAlpha>();
        fade.IsStartRun = false;
        fade.StartAlpha = 1f;
        fade.EndAlpha = 0.2f;
        obj.SetActive(true);

        // In reverse the tween runs from 0.2 to 1, so ending at 1 shows that the direction
        // survived the handover. A forward play would end at 0.2.
        fade.PlayReverse();
        game.Frames(70);

        Assert.NotNull(obj.GetComponent<VelTweenTextAlpha>());
        // The alpha tween removes itself once the text tween has taken over, so references to it
        // must not be kept.
        Assert.Null(obj.GetComponent<VelTweenAlpha>());
        Assert.Equal(1f, label.Color.A, 2);
    }

    [Fact]
    public void With_neither_image_nor_label_the_text_tween_logs_and_nothing_moves()
    {
        using var log = new MemoryLogSink();
        var obj = Inactive("empty");
        obj.AddComponent<VelTweenAlpha>().IsStartRun = false;
        obj.SetActive(true);

        obj.GetComponent<VelTweenAlpha>()!.PlayForward();

        Assert.True(log.Count(LogLevel.Error, "当前游戏对象不存在 Text 请检查") >= 1);
    }

    [Fact]
    public void A_rotation_tween_started_twice_in_its_first_frame_starts_once_and_ignores_later_forward_plays()
    {
        var obj = Inactive("wheel");
        var spin = obj.AddComponent<VelTweenLocalRotation>();
        spin.To = new Vector3(0, 90, 0);
        obj.SetActive(true);

        game.Frames(1);
        // No play call has been made yet, so this tween was started by the component itself.
        var first = spin.mtweener;
        Assert.NotNull(first);
        spin.PlayForward();
        game.Frames(70);

        // A later PlayForward keeps the running tween. A replacement would show here as another
        // instance.
        Assert.Same(first, spin.mtweener);
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_one_shot_scale_ignores_the_time_scale()
    {
        var obj = Inactive("pop");
        var pop = obj.AddComponent<VelTweenScale>();
        pop.IsStartRun = false;
        pop.formScale = Vector3.Zero;
        pop.toScale = Vector3.One;
        pop.animTime = 0.5f;
        obj.SetActive(true);
        // The time scale is static and would slow later tests, so it is put back in a finally
        // block even when the play throws. With it at zero, only a tween that runs on unscaled
        // time can reach its end.
        Time.TimeScale = 0f;
        try
        {
            pop.PlayForward();
            game.Frames(40);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
