/*
 * Exercises scrolling by drag, glide, edge behaviour, wheel and position set from code. The
 * constructor builds a masked view with taller content and runs a frame, so each test starts with
 * the content at rest at its top. The tests feed input through the base class helpers, which run
 * frames, then compare the content's offset with the normalised position. The two run opposite
 * ways: offset 0 is position 1 (top) and offset 600 is position 0 (bottom).
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A 400 x 400 vertical list view with 1000 units of content anchored to its top.</summary>
public class ScrollRectTests : UITest
{
    readonly ScrollRect scroll;
    readonly RectTransform content;
    readonly List<Vector2> changes = new();

    public ScrollRectTests()
    {
        var view = ImageAt("scroll", Root.Transform, Vector2.Zero, new Vector2(400, 400));
        view.GameObject.AddComponent<RectMask2D>();
        content = Element("content", view.Transform, Vector2.Zero, new Vector2(0, 1000));
        // Anchors span the parent's top edge, so the zero width in SizeDelta means as wide as the
        // view, and a positive AnchoredPosition.Y lifts the content to show what lies further
        // down.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.OnValueChanged.AddListener(changes.Add);
        Frames(1);
    }

    /// <summary>Drags the content up by <paramref name="units"/> (canvas units) from the view's centre.</summary>
    void DragUp(float units, int steps = 5, bool release = true) =>
        Drag(Screen(Vector2.Zero), Screen(new Vector2(0, units)), steps, release);

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_reports_the_normalised_position()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        // Without inertia the content rests where the drag leaves it, so its offset can be
        // compared with the drag length.
        scroll.Inertia = false;
        DragUp(200);

        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        // The scrollable range is 1000 - 400 = 600 units, so 200 units up leaves 1 - 200/600 =
        // 0.667.
        Assert.Equal(1f - 200f / 600f, scroll.VerticalNormalizedPosition, 4);
        Assert.NotEmpty(changes);
        Assert.Equal(scroll.NormalizedPosition.Y, changes[^1].Y, 4);
        Assert.False(scroll.IsDragging);
        Frames(10);
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Released_mid_swipe_the_content_glides_on_slows_down_and_stop_movement_ends_it()
    {
        // Three steps make 50 units a frame. The release repeats the last point, so the speed must
        // survive a frame in which the pointer stands still.
        DragUp(150, steps: 3);
        var released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 100f, $"velocity {scroll.Velocity.Y}");
        Frames(5);
        var gliding = content.AnchoredPosition.Y;
        Assert.True(gliding > released);
        var speed = scroll.Velocity.Y;
        Frames(5);
        Assert.True(scroll.Velocity.Y < speed);

        scroll.StopMovement();
        Frames(1);
        var stopped = content.AnchoredPosition.Y;
        Frames(10);
        Assert.Equal(stopped, content.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Past_an_edge_elastic_content_stretches_less_and_springs_back_while_clamped_content_stops()
    {
        scroll.Inertia = false;
        // The pointer stays down so the stretch can be read before the spring pulls it back.
        DragUp(-200, release: false);
        var stretched = content.AnchoredPosition.Y;
        Assert.InRange(stretched, -199f, -1f); // follows the finger less than 1:1
        Release(Screen(new Vector2(0, -200)));
        // The spring must work with inertia off too; sixty frames give it time to settle.
        Frames(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        scroll.MovementType = ScrollMovementType.Clamped;
        DragUp(-200, release: false);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Release(Screen(new Vector2(0, -200)));
        // 900 units is further than the content can go, so it stops at 600.
        DragUp(900);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Setting_the_normalised_position_moves_the_content_and_is_reported()
    {
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        // A frame runs before the listener's last value is read.
        Frames(1);
        Assert.Equal(0f, changes[^1].Y, 4);
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);

        // Content shorter than the view rests at its pivot's end.
        content.SizeDelta = new Vector2(0, 100);
        // The 100-unit content is still at offset 300 and needs these frames to return to 0.
        Frames(30);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        scroll.Inertia = false;
        var item = ImageAt("item", content, new Vector2(0, -100), new Vector2(300, 100));
        ((RectTransform)item.Transform).AnchorMin = ((RectTransform)item.Transform).AnchorMax = new Vector2(0.5f, 1);
        // Checks the layout first: the item must be the hit target, or the click counts below
        // would prove nothing.
        Assert.Equal("item", EventSystem.Current.RaycastAll(Screen(new Vector2(0, 100))).GameObject?.Name);
        var button = item.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The item sits 100 units below the content's top: 100 units above the view's centre.
        Drag(Screen(new Vector2(0, 100)), Screen(new Vector2(0, 160)));
        Assert.Equal(0, clicks);
        Assert.Equal(60f, content.AnchoredPosition.Y, 2);

        // The drag carried the item up 60 units, from 100 to 160, so the tap has to land there.
        Click(Screen(new Vector2(0, 160)));
        Assert.Equal(1, clicks);

        // A wobble within the drag threshold is still a tap.
        Drag(Screen(new Vector2(0, 160)), Screen(new Vector2(3, 164)));
        // The wobble of (3, 4) units is 5 units long, about 3.1 pixels at 0.625 pixels a unit.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void With_dragging_off_the_content_stays_but_the_wheel_still_scrolls()
    {
        scroll.DragEnabled = false;
        DragUp(200);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // The drag ended on the view's top edge, so the pointer goes back to the centre before the
        // wheel turns; two notches then scroll 60 units, 30 each.
        Host.PointerMove(Screen(Vector2.Zero));
        Runtime.Input.AddScroll(new Vector2(0, -2)); // two notches down
        Frames(1);
        Assert.Equal(60f, content.AnchoredPosition.Y, 2);
    }
}
