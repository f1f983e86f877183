/*
 * Pins down when objects and components go away, and which hooks run on the way. Destroy and
 * RemoveComponent only mark their target, which stays usable until the frame ends, while
 * DestroyImmediate acts within the call. Probes write their hooks to the journal, and the tests
 * compare its exact order, often clearing it first to drop the entries from setup.
 */
using Engine.Tests.Hosting;

namespace Engine.Tests.Core;

public class DestroyTests : HostedTest
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var victim = new GameObject("b");
        victim.AddComponent<Probe>();
        var killer = new GameObject("a").AddComponent<Probe>();
        killer.WhenUpdate = _ =>
        {
            // The killer outlives its victim and updates again in the second frame, where it must
            // not repeat the request.
            if (victim.IsDestroyed) return;
            EngineObject.Destroy(victim);
            Assert.False(victim.IsDestroyed);
        };
        Frames(1);

        Assert.True(victim.IsDestroyed);
        Assert.False(victim.IsAlive());
        // The C# reference itself is not null after destruction; OrNull turns a destroyed object
        // into a real null.
        Assert.Null(victim.OrNull());
        Assert.Null(GameObject.Find("b"));
        var order = FrameHooks.Where(e => e.StartsWith("b:", StringComparison.Ordinal)).ToArray();
        // LateUpdate still runs after the Destroy call, and OnDisable precedes OnDestroy.
        Assert.Equal(new[] { "b:Awake", "b:OnEnable", "b:Start", "b:Update", "b:LateUpdate", "b:OnDisable", "b:OnDestroy" }, order);
        Frames(1);
        // The count is still 7 a frame later, so no hook reaches the destroyed probe.
        Assert.Equal(7, FrameHooks.Count(e => e.StartsWith("b:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_seconds()
    {
        var go = new GameObject("late");
        EngineObject.Destroy(go, 0.5f);
        // 0.5 s is 30 frames of 1/60 s, so the object must survive the 29th and go on the 30th.
        Frames(29);
        Assert.False(go.IsDestroyed);
        Frames(1);
        Assert.True(go.IsDestroyed);

        var frozen = new GameObject("frozen");
        EngineObject.Destroy(frozen, 0.1f);
        // At time scale 0 the delay stands still, though 30 frames would be far more than 0.1 s.
        Time.TimeScale = 0;
        Frames(30);
        Assert.False(frozen.IsDestroyed);
    }

    [Fact]
    public void DestroyImmediate_takes_the_children_and_calls_OnDestroy_only_for_woken_components()
    {
        var root = new GameObject("root");
        var awake = new GameObject("awake");
        awake.Transform.SetParent(root.Transform);
        awake.AddComponent<Probe>();
        var sleeping = new GameObject("sleeping");
        // Deactivated before its probe is added, so the probe does not wake and gets neither
        // OnDisable nor OnDestroy.
        sleeping.SetActive(false);
        sleeping.Transform.SetParent(awake.Transform);
        sleeping.AddComponent<Probe>();
        var parentOfRoot = new GameObject("holder");
        root.Transform.SetParent(parentOfRoot.Transform);
        Journal.Clear();

        EngineObject.DestroyImmediate(root);

        Assert.Equal(new[] { "awake:OnDisable", "awake:OnDestroy" }, Journal);
        Assert.True(sleeping.IsDestroyed && awake.IsDestroyed && root.IsDestroyed);
        // The destroyed root also has to leave the child list of a parent that lives on.
        Assert.Equal(0, parentOfRoot.Transform.ChildCount);
        Assert.Null(root.Scene);
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        var go = new GameObject("p");
        var probe = go.AddComponent<Probe>();
        Frames(1);
        Journal.Clear();

        Assert.True(go.RemoveComponent<Probe>());
        // Removal is deferred like Destroy, so the probe can still be found and gets one more
        // Update and LateUpdate.
        Assert.Same(probe, go.GetComponent<Probe>());
        Frames(1);

        Assert.True(probe.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);
        Assert.Equal(new[] { "p:Update", "p:LateUpdate", "p:OnDisable", "p:OnDestroy" }, FrameHooks);
        // The updater must drop the probe too, or it would go on calling a destroyed component.
        Assert.Equal(0, Runtime.Updater.UpdateCount);
        // A GameObject cannot do without its Transform, so destroying that alone is refused.
        Assert.Throws<InvalidOperationException>(() => EngineObject.DestroyImmediate(go.Transform));
    }
}
