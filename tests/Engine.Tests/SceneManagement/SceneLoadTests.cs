/*
 * Checks how SceneManager builds, activates and replaces scenes, and in which order the objects'
 * hooks run meanwhile. RegisterScenes supplies two builders, a plain one and one that runs in
 * steps; probes in them write "name:Hook" entries to the Journal, which the tests compare with the
 * expected order. Frames drives the loop, and a change of scene asked for during a frame or in the
 * background takes effect only at a frame's end. Failed loads must leave the active scene alone
 * and report through the operation and the log.
 */
using System.Collections;
using Engine.Tests.Core;
using Engine.Tests.Hosting;

namespace Engine.Tests.SceneManagement;

public class SceneLoadTests : HostedTest
{
    void RegisterScenes()
    {
        SceneManager.Register(0, "Loading", scene =>
        {
            new GameObject("loader").AddComponent<Probe>();
            // WhenAwake is set after AddComponent and still takes effect, because objects made in
            // a builder are awakened only once the builder is done. Moving the object out of the
            // scene there is what lets it outlive the next load.
            var services = new GameObject("services").AddComponent<Probe>();
            services.WhenAwake = p => EngineObject.DontDestroyOnLoad(p.GameObject);
        });
        SceneManager.Register(1, "Main", BuildMain);
    }

    /// <summary>
    /// Each yielded number is the builder's own progress from 0 to 1, and a background load runs
    /// one step per frame. The operation scales it by 0.9: 0.25 shows as 0.225.
    /// </summary>
    static IEnumerator BuildMain(Scene scene)
    {
        new GameObject("place").AddComponent<Probe>();
        yield return 0.25f;
        new GameObject("camera").AddComponent<Probe>();
        yield return 0.5f;
        yield return 0.75f;
    }

    [Fact]
    public void A_background_load_reports_progress_holds_at_ninety_percent_then_replaces_the_scene()
    {
        RegisterScenes();
        SceneManager.LoadScene(0);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "loader:Awake", "loader:OnEnable", "services:Awake", "services:OnEnable" }, Journal);

        var op = SceneManager.LoadSceneAsync(1);
        // Must be set before the first frames run, or the scene would be activated as soon as its
        // builder ends.
        op.AllowSceneActivation = false;
        var progress = new List<float> { op.Progress };
        for (var i = 0; i < 8; i++)
        {
            Frames(1);
            progress.Add(op.Progress);
        }

        // Frame by frame: 0 before any step, then 0.25, 0.5 and 0.75 times 0.9, then 0.9 when the
        // builder runs out in the fourth frame. The last four frames only wait for permission.
        Assert.Equal(new[] { 0f, 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.False(op.IsDone);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        // The object has existed since the first step, but until activation it can't be found and
        // none of its hooks run.
        Assert.Null(GameObject.Find("place"));
        Assert.DoesNotContain(Journal, e => e.StartsWith("place:", StringComparison.Ordinal) || e.StartsWith("camera:", StringComparison.Ordinal));

        Journal.Clear();
        op.AllowSceneActivation = true;
        Frames(1);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        // The old scene gets its full frame first, then its objects are disabled and destroyed,
        // and only then does the new scene awake. The kept "services" object has neither OnDisable
        // nor OnDestroy here.
        Assert.Equal(new[] { "loader:Update", "services:Update", "loader:LateUpdate", "services:LateUpdate",
            "loader:OnDisable", "loader:OnDestroy", "place:Awake", "place:OnEnable", "camera:Awake", "camera:OnEnable" }, FrameHooks);
        Assert.NotNull(GameObject.Find("services"));
        Assert.NotNull(GameObject.Find("camera"));
        Assert.Null(GameObject.Find("loader"));

        Journal.Clear();
        Frames(1);
        // Activation came after the updates of the previous frame, so Start falls in this one.
        Assert.Equal(new[] { "place:Start", "camera:Start" }, FrameHooks.Where(e => e.EndsWith("Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_can_wait_for_a_load_and_kept_objects_survive_every_change()
    {
        RegisterScenes();
        SceneManager.LoadScene(0);
        // The routine must run on the kept object; on "loader" it would end with the scene it is
        // waiting to replace.
        var services = GameObject.Find("services")!.GetComponent<Probe>()!;
        var doneAt = -1;
        services.StartCoroutine(Load());
        Frames(8);

        // The builder needs frames 1 to 4 and the scene changes at the end of the fourth, so the
        // routine goes on in frame 5.
        Assert.Equal(5, doneAt);
        SceneManager.LoadScene(0);
        // Building "Loading" again makes a second "services", which also leaves the scene when it
        // awakes. That leaves "loader" as the single root, while two kept probes are found.
        Assert.Single(SceneManager.ActiveScene.RootObjects);
        Assert.True(services.IsActiveAndEnabled);
        Assert.Equal(2, GameObject.FindObjectsOfType<Probe>().Count(p => p.Name == "services"));

        IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Main");
            doneAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Loading_during_a_frame_waits_for_its_end_and_unknown_scenes_change_nothing()
    {
        RegisterScenes();
        using var log = new MemoryLogSink();
        var probe = new GameObject("untitled").AddComponent<Probe>();
        // The hook clears itself after one run, so the load is requested once. Inside the update
        // the old scene must still be active, since the rest of the frame runs on its objects.
        probe.WhenUpdate = _ =>
        {
            SceneManager.LoadScene(1);
            Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
            probe.WhenUpdate = null;
        };
        Frames(1);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.True(probe.IsDestroyed);

        SceneManager.LoadScene(7);
        // A load that can't start still returns an operation: failed, not done and at progress 0.
        // Code that waits for IsDone alone would never see it end.
        var stuck = SceneManager.LoadSceneAsync(8);
        Frames(3);

        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Equal(0f, stuck.Progress);
        Assert.False(stuck.IsDone);
        Assert.True(stuck.IsFailed);
        Assert.Equal(1, log.Count(LogLevel.Error, "Scene 7 is not registered"));
        Assert.Equal(1, log.Count(LogLevel.Error, "Scene 8 is not registered"));
    }

    [Fact]
    public void A_failing_builder_is_logged_and_leaves_the_current_scene_in_place()
    {
        // With rethrowing on, the builder's exception would come out of the frame loop instead of
        // ending in the log and in op.Error.
        Runtime.RethrowExceptions = false;
        using var log = new MemoryLogSink();
        SceneManager.Register(2, "Broken", scene =>
        {
            // Made before the throw, so the failed load has something to discard; it must not turn
            // up in the scene that stays.
            _ = new GameObject("half");
            throw new InvalidOperationException("missing asset");
        });
        _ = new GameObject("stays");

        var op = SceneManager.LoadSceneAsync(2);
        Frames(3);

        Assert.False(op.IsDone);
        Assert.True(op.IsFailed);
        Assert.Equal("InvalidOperationException: missing asset", op.Error);
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("stays"));
        Assert.Null(GameObject.Find("half"));
        Assert.Equal(1, log.Count(LogLevel.Error, "Building scene \"Broken\" failed"));
    }
}
