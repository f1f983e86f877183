/*
 * Checks how a headless host drives a runtime: counting frames, pausing, quitting, running until a
 * condition holds, and tearing down. The tests act through Host and read the results from static
 * facades such as Time, Screen and Application, which answer for the current runtime. Runtimes can
 * nest, and disposing the inner one brings the outer one back.
 */
using Engine.Hosting;
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests : HostedTest
{
    [Fact]
    public void Frames_stand_still_while_paused_and_the_host_sets_the_screen()
    {
        Assert.Equal(450, Screen.Width);
        Assert.Equal(800, Screen.Height);
        Host.Resize(1080, 1920);
        Assert.Equal(1920, Screen.Height);

        Frames(3);
        Host.Pause();
        Assert.True(Application.IsPaused);
        Frames(10);
        // The ten frames asked for while paused are not counted, and they are not made up after
        // resuming.
        Assert.Equal(3, Time.FrameCount);
        Host.Resume();
        Frames(1);
        Assert.Equal(4, Time.FrameCount);
    }

    [Fact]
    public void Quit_from_game_code_ends_the_run_after_that_frame_with_one_quit_notification()
    {
        var probe = new GameObject("game").AddComponent<Probe>();
        probe.WhenUpdate = _ =>
        {
            if (Time.FrameCount == 5) Application.Quit();
        };

        // Run takes no frame limit, so the Quit call in the probe's fifth frame is what ends it.
        Host.Run();

        Assert.True(Host.HasQuit);
        Assert.Equal(5, Time.FrameCount);
        Assert.Equal(1, Journal.Count(e => e == "game:Quit"));
        // After quitting, further requests run no frames.
        Assert.Equal(0, Host.RunFrames(3));
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds()
    {
        Assert.True(Host.RunUntil(() => Time.FrameCount == 7, 100));
        Assert.Equal(7, Time.FrameCount);
        // The second argument caps the frames. A condition that never holds uses up all 3, taking
        // the count from 7 to 10, and gives false.
        Assert.False(Host.RunUntil(() => false, 3));
        Assert.Equal(10, Time.FrameCount);
    }

    [Fact]
    public void Disposing_a_runtime_destroys_its_world_and_restores_the_previous_one()
    {
        Application.TargetFrameRate = 60;
        var inner = new EngineRuntime();
        Assert.Same(inner, EngineRuntime.Current);
        Assert.Equal(-1, Application.TargetFrameRate);
        new GameObject("inner").AddComponent<Probe>();
        Assert.Null(GameObject.Find("outer"));

        inner.Dispose();

        Assert.Same(Runtime, EngineRuntime.Current);
        Assert.Equal(60, Application.TargetFrameRate);
        // The journal belongs to the test and not to a runtime, so hooks from the inner world
        // appear here, including those run by its disposal.
        Assert.Equal(new[] { "inner:Awake", "inner:OnEnable", "inner:OnDisable", "inner:OnDestroy" }, Journal);
        Assert.Throws<ObjectDisposedException>(() => inner.Tick(0.1f));
    }

    [Fact]
    public void Without_a_runtime_the_facades_say_so()
    {
        // HostedTest.Dispose disposes the host again after the test, so a second call must be
        // harmless.
        Host.Dispose();
        Assert.Null(EngineRuntime.CurrentOrNull);
        var error = Assert.Throws<InvalidOperationException>(() => Time.DeltaTime);
        Assert.Contains("No engine runtime", error.Message);
        var loose = new GameObject("loose");
        // An object can still be created with no runtime, but it has no scene and so is not active
        // in the hierarchy.
        Assert.Null(loose.Scene);
        Assert.False(loose.ActiveInHierarchy);
    }
}
