/*
 * Checks how anchors, pivot, offsets and size place a RectTransform, using a 400 x 800 canvas
 * centred on the origin so that expected edges can be worked out by hand. Canvas and Element build
 * the rects, and WorldBounds reads back two opposite corners for comparison. Other cases cover
 * nested rects after a resize, parents with scale and position, reparenting, copying, and a parent
 * that has no rect.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public class RectTransformTests : HostedTest
{
    /// <summary>A 400 x 800 root rect centred on the origin: world min (-200, -400), max (200, 400).</summary>
    static RectTransform Canvas()
    {
        var rect = (RectTransform)new GameObject("canvas", typeof(RectTransform)).Transform;
        rect.SizeDelta = new Vector2(400, 800);
        return rect;
    }

    /// <summary>
    /// Attaches without keeping the world position, so the new rect keeps its default layout
    /// values. The tests rely on those defaults being centred anchors and a centred pivot.
    /// </summary>
    static RectTransform Element(string name, RectTransform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>
    /// Takes corner 0 as the minimum and corner 2 as the maximum. That holds while nothing in the
    /// chain is rotated, so the rotation test reads the corners directly.
    /// </summary>
    static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, -40, -5, 60, 45)]   // centred, moved
    [InlineData(0, 0, 0, 0, 0, 0, 5, 5, 10, 10, -195, -395, -185, -385)]                // bottom-left corner
    [InlineData(1, 1, 1, 1, 1, 1, -5, -5, 50, 20, 145, 375, 195, 395)]                  // top-right corner
    [InlineData(0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, -20, 30, -190, -15, 190, 15)]       // horizontal stretch
    [InlineData(0, 0, 1, 1, 0, 1, 0, 0, 0, 0, -200, -400, 200, 400)]                    // full stretch, odd pivot
    [InlineData(0.25f, 0, 0.75f, 1, 0, 0, 10, 0, 0, -100, -90, -400, 110, 300)]         // partial stretch, pivot corner
    public void Anchors_pivot_and_size_place_the_rect_in_its_parent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float minX, float minY, float maxX, float maxY)
    {
        // In each row the size is the anchor span plus SizeDelta, and the pivot is placed relative
        // to the anchors. Last row: x anchors 0.25 and 0.75 of 400 lie at -100 and 100, so the
        // width is 200 + 0 and the left edge is -100 + 10 = -90. The height is 800 - 100 = 700,
        // from -400 to 300.
        var rect = Element("e", Canvas());
        rect.AnchorMin = new Vector2(aMinX, aMinY);
        rect.AnchorMax = new Vector2(aMaxX, aMaxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        var (min, max) = WorldBounds(rect);
        Approx.Equal(new Vector2(minX, minY), min);
        Approx.Equal(new Vector2(maxX, maxY), max);
        Approx.Equal(max - min, rect.Rect.Size);
        // Rect is in local space with the pivot at its origin, so its minimum is the negative
        // pivot share of the size. For a 100 x 50 rect with a centred pivot that is (-50, -25).
        Approx.Equal(-rect.Pivot * rect.Rect.Size, rect.Rect.Min);
    }

    [Fact]
    public void Offsets_inset_a_stretched_rect_from_its_parent_edges()
    {
        var rect = Element("e", Canvas());
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Each offset is the distance from an anchor corner to the matching rect corner, so
        // insetting the right and top edges takes negative values. Left is -200 + 10 = -190 and
        // right is 200 - 30 = 170.
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        var (min, max) = WorldBounds(rect);
        Approx.Equal(new Vector2(-190, -380), min);
        Approx.Equal(new Vector2(170, 360), max);
        Approx.Equal(new Vector2(10, 20), rect.OffsetMin);
        Approx.Equal(new Vector2(-30, -40), rect.OffsetMax);
        // SizeDelta is OffsetMax minus OffsetMin: -30 - 10 = -40 and -40 - 20 = -60, which leaves
        // a rect of 360 x 740.
        Approx.Equal(new Vector2(-40, -60), rect.SizeDelta);
    }

    [Fact]
    public void Nested_stretched_rects_follow_a_resized_ancestor()
    {
        var canvas = Canvas();
        var panel = Element("panel", canvas);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = new Vector2(-40, -40);
        var bar = Element("bar", panel);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        // With the pivot and both y anchors at the top, the bar hangs down from the panel's upper
        // edge and its 50 units of height grow downwards.
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 50);
        // Reading the bounds before the resize matters: a world position kept from this read and
        // not refreshed would fail the checks below.
        Approx.Equal(new Vector2(180, 380), WorldBounds(bar).Max);

        canvas.SizeDelta = new Vector2(1000, 600);

        var (min, max) = WorldBounds(bar);
        // The panel is now 960 x 560, so it spans -480 to 480 and -280 to 280. The bar takes the
        // full width and the top 50 units, from 230 to 280.
        Approx.Equal(new Vector2(-480, 230), min);
        Approx.Equal(new Vector2(480, 280), max);
        Assert.Equal(960, bar.Rect.Width, 3);
    }

    [Fact]
    public void World_corners_include_the_scale_rotation_and_position_of_parents()
    {
        var canvas = Canvas();
        canvas.LocalScale = new Vector3(0.5f, 0.5f, 1);
        canvas.LocalPosition = new Vector3(100, 50, 0);
        var e = Element("e", canvas);
        e.SizeDelta = new Vector2(20, 10);
        e.AnchoredPosition = new Vector2(40, 0);
        e.LocalRotation = Quaternions.Euler(0, 0, 90);

        Span<Vector3> c = stackalloc Vector3[4];
        e.GetWorldCorners(c);
        // Local corner (-10, -5) turns to (5, -10), then halves to (2.5, -5), then moves by (100 + 20, 50).
        Approx.Equal(new Vector3(122.5f, 45, 0), c[0]);
        // The opposite corner (10, 5) turns to (-5, 10), halves to (-2.5, 5) and moves by (120,
        // 50). Corner 0 now has the larger x: the indexes follow the rect's own corners, not the
        // world extremes.
        Approx.Equal(new Vector3(117.5f, 55, 0), c[2]);
        Approx.Equal(new Vector3(120, 50, 0), e.Position);
    }

    [Fact]
    public void Position_setters_and_reparenting_keep_the_rect_where_it_is_seen()
    {
        var canvas = Canvas();
        var left = Element("left", canvas);
        left.AnchorMin = new Vector2(0, 0);
        left.AnchorMax = new Vector2(0.5f, 1);
        left.SizeDelta = Vector2.Zero;
        var item = Element("item", canvas);
        item.SizeDelta = new Vector2(30, 30);
        item.Position = new Vector3(-150, 100, 0);
        // With centred anchors on a canvas centred at the origin, the anchored position equals the
        // world position.
        Approx.Equal(new Vector2(-150, 100), item.AnchoredPosition);

        item.SetParent(left, worldPositionStays: true);

        Approx.Equal(new Vector3(-150, 100, 0), item.Position);
        // The new parent covers x from -200 to 0, so its centre is at -100 and the same world
        // point is now -150 - (-100) = -50 from it. The y centre has not moved.
        Approx.Equal(new Vector2(-50, 100), item.AnchoredPosition);
        item.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 80);
        Assert.Equal(80, item.Rect.Width, 3);
    }

    [Fact]
    public void Copies_keep_the_layout_and_a_rect_under_a_plain_transform_measures_from_its_origin()
    {
        var holder = new GameObject("holder");
        holder.Transform.LocalPosition = new Vector3(3, 4, 0);
        var rect = (RectTransform)new GameObject("rect", typeof(RectTransform)).Transform;
        rect.SetParent(holder.Transform, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(10, 20);
        rect.AnchoredPosition = new Vector2(1, 1);

        // A plain transform has no area for the anchors to span, so the stretch adds nothing and
        // the size is SizeDelta alone: 10 x 20 around the centred pivot.
        Assert.Equal(new Rect(-5, -10, 10, 20), rect.Rect);
        // The anchors collapse to the holder's origin, giving (3, 4) + (1, 1).
        Approx.Equal(new Vector3(4, 5, 0), rect.Position);

        var copy = (RectTransform)EngineObject.Instantiate(rect.GameObject).Transform;
        Assert.Equal(rect.AnchorMax, copy.AnchorMax);
        Assert.Equal(rect.SizeDelta, copy.SizeDelta);
        Assert.Equal(rect.AnchoredPosition, copy.AnchoredPosition);
    }
}
