/*
 * Checks which element receives a touch when several overlap. Each test lays out named Recorder
 * targets that write "name:Event" lines to one shared journal, then clicks or moves the pointer
 * through the base class helpers. Pressed turns a click into the name of the target that got the
 * Down event, so most checks read as point in, name out. The last two tests compare the whole
 * journal instead, because the order of events matters there.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class TouchRoutingTests : UITest
{
    /// <summary>
    /// Shared by the recorders of one test, so its order is the order in which events arrived
    /// across targets.
    /// </summary>
    readonly List<string> journal = new();

    /// <summary>
    /// The image gives the pointer something to hit and the recorder on the same object handles the
    /// events.
    /// </summary>
    Recorder Target(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = ImageAt(name, parent, position, size);
        var recorder = image.GameObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        return recorder;
    }

    /// <summary>
    /// Clears the journal first so earlier presses don't count, then returns the part before the
    /// colon of the first Down entry, or null when no target took the press. Target names must
    /// therefore hold no colon.
    /// </summary>
    string? Pressed(Vector2 canvasPoint)
    {
        journal.Clear();
        Click(Screen(canvasPoint));
        return journal.FirstOrDefault(e => e.EndsWith(":Down", StringComparison.Ordinal))?.Split(':')[0];
    }

    [Fact]
    public void The_last_drawn_target_under_the_pointer_takes_the_touch()
    {
        Target("back", Root.Transform, Vector2.Zero, new Vector2(300, 300));
        var front = Target("front", Root.Transform, new Vector2(100, 0), new Vector2(200, 200));
        var child = Target("child", front.Transform, new Vector2(50, 0), new Vector2(50, 50));

        // The child is placed from the centre of "front", so it is centred at 100 + 50 = 150 and
        // spans x 125 to 175.
        Assert.Equal("child", Pressed(new Vector2(150, 0)));
        // Height 80 is above the child (up to 25) but inside both "front" (up to 100) and "back"
        // (up to 150), so this point tests draw order.
        Assert.Equal("front", Pressed(new Vector2(100, 80)));
        Assert.Equal("back", Pressed(new Vector2(-100, 0)));
        Assert.Null(Pressed(new Vector2(0, 250)));

        front.Transform.SetAsFirstSibling(); // now drawn under "back"
        Assert.Equal("back", Pressed(new Vector2(100, 80)));
    }

    [Fact]
    public void Targets_that_do_not_take_touches_let_them_through()
    {
        Target("back", Root.Transform, Vector2.Zero, new Vector2(300, 300));
        var front = Target("front", Root.Transform, Vector2.Zero, new Vector2(300, 300));

        // Both targets cover the same square. Each way of switching "front" off is undone before
        // the next, so each is tested alone, and the last check shows that it takes touches again.
        front.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Equal("back", Pressed(Vector2.Zero));
        front.GetComponent<Image>()!.RaycastTarget = true;
        front.GetComponent<Image>()!.Enabled = false;
        Assert.Equal("back", Pressed(Vector2.Zero));
        front.GetComponent<Image>()!.Enabled = true;
        front.GameObject.SetActive(false);
        Assert.Equal("back", Pressed(Vector2.Zero));
        front.GameObject.SetActive(true);
        Assert.Equal("front", Pressed(Vector2.Zero));
    }

    [Fact]
    public void A_touch_filter_passes_touches_over_the_hole_to_what_lies_below()
    {
        var button = Target("button", Root.Transform, new Vector2(0, -300), new Vector2(200, 100));
        Target("elsewhere", Root.Transform, new Vector2(0, 300), new Vector2(200, 100));
        // Added last and as large as the reference canvas, the mask lies over both other targets.
        var mask = Target("mask", Root.Transform, Vector2.Zero, new Vector2(720, 1280));
        var filter = mask.GameObject.AddComponent<HoleFilter>();

        Assert.Equal("mask", Pressed(new Vector2(0, -300))); // no target yet: the mask blocks everything
        filter.Target = (RectTransform)button.Transform;
        Assert.Equal("button", Pressed(new Vector2(0, -300)));
        // The button spans x -100 to 100 and y -350 to -250, so this point is one unit inside its
        // bottom right corner.
        Assert.Equal("button", Pressed(new Vector2(99, -349))); // the hole is the whole rect, corners included
        // "elsewhere" lies under the mask but outside the hole, so the mask still takes the touch.
        Assert.Equal("mask", Pressed(new Vector2(0, 300)));
        filter.Enabled = false;
        Assert.Equal("mask", Pressed(new Vector2(0, -300)));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_makes_its_subtree_click_through()
    {
        Target("back", Root.Transform, Vector2.Zero, new Vector2(300, 300));
        var panel = Element("panel", Root.Transform, Vector2.Zero, new Vector2(400, 400));
        var group = Add<CanvasGroup>(panel);
        Target("front", panel, Vector2.Zero, new Vector2(300, 300));
        var inner = Element("inner", panel, new Vector2(100, 100), new Vector2(100, 100));
        var innerGroup = Add<CanvasGroup>(inner);
        Target("island", inner, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal("front", Pressed(Vector2.Zero));
        group.BlocksRaycasts = false;
        Assert.Equal("back", Pressed(Vector2.Zero));
        // The inner group still blocks by its own setting, yet the parent's setting reaches
        // through it and "island" is passed over.
        Assert.Equal("back", Pressed(new Vector2(100, 100)));
        // Cut off from the parent group, the inner one goes by its own setting again.
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal("island", Pressed(new Vector2(100, 100)));
    }

    [Fact]
    public void Canvases_take_touches_in_sorting_order_then_hierarchy_order()
    {
        var top = NewCanvas("top", sortingOrder: 5);
        var later = NewCanvas("later");
        Frames(1);
        // The three squares share a centre and reach 150, 100 and 50 units out, so the points 0,
        // 80 and 130 lie in three, two and one of them.
        Target("base", Root.Transform, Vector2.Zero, new Vector2(300, 300));
        Target("sameOrderLater", later.Transform, Vector2.Zero, new Vector2(200, 200));
        Target("sorted", top.Transform, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal("sorted", Pressed(Vector2.Zero));
        Assert.Equal("sameOrderLater", Pressed(new Vector2(80, 0)));
        Assert.Equal("base", Pressed(new Vector2(130, 0)));
        // Now below the two canvases of order 0, "top" loses the centre to the later of them.
        top.SortingOrder = -1;
        Assert.Equal("sameOrderLater", Pressed(Vector2.Zero));
        // With equal sorting orders the sibling order decides, so moving "later" to the front of
        // the list puts it underneath.
        later.Transform.SetAsFirstSibling();
        Assert.Equal("base", Pressed(Vector2.Zero));
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit_graphic()
    {
        var card = Target("card", Root.Transform, Vector2.Zero, new Vector2(300, 200));
        // The label is the topmost graphic at the centre but has no recorder, so the events must
        // climb to the card.
        var label = Add<Label>(Element("label", card.Transform, Vector2.Zero, new Vector2(200, 50)));
        label.Text = "hello";

        journal.Clear();
        Click(Screen(Vector2.Zero));
        Assert.Equal(new[] { "card:Enter", "card:Down", "card:Up", "card:Click" }, journal);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_up_to_the_common_ancestor()
    {
        var panel = Target("panel", Root.Transform, Vector2.Zero, new Vector2(400, 400));
        Target("a", panel.Transform, new Vector2(-100, 0), new Vector2(100, 100));
        Target("b", panel.Transform, new Vector2(100, 0), new Vector2(100, 100));

        MoveTo(Screen(new Vector2(-100, 0)));
        MoveTo(Screen(new Vector2(100, 0)));
        MoveTo(Screen(new Vector2(0, 300)));
        // "panel" is the parent of both, so going from "a" to "b" neither leaves nor re-enters it;
        // it exits when the pointer reaches height 300, past its edge at 200.
        Assert.Equal(new[] { "panel:Enter", "a:Enter", "a:Exit", "b:Enter", "b:Exit", "panel:Exit" }, journal);
    }
}
