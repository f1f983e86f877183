/*
 * Checks the arithmetic of Transform: how local position, rotation and scale combine down a chain,
 * and how world values are read, set and kept up to date. Node builds the chains, attaching with
 * local values kept. Expected values are small enough to trace by hand, and most comparisons use
 * Approx because of float rounding. Several tests read a world value before changing an ancestor,
 * since a stale cached value would otherwise go unnoticed.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public class TransformTests : HostedTest
{
    static Transform Node(string name, Transform? parent = null)
    {
        var t = new GameObject(name).Transform;
        if (parent is not null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_placement_composes_scale_then_rotation_then_translation_down_the_chain()
    {
        var root = Node("root");
        root.LocalPosition = new Vector3(5, 0, 0);
        root.LocalRotation = Quaternions.Euler(0, 0, 90);
        root.LocalScale = new Vector3(2, 2, 2);
        var child = Node("child", root);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Quaternions.Euler(0, 90, 0);

        // (1,0,0) scaled to (2,0,0), turned 90° about Z to (0,2,0), moved to (5,2,0).
        Approx.Equal(new Vector3(5, 2, 0), child.Position);
        // The right factor is applied first, so the child's own turn comes before its parent's.
        Approx.Equal(Quaternions.Euler(0, 0, 90) * Quaternions.Euler(0, 90, 0), child.Rotation);
        Approx.Equal(Vector3.Transform(Vector3.UnitZ, child.Rotation), child.Forward);
        // TransformDirection applies rotation alone, while TransformVector also applies scale, so
        // they differ here by the root's factor of 2.
        Approx.Equal(child.TransformDirection(Vector3.UnitX) * 2, child.TransformVector(Vector3.UnitX));
        Approx.Equal(new Vector3(2, 2, 2), child.LossyScale);

        var point = new Vector3(0.3f, -1.2f, 4f);
        Approx.Equal(point, child.InverseTransformPoint(child.TransformPoint(point)));
        // The point methods and the matrix must agree. Vector3.Transform treats the point as a row
        // vector, so the matrix has to follow that layout.
        Approx.Equal(child.TransformPoint(point), Vector3.Transform(point, child.LocalToWorldMatrix));
    }

    [Fact]
    public void Moving_an_ancestor_after_a_world_read_updates_every_descendant()
    {
        var a = Node("a");
        var b = Node("b", a);
        var c = Node("c", b);
        c.LocalPosition = new Vector3(0, 1, 0);
        // This read comes before the changes, so each later check proves that moving an ancestor
        // refreshed an already computed value.
        Approx.Equal(new Vector3(0, 1, 0), c.Position);

        a.LocalPosition = new Vector3(10, 0, 0);
        Approx.Equal(new Vector3(10, 1, 0), c.Position);
        b.LocalRotation = Quaternions.Euler(0, 0, 180);
        // Turning "b" by 180° flips the offset (0, 1, 0) to (0, -1, 0); the scale of 3 on "a" then
        // makes it -3, while the 10 in x is unaffected.
        Approx.Equal(new Vector3(10, -1, 0), c.Position);
        a.LocalScale = new Vector3(3, 3, 3);
        Approx.Equal(new Vector3(10, -3, 0), c.Position);

        // A cached child moved under another parent follows its new parent.
        var other = Node("other");
        other.LocalPosition = new Vector3(0, 0, 7);
        c.SetParent(other, worldPositionStays: false);
        Approx.Equal(new Vector3(0, 1, 7), c.Position);
    }

    [Fact]
    public void Rotate_turns_about_local_axes_by_default_and_about_world_axes_when_asked()
    {
        var self = Node("self");
        self.LocalRotation = Quaternions.Euler(0, 90, 0);
        self.Rotate(Vector3.UnitX, 90);
        var world = Node("world");
        world.LocalRotation = Quaternions.Euler(0, 90, 0);
        world.Rotate(Vector3.UnitX, 90, Space.World);

        // A local turn multiplies on the right of the current rotation and a world turn on the
        // left.
        Approx.Equal(Quaternions.Euler(0, 90, 0) * Quaternions.AngleAxis(90, Vector3.UnitX), self.Rotation);
        Approx.Equal(Quaternions.AngleAxis(90, Vector3.UnitX) * Quaternions.Euler(0, 90, 0), world.Rotation);
        // Makes sure the chosen angles really tell the two cases apart; with turns that commute,
        // both checks above would pass even if the spaces were mixed up.
        Assert.True(Quaternions.Angle(self.Rotation, world.Rotation) > 1f);

        var child = Node("child", self);
        child.Rotate(new Vector3(0, 0, 45), Space.World);
        // The child starts with no local rotation, so its world rotation before the turn is that
        // of its parent.
        Approx.Equal(Quaternions.Euler(0, 0, 45) * self.Rotation, child.Rotation);
    }

    [Fact]
    public void Euler_angles_read_back_as_set_and_world_angles_include_the_parent()
    {
        var parent = Node("parent");
        parent.LocalEulerAngles = new Vector3(0, -35, 0);
        // Compared exactly: angles set as Euler values come back as given, with -35 not turned
        // into 325.
        Assert.Equal(new Vector3(0, -35, 0), parent.LocalEulerAngles);

        var child = Node("child", parent);
        child.LocalEulerAngles = new Vector3(0, 20, 0);
        // Both turns are about Y, so they add up: -35 + 20 = -15.
        Approx.Equal(new Vector3(0, -15, 0), child.EulerAngles);
        child.EulerAngles = new Vector3(10, 0, 0);
        Approx.Equal(new Vector3(10, 0, 0), child.EulerAngles);

        parent.LocalRotation = Quaternions.Euler(0, 300, 0);
        // Setting the quaternion replaces the angles stored earlier, and they are now worked out
        // from it: 300° reads back as -60°.
        Approx.Equal(new Vector3(0, -60, 0), parent.LocalEulerAngles);
    }

    [Fact]
    public void World_setters_under_a_zero_scale_parent_stay_finite()
    {
        var flat = Node("flat");
        flat.LocalScale = new Vector3(1, 0, 1);
        flat.LocalPosition = new Vector3(2, 0, 0);
        var child = Node("child", flat);
        // The parent flattens y, so no local y can reach world y = 4, and a plain division by the
        // zero scale would give infinity. The other axes still resolve: x is (3 - 2) / 1 = 1.
        child.Position = new Vector3(3, 4, 5);

        Assert.True(float.IsFinite(child.LocalPosition.X) && float.IsFinite(child.LocalPosition.Y) && float.IsFinite(child.LocalPosition.Z));
        Assert.Equal(1f, child.LocalPosition.X, 4);
    }
}
