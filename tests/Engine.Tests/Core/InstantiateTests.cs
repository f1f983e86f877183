/*
 * Tests what Instantiate does with a hierarchy: which references are redirected to the copies,
 * which values are shared, and when the copies wake. Template builds a source whose Wiring
 * component points at itself, its children and one object outside. The tests then copy the root or
 * a single component and compare the result with the source by identity. Probes record the hooks,
 * so the journal shows the copies' lifecycle apart from that of the originals.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public class InstantiateTests : HostedTest
{
    /// <summary>
    /// Holds one field for each kind of reference the copy has to deal with: direct, array, list,
    /// untyped and private.
    /// </summary>
    sealed class Wiring : Component
    {
        public Transform? Self;
        public GameObject? Child;
        public Probe? ChildProbe;
        public Transform[] Items = Array.Empty<Transform>();
        public List<Component> Parts = new();
        public GameObject? Outside;
        /// <summary>
        /// Declared as object, so redirecting it must go by the value it holds and not by the
        /// field's type.
        /// </summary>
        public object? Loose;
        public int Count;
        public List<int> Numbers = new();
        /// <summary>
        /// A private field behind a property, which shows that copying is not limited to public
        /// fields.
        /// </summary>
        Wiring? me;

        public Wiring? Me { get => me; set => me = value; }
    }

    /// <summary>root (Wiring) with children "a" (Probe) and "b"; every reference of the wiring points inside except Outside.</summary>
    static (GameObject Root, Wiring Wiring, GameObject Outside) Template()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = new GameObject("a");
        a.Transform.SetParent(root.Transform, false);
        var b = new GameObject("b") { Tag = "Item" };
        b.Transform.SetParent(root.Transform, false);
        // Inactive, so that the copy can be checked for keeping ActiveSelf false.
        b.SetActive(false);
        var probe = a.AddComponent<Probe>();
        var wiring = root.AddComponent<Wiring>();
        wiring.Self = root.Transform;
        wiring.Child = a;
        wiring.ChildProbe = probe;
        // Mixes inside and outside targets, so the elements have to be decided one by one.
        wiring.Items = new[] { a.Transform, b.Transform, outside.Transform };
        wiring.Parts = new List<Component> { probe, wiring, outside.Transform };
        wiring.Outside = outside;
        wiring.Loose = probe;
        wiring.Count = 7;
        wiring.Me = wiring;
        return (root, wiring, outside);
    }

    [Fact]
    public void References_into_the_copied_hierarchy_point_at_the_copies()
    {
        var (root, original, outside) = Template();

        var copy = EngineObject.Instantiate(root);

        var wiring = copy.GetComponent<Wiring>()!;
        var a = copy.Transform.Find("a")!;
        var b = copy.Transform.Find("b")!;
        Assert.NotSame(original, wiring);
        Assert.Same(copy.Transform, wiring.Self);
        Assert.Same(a.GameObject, wiring.Child);
        Assert.Same(a.GetComponent<Probe>(), wiring.ChildProbe);
        Assert.Same(wiring, wiring.Me);
        Assert.Same(wiring.ChildProbe, wiring.Loose);
        Assert.Equal(new[] { a, b, outside.Transform }, wiring.Items);
        Assert.Equal(new Component[] { wiring.ChildProbe!, wiring, outside.Transform }, wiring.Parts);
        // The containers must be new as well; redirecting elements in a shared array or list would
        // rewire the original.
        Assert.NotSame(original.Items, wiring.Items);
        Assert.NotSame(original.Parts, wiring.Parts);
        Assert.Same(outside, wiring.Outside);
        Assert.Equal(7, wiring.Count);
        Assert.Same(original.Numbers, wiring.Numbers); // other fields are copied shallow

        // The source still points at its own parts after the copy.
        Assert.Same(root.Transform, original.Self);
        Assert.Equal("Item", b.GameObject.Tag);
        Assert.False(b.GameObject.ActiveSelf);
        Approx.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Copies_run_their_own_lifecycle()
    {
        var (root, _, _) = Template();
        Frames(1);
        Journal.Clear();

        var copy = EngineObject.Instantiate(root);
        // Awake and OnEnable run inside the Instantiate call, while Start waits for the next
        // frame.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Journal);
        Frames(1);
        // Original and copy share the name "a", so two updates are expected, but one Start, since
        // the original had its Start before the journal was cleared.
        Assert.Equal(2, Journal.Count(e => e == "a:Update"));
        Assert.Equal(1, Journal.Count(e => e == "a:Start"));

        copy.SetActive(false);
        Journal.Clear();
        // The source is inactive though its probe has been awake. The new copy must not take over
        // that woken state: it stays silent until activated, then runs its own Awake.
        var inactive = EngineObject.Instantiate(copy);
        Assert.False(inactive.ActiveInHierarchy);
        Assert.Empty(Journal);
        inactive.SetActive(true);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Journal);
    }

    [Fact]
    public void Instantiating_a_component_copies_its_object_and_returns_the_matching_component_under_the_parent()
    {
        var (root, original, _) = Template();
        var holder = new GameObject("holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);

        // Passing a component copies the object it sits on, here "a" alone without the root, and
        // returns the copy's matching component.
        var copy = EngineObject.Instantiate(original.ChildProbe!, holder.Transform);

        Assert.Equal("a", copy.Name);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        // The local position is kept, not the world one: "a" sits at zero below its parent, so the
        // copy lands on the holder at (10, 0, 0).
        Approx.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        Assert.Single(root.Transform.Find("a")!.GetComponents<Probe>());

        var placed = EngineObject.Instantiate(root, new Vector3(0, 5, 0), Quaternions.Euler(0, 90, 0));
        // The given position replaces the template's own (1, 2, 3) and is not added to it.
        Approx.Equal(new Vector3(0, 5, 0), placed.Transform.Position);
        Approx.Equal(Quaternions.Euler(0, 90, 0), placed.Transform.Rotation);
    }
}
