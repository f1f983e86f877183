/*
 * Checks the tree of objects: lookup by path and tag, sibling order, reparenting and component
 * queries. Each test builds a small hierarchy, mostly with the Child helper, and compares the
 * objects found by identity or in order. What counts as visible differs between lookups: path
 * searches see inactive objects, tag searches skip them, and component queries take a flag.
 * Objects made without a parent become roots of the active scene, which the scene-wide searches
 * and the root ordering rely on.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public class SceneTreeTests : HostedTest
{
    /// <summary>
    /// Attaches with the local placement kept, so the child starts at its parent's origin.
    /// </summary>
    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void Paths_find_children_below_an_object_and_from_the_scene_roots_including_inactive_ones()
    {
        var place = new GameObject("place");
        var pillar = Child("pillar", place);
        var game = Child("littleGame", pillar);
        // Path lookups must still return this object while it is inactive.
        game.SetActive(false);
        _ = new GameObject("other");

        Assert.Same(game.Transform, place.Transform.Find("pillar/littleGame"));
        Assert.Same(pillar.Transform, place.Transform.Find("pillar"));
        Assert.Null(place.Transform.Find("pillar/missing"));
        // A search from a transform matches the first name against direct children, so a
        // grandchild is not found by its bare name.
        Assert.Null(place.Transform.Find("littleGame"));

        Assert.Same(game, GameObject.Find("place/pillar/littleGame"));
        Assert.Same(pillar, GameObject.Find("/place/pillar"));
        // Unlike the search from a transform, a scene-wide search for a bare name reaches any
        // depth.
        Assert.Same(game, GameObject.Find("littleGame"));
        // A leading slash ties the first name to a scene root, and "pillar" is not one.
        Assert.Null(GameObject.Find("/pillar"));
        Assert.Null(GameObject.Find("place/nothing"));
    }

    [Fact]
    public void Same_named_roots_are_all_searched_for_a_path()
    {
        // This first root has no "Panel", so the search must go on to the second root instead of
        // giving up at the first name that matches.
        _ = new GameObject("UI");
        var second = new GameObject("UI");
        var panel = Child("Panel", second);

        Assert.Same(panel, GameObject.Find("UI/Panel"));
    }

    [Fact]
    public void Tag_lookup_sees_only_objects_active_in_the_hierarchy()
    {
        var hidden = new GameObject("hidden") { Tag = "MainCamera" };
        // The hidden object is created first, so a lookup that ignored activity would be likely to
        // return it in place of the camera.
        hidden.SetActive(false);
        var camera = new GameObject("camera") { Tag = "MainCamera" };
        var child = Child("child", camera);
        child.Tag = "MainCamera";

        Assert.Same(camera, GameObject.FindWithTag("MainCamera"));
        // The comparison is ordered: the parent comes before its child.
        Assert.Equal(new[] { camera, child }, GameObject.FindGameObjectsWithTag("MainCamera"));
        Assert.Null(GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void Sibling_order_moves_children_and_scene_roots()
    {
        var root = new GameObject("root");
        var a = Child("a", root);
        var b = Child("b", root);
        var c = Child("c", root);

        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, Names(root.Transform));
        // An index past the end is clamped, so this moves "a" to the last place and leaves "b" at
        // index 1.
        a.Transform.SetSiblingIndex(99);
        Assert.Equal(new[] { "c", "b", "a" }, Names(root.Transform));
        Assert.Equal(1, b.Transform.GetSiblingIndex());

        var other = new GameObject("other");
        root.Transform.SetAsLastSibling();
        // Scene roots are ordered by the same sibling calls as children. "root" was created before
        // "other", so the swap comes from the call above.
        Assert.Equal(new[] { other, root }, SceneManager.ActiveScene.GetRootGameObjects());
        root.Transform.SetSiblingIndex(0);
        Assert.Equal(new[] { root, other }, SceneManager.ActiveScene.GetRootGameObjects());
    }

    /// <summary>
    /// Reads the children by index, so the array shows the current sibling order.
    /// </summary>
    static string[] Names(Transform t) => Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).GameObject.Name).ToArray();

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_placement_as_asked()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Quaternions.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.Rotation = Quaternions.Euler(30, 0, 0);
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);

        Approx.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Approx.Equal(Quaternions.Euler(30, 0, 0), kept.Transform.Rotation);
        Approx.Equal(Vector3.One, kept.Transform.LossyScale);
        // The world scale must stay 1 under a parent scaled by 2, so the local scale becomes 1 / 2
        // = 0.5 on each axis.
        Approx.Equal(new Vector3(0.5f, 0.5f, 0.5f), kept.Transform.LocalScale);

        var local = new GameObject("local");
        local.Transform.LocalPosition = new Vector3(1, 0, 0);
        local.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Approx.Equal(new Vector3(1, 0, 0), local.Transform.LocalPosition);
        // The local offset (1, 0, 0) is scaled to (2, 0, 0), turned 90° about Y to (0, 0, -2),
        // then moved by (10, 0, 0).
        Approx.Equal(new Vector3(10, 0, -2), local.Transform.Position);

        // Detaching keeps the world placement by default and puts the object back among the
        // scene's roots.
        kept.Transform.SetParent(null);
        Approx.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Assert.Contains(kept, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var root = new GameObject("root");
        var child = Child("child", root);

        // A cycle would leave the branch with no root, so both a descendant and the object itself
        // are refused as parent. The last check shows that the existing link survives the failed
        // calls.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(root.Transform));
        Assert.Same(root.Transform, child.Transform.Parent);
    }

    [Fact]
    public void Component_queries_walk_children_and_parents_with_or_without_inactive_objects()
    {
        var root = new GameObject("root");
        var shown = Child("shown", root);
        var hidden = Child("hidden", root);
        var deep = Child("deep", hidden);
        var pShown = shown.AddComponent<Probe>();
        var pDeep = deep.AddComponent<Probe>();
        // "deep" stays active itself but is now inactive through its parent, and that is enough
        // for the default queries to skip its probe.
        hidden.SetActive(false);

        Assert.Equal(new[] { pShown }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { pShown, pDeep }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(pDeep, hidden.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(hidden.GetComponentInChildren<Probe>());

        var pRoot = root.AddComponent<Probe>();
        // The upward search starts at the object itself. The probe on "deep" is passed over as
        // inactive, so the root's probe is the first match; with the flag set, its own probe wins.
        Assert.Same(pRoot, deep.GetComponentInParent<Probe>());
        Assert.Same(pDeep, deep.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(pShown, shown.Transform.GetComponentInParent<Probe>());
        // The transform can be queried like any other component.
        Assert.Same(root.Transform, root.GetComponent<Transform>());
    }
}
