/*
 * Checks when the engine calls component hooks by running scripted scenes in the fresh runtime
 * that HostedTest makes for each test. Probe components write "name:Hook" entries to the journal,
 * the test advances time with Frames or toggles objects, and then the whole journal is compared,
 * so both order and absence count. Tests clear the journal once setup is done, to leave just the
 * hooks of the step under test. The small nested components give behaviour that Probe lacks: no
 * hooks, one hook, a refusal to switch off, and an exception.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests : HostedTest
{
    sealed class Quiet : Component { }

    /// <summary>
    /// The empty body is enough: a type is listed for a hook because it overrides it, whatever the
    /// override does.
    /// </summary>
    sealed class LateOnly : Component
    {
        protected internal override void LateUpdate() { }
    }

    sealed class Stubborn : Component
    {
        /// <summary>
        /// Set before SetActive(true) is called, so the object is switched back on once and a later
        /// disable, such as teardown, goes through.
        /// </summary>
        public bool Refused;

        protected internal override void OnDisable()
        {
            if (Refused) return;
            Refused = true;
            GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// The type name is part of the log message that the exception test looks for, so renaming it
    /// breaks that test.
    /// </summary>
    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order_across_frames_and_toggles()
    {
        var go = new GameObject("p");
        var probe = go.AddComponent<Probe>();
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, Journal);

        Frames(1); // 1/60 s: no fixed step is due yet
        Frames(1); // the first 0.02 s step falls due
        // Two frames add up to about 0.033 s, which holds one 0.02 s step. That step runs ahead of
        // the second frame's Update, and Start is not repeated.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, Journal);

        Journal.Clear();
        // The two frames run while disabled must add nothing. Switching on again, by Enabled or by
        // SetActive, gives OnEnable without another Awake or Start, and destroying an enabled
        // component disables it first.
        probe.Enabled = false;
        Frames(2);
        probe.Enabled = true;
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.DestroyImmediate(go);
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable", "p:OnDisable", "p:OnEnable", "p:OnDisable", "p:OnDestroy" }, Journal);
    }

    [Fact]
    public void A_component_added_during_Update_starts_next_frame_before_its_first_Update()
    {
        var host = new GameObject("a");
        // Without this flag the hook would create another "b" in each frame.
        var added = false;
        host.AddComponent<Probe>().WhenUpdate = _ =>
        {
            if (added) return;
            added = true;
            new GameObject("b").AddComponent<Probe>();
        };
        Frames(1);
        // Awake and OnEnable of "b" run inside AddComponent, so they land between the Update and
        // LateUpdate of "a". The newcomer gets no LateUpdate in this frame.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "b:Awake", "b:OnEnable", "a:LateUpdate" }, FrameHooks);

        Journal.Clear();
        Frames(1);
        // The fixed step comes before the pending Start, so "b" has no FixedUpdate here. The full
        // journal is compared to show that.
        Assert.Equal(new[] { "a:FixedUpdate", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" }, Journal);
    }

    [Fact]
    public void Components_on_inactive_objects_wake_when_the_object_first_becomes_active()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        // The child is active itself but sits under an inactive parent, so the probes added next
        // stay silent, even across two frames.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        var off = child.AddComponent<Probe>();
        off.Enabled = false;
        Frames(2);
        Assert.Empty(Journal);

        parent.SetActive(true);
        // Both probes share the name "child". The first gives Awake and OnEnable; the disabled one
        // still wakes but gets no OnEnable, hence the lone second Awake.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Awake" }, Journal);
        Frames(1);
        Assert.Equal(1, Journal.Count(e => e == "child:Start"));

        Journal.Clear();
        off.Enabled = true;
        Frames(1);
        // The late probe gets its first Start in the frame after it is enabled. FrameHooks drops
        // the fixed steps, which are also due by this fourth frame.
        Assert.Equal(new[] { "child:OnEnable", "child:Start", "child:Update", "child:Update", "child:LateUpdate", "child:LateUpdate" }, FrameHooks);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_puts_components_to_sleep()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("p");
        go.AddComponent<Probe>();
        Journal.Clear();

        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        // Activity in the hierarchy is lost through the parent while the object's own flag stays
        // set, which is why detaching wakes it again with no call to SetActive.
        Assert.True(go.ActiveSelf);
        go.Transform.SetParent(null);
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable" }, Journal);
    }

    [Fact]
    public void A_hook_that_switches_its_object_back_on_leaves_the_other_components_running()
    {
        var go = new GameObject("p");
        go.AddComponent<Stubborn>();
        go.AddComponent<Probe>();
        Journal.Clear();

        go.SetActive(false);

        Assert.True(go.ActiveSelf && go.ActiveInHierarchy);
        Assert.True(go.GetComponent<Probe>()!.IsActiveAndEnabled);
        // An empty journal means the probe got neither OnDisable nor OnEnable, so the cancelled
        // switch-off never reached it.
        Assert.Empty(Journal);
    }

    [Fact]
    public void Only_types_that_override_a_per_frame_hook_are_listed_for_it()
    {
        new GameObject("q").AddComponent<Quiet>();
        new GameObject("l").AddComponent<LateOnly>();
        new GameObject("p").AddComponent<Probe>();
        Frames(1);

        Assert.Equal(1, Runtime.Updater.UpdateCount);
        Assert.Equal(1, Runtime.Updater.FixedUpdateCount);
        // LateOnly and Probe make two here; Probe alone accounts for the two counts above, and
        // Quiet adds to none.
        Assert.Equal(2, Runtime.Updater.LateUpdateCount);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_others_still_update()
    {
        // HostedTest turns rethrowing on so that hook errors fail a test. Here it must be off, or
        // the first exception would leave Frames before anything could be checked.
        Runtime.RethrowExceptions = false;
        using var log = new MemoryLogSink();
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Probe>();

        Frames(2);

        Assert.Equal(2, Journal.Count(e => e == "good:Update"));
        // Two errors in two frames: a component that throws is not disabled and is called again in
        // the next frame.
        Assert.Equal(2, log.Count(LogLevel.Error, "Thrower.Update on \"bad\" failed"));
    }

    [Fact]
    public void Application_notifications_reach_enabled_components_on_active_objects_active_scene_first()
    {
        var kept = new GameObject("kept");
        kept.AddComponent<Probe>();
        // This object is created first but moved out of the active scene, so the expected order
        // below follows the scenes and not the order of creation.
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("main").AddComponent<Probe>();
        var asleep = new GameObject("asleep");
        asleep.AddComponent<Probe>();
        asleep.SetActive(false);
        new GameObject("off").AddComponent<Probe>().Enabled = false;
        Journal.Clear();

        Host.Pause();
        // The repeated call must add no second Pause entry.
        Host.Pause();
        Host.Resume();
        Host.SetFocus(false);
        Host.Quit();

        Assert.Equal(new[]
        {
            "main:Pause", "kept:Pause", "main:Resume", "kept:Resume", "main:Blur", "kept:Blur", "main:Quit", "kept:Quit",
        }, Journal);
    }
}
