/*
 * Checks the draw commands the UI produces: quads, text runs, and clip pushes and pops, in
 * painting order. Tests build elements under Root, call Draw, and pick commands out with Quads,
 * Texts or the Commands list. Expected corners are written in canvas units and turned by D into
 * pixels, where y runs down, so a higher point has a smaller y. After a property changes, Draw is
 * called again and the new list must show the effect.
 */
using System.Numerics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.UI;

public class DrawListTests : UITest
{
    /// <summary>
    /// Borders of 10 on a 30 x 30 texture cut it into a three by three grid of 10 x 10 pieces,
    /// which makes the source rects easy to predict.
    /// </summary>
    static Sprite Panel() => new(new Texture2D(30, 30, "panel"), border: new Vector4(10, 10, 10, 10));

    /// <summary>Canvas point to draw-list point: 0.625 pixels a unit, y down from the top.</summary>
    static Vector2 D(float x, float y) => new(225 + x * 0.625f, 400 - y * 0.625f);

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest_in_nine_quads()
    {
        // The rect spans -100 to 100 by -50 to 50. Corners keep their 10 units, so the bottom-left
        // one ends at (-90, -40), and the centre piece stretches from 10 x 10 to 180 x 80.
        var image = ImageAt("panel", Root.Transform, Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Panel();
        image.Type = ImageType.Sliced;

        var quads = Quads(Draw());
        Assert.Equal(9, quads.Count);
        // Bottom row first, left to right; sources count rows down from the texture's top.
        var bottomLeft = quads[0];
        Assert.Equal(new Rect(0, 20, 10, 10), bottomLeft.Source);
        Approx.Equal(D(-100, -40), bottomLeft.TopLeft);
        Approx.Equal(D(-90, -50), bottomLeft.BottomRight);
        var centre = quads[4];
        Assert.Equal(new Rect(10, 10, 10, 10), centre.Source);
        Approx.Equal(D(-90, 40), centre.TopLeft);
        Approx.Equal(D(90, -40), centre.BottomRight);
        var topRight = quads[8];
        Assert.Equal(new Rect(20, 0, 10, 10), topRight.Source);
        Approx.Equal(D(90, 50), topRight.TopLeft);
        Approx.Equal(D(100, 40), topRight.BottomRight);
        Assert.All(quads, q => Assert.Same(image.Sprite.Texture, q.Texture));

        // Only the middle piece goes; the border pieces stay.
        image.FillCenter = false;
        Assert.Equal(8, Quads(Draw()).Count);

        // Smaller than its borders: the corners shrink in proportion and meet, with no middle pieces.
        ((RectTransform)image.Transform).SizeDelta = new Vector2(10, 10);
        // Two 10-unit borders need 20 units but have 10, so they are halved to 5 and meet at the
        // centre. The source stays the full 10 x 10 corner: the piece is squeezed, not cropped.
        quads = Quads(Draw());
        Assert.Equal(4, quads.Count);
        Approx.Equal(D(-5, 0), quads[0].TopLeft);
        Approx.Equal(D(0, -5), quads[0].BottomRight);
        Assert.Equal(new Rect(0, 20, 10, 10), quads[0].Source);
    }

    [Fact]
    public void Quads_follow_rotation_and_scale_and_images_draw_in_tree_order()
    {
        var parent = ImageAt("parent", Root.Transform, Vector2.Zero, new Vector2(200, 100));
        parent.Color = Color.Red;
        var child = ImageAt("child", parent.Transform, Vector2.Zero, new Vector2(40, 20));
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        child.Transform.LocalScale = new Vector3(2, 2, 1);

        // Scaled by 2 the child is 80 x 40, and a quarter turn takes (x, y) to (-y, x). Its
        // top-left (-40, 20) therefore lands on (-20, -40), and its top-right (40, 20) on (-20,
        // 40). Corner names follow the image, not the screen.
        var quads = Quads(Draw());
        Assert.Equal(new[] { Color.Red, Color.White }, quads.Select(q => q.Color));
        // Turned a quarter anticlockwise: the image's top-left corner is now at the bottom-left.
        Approx.Equal(D(-20, -40), quads[1].TopLeft);
        Approx.Equal(D(-20, 40), quads[1].TopRight);
        Approx.Equal(D(20, 40), quads[1].BottomRight);

        // A zero scale leaves no area, so the child adds no quad and only the parent's remains.
        child.Transform.LocalScale = Vector3.Zero; // popped in from nothing: not drawn yet
        Assert.Single(Quads(Draw()));
    }

    [Fact]
    public void Masks_clip_their_children_and_nested_clips_intersect()
    {
        var viewport = ImageAt("viewport", Root.Transform, Vector2.Zero, new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask2D>();
        ImageAt("inside", viewport.Transform, Vector2.Zero, new Vector2(50, 50));
        // Lies wholly above the viewport's clip, so no command is expected for it. The image named
        // "after" has the same place but hangs under Root, outside the clip, and is drawn.
        ImageAt("outside", viewport.Transform, new Vector2(0, 400), new Vector2(50, 50));
        var inner = ImageAt("inner", viewport.Transform, new Vector2(100, 0), new Vector2(100, 100));
        // The mask's own image is hidden, so it adds no quad, yet its rect still clips what is
        // below it.
        inner.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        ImageAt("innerChild", inner.Transform, Vector2.Zero, new Vector2(80, 80));
        ImageAt("after", Root.Transform, new Vector2(0, 400), new Vector2(50, 50));

        // In order: viewport, its clip, "inside", the inner clip, "innerChild", two pops, then
        // "after". A push needs its pop once the children are done, or the clip would reach later
        // siblings.
        var kinds = Draw().Commands.Select(c => c.Kind).ToList();
        Assert.Equal(new[]
        {
            DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad,
            DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.PopClip,
            DrawCommandKind.Quad,
        }, kinds);
        var clips = Draw().Commands.Where(c => c.Kind == DrawCommandKind.PushClip).Select(c => c.Clip).ToList();
        // D turns y over, so the canvas top-left corner becomes the minimum and the bottom-right
        // the maximum.
        Assert.Equal(Rect.FromMinMax(D(-100, 100), D(100, -100)), clips[0]);
        Assert.Equal(Rect.FromMinMax(D(50, 50), D(100, -50)), clips[1]); // the inner mask cut at the viewport's edge
    }

    [Fact]
    public void Canvas_groups_fade_everything_below_them()
    {
        var panel = Element("panel", Root.Transform, Vector2.Zero, new Vector2(300, 300));
        Add<CanvasGroup>(panel).Alpha = 0.5f;
        var image = ImageAt("image", panel, Vector2.Zero, new Vector2(100, 100));
        image.Color = new Color(1, 1, 1, 0.8f);
        var label = Add<Label>(Element("label", panel, Vector2.Zero, new Vector2(300, 60)));
        label.Text = "<color=#FF000080>x</color>";

        // Alphas multiply down the tree: 0.5 * 0.8 = 0.4 for the image. For the text, the tag's
        // alpha 0x80 is 128 / 255, and half of that is about 0.251.
        var list = Draw();
        Assert.Equal(0.4f, Quads(list).Single().Color.A, 4);
        Assert.Equal(0.5f * 128 / 255f, Texts(list).Single().Color.A, 3);
    }

    [Fact]
    public void An_outline_rings_the_text_and_a_shadow_sits_under_it_both_in_their_own_colour_and_first()
    {
        var label = Add<Label>(Element("label", Root.Transform, Vector2.Zero, new Vector2(300, 60)));
        label.Text = "<color=red>9</color>";
        label.Color = new Color(1, 1, 1, 0.5f);
        // Taken before the effects are set, as the reference for their offsets and for the
        // unchanged text itself.
        var plain = Texts(Draw()).Single();

        label.ShadowColor = Color.Black;
        label.ShadowOffset = new Vector2(0, -4);
        label.OutlineColor = Color.Blue;
        label.OutlineWidth = 2;
        var texts = Texts(Draw());

        // One shadow, eight outline copies and the text make ten. The text comes last so that it
        // covers the others.
        Assert.Equal(10, texts.Count);
        // The offset has y up, so -4 units moves the shadow down by 4 * 0.625 = 2.5 pixels. Its
        // colour ignores the red tag but takes the label's 0.5 alpha, as the outline does.
        Assert.Equal(plain.TopLeft + new Vector2(0, 4 * 0.625f), texts[0].TopLeft);
        Assert.Equal(new Color(0, 0, 0, 0.5f), texts[0].Color);
        var ring = texts.Skip(1).Take(8).ToList();
        Assert.All(ring, t => Assert.Equal(new Color(0, 0, 1, 0.5f), t.Color));
        Assert.All(ring, t => Assert.Equal(2 * 0.625f, Vector2.Distance(t.TopLeft, plain.TopLeft), 3));
        Assert.Equal(plain, texts[^1]);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_a_disabled_one_draws_nothing()
    {
        // Made before the base image yet expected after it, so sorting order decides and not the
        // order of creation.
        var top = NewCanvas("top", sortingOrder: 1);
        ImageAt("onTop", top.Transform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Blue;
        ImageAt("base", Root.Transform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;
        Frames(1);

        Assert.Equal(new[] { Color.Red, Color.Blue }, Quads(Draw()).Select(q => q.Color));
        top.Enabled = false;
        Assert.Equal(new[] { Color.Red }, Quads(Draw()).Select(q => q.Color));
    }

    [Fact]
    public void A_horizontal_fill_crops_the_sprite_and_a_radial_fill_sweeps_from_its_origin()
    {
        var image = ImageAt("bar", Root.Transform, Vector2.Zero, new Vector2(200, 100));
        image.Sprite = new Sprite(new Texture2D(40, 20));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;

        // A quarter fill keeps a quarter of both sizes: 10 of the sprite's 40 pixels, drawn over
        // 50 of the 200 units. The picture is cropped and not squeezed.
        var quad = Quads(Draw()).Single();
        Assert.Equal(new Rect(0, 0, 10, 20), quad.Source);
        Approx.Equal(D(-100, 50), quad.TopLeft);
        Approx.Equal(D(-50, -50), quad.BottomRight);

        // A quarter of a clockwise sweep from the bottom: the wedge from the bottom centre round to the left centre.
        image.FillMethod = FillMethod.Radial360;
        // The sweep passes the rect's bottom-left corner, so it is split there into two pieces. In
        // both checks the names run round the wedge: BottomLeft is the rect's centre, TopLeft the
        // start edge and TopRight the next point along the outline. Such shapes need a source
        // point for each corner, as a plain source rect cannot describe them.
        var wedges = Quads(Draw());
        Assert.Equal(2, wedges.Count);
        Assert.All(wedges, w => Assert.True(w.HasSourceCorners));
        Approx.Equal(D(0, 0), wedges[0].BottomLeft);
        Approx.Equal(D(0, -50), wedges[0].TopLeft);
        Approx.Equal(D(-100, -50), wedges[0].TopRight);
        Approx.Equal(D(-100, 0), wedges[1].TopRight);
        Approx.Equal(new Vector2(0, 10), wedges[1].SourceTopRight); // left centre of the texture
        image.FillAmount = 0f;
        Assert.Empty(Quads(Draw()));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_by_the_pivot_and_tiles_repeat_from_the_bottom_left()
    {
        var image = ImageAt("icon", Root.Transform, Vector2.Zero, new Vector2(200, 200));
        image.Sprite = new Sprite(new Texture2D(40, 20));
        image.PreserveAspect = true;
        // A 2:1 sprite in a 200 x 200 rect is limited by the width, giving 200 x 100. The centred
        // pivot splits the spare height evenly above and below.
        var quad = Quads(Draw()).Single();
        Approx.Equal(D(-100, 50), quad.TopLeft);
        Approx.Equal(D(100, -50), quad.BottomRight);

        image.PreserveAspect = false;
        image.Type = ImageType.Tiled;
        ((RectTransform)image.Transform).SizeDelta = new Vector2(100, 30); // 2.5 x 1.5 tiles
        // Three columns and two rows make six tiles, listed from the bottom row up. Index 2 is the
        // right end of the bottom row, 20 of 40 pixels wide, and index 3 starts the top row, 10 of
        // 20 pixels high.
        var tiles = Quads(Draw());
        Assert.Equal(6, tiles.Count);
        Assert.Equal(new Rect(0, 0, 20, 20), tiles[2].Source); // bottom row, cut to half a tile on the right
        Assert.Equal(new Rect(0, 10, 40, 10), tiles[3].Source); // top row, the sprite's lower half
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), ((RectTransform)image.Transform).Rect.Size);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_in_its_own_turn()
    {
        var popup = Element("popup", Root.Transform, Vector2.Zero, new Vector2(100, 100));
        var nested = Add<Canvas>(popup);
        ImageAt("inPopup", popup, Vector2.Zero, new Vector2(10, 10)).Color = Color.Blue;
        ImageAt("after", Root.Transform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;
        Frames(1);

        // Without the override, the nested canvas keeps its place in the tree, so its image comes
        // before the later sibling.
        Assert.Equal(new[] { Color.Blue, Color.Red }, Quads(Draw()).Select(q => q.Color));
        nested.OverrideSorting = true;
        nested.SortingOrder = 1;
        Assert.Equal(new[] { Color.Red, Color.Blue }, Quads(Draw()).Select(q => q.Color));
        // Both images cover this point, so the hit must go to the one drawn on top.
        Assert.Equal("inPopup", EventSystem.Current.RaycastAll(Screen(Vector2.Zero)).GameObject?.Name);
    }

    [Fact]
    public void A_steady_screen_is_drawn_without_allocating()
    {
        for (var i = 0; i < 50; i++)
        {
            var image = ImageAt("i" + i, Root.Transform, new Vector2(0, i * 10 - 250), new Vector2(200, 40));
            image.Sprite = Panel();
            image.Type = ImageType.Sliced;
            var label = Add<Label>(Element("l" + i, image.Transform, Vector2.Zero, new Vector2(200, 40)));
            label.Text = "<color=red>-1.23K</color> 车库 " + i;
        }
        // Drawing, running frames and drawing again lets first-time work, such as layouts and
        // growing buffers, finish before anything is measured.
        Draw();
        Frames(2);
        Draw();

        // A steady frame that allocates does so in every window; the runtime's own one-off work (a method tiered up
        // on a loaded machine) lands in one window at most, so the quietest of three is the frame's.
        long quietest = long.MaxValue;
        // The loop stops at the first window without allocations. Starting from long.MaxValue
        // makes sure that at least one window runs.
        for (var window = 0; window < 3 && quietest > 0; window++)
        {
            // The counter covers this thread only, so work on other threads does not disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                Frames(1);
                Draw();
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }
}
