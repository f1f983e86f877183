/*
 * Drives a recycling list view through filling, scrolling, refilling and resetting, in both
 * directions and from either end. The tests get a list from ListFixture.Build, hand it numbers,
 * move its content and run a frame so that the list can recycle, then compare the live cells'
 * indexes, contents and edges with computed ones. Unless a test changes them, a cell is 200 long
 * with a gap of 20, so item i starts 220 × i units after the leading padding. AssertCoversWindow
 * holds the coverage rule that the scrolling tests share.
 */
using CommonWorkFlow;

namespace Game.Tests.uiframework.listview;

public sealed class BaseControllerTests : ListFixture
{
    /// <summary>
    /// Ten cells take 10 × 200 + 9 × 20 = 2180, with no gap after the last. The padding is given as
    /// left, right, top, bottom, so a vertical list adds 30 + 40 and a horizontal one 10 + 20.
    /// Three vertical cells need 600 + 40 + 70 = 710, less than the view, so the length stays 1000.
    /// </summary>
    [Theory]
    [InlineData(Direction.Vertical, false, 10, 2000 + 180 + 30 + 40)]
    [InlineData(Direction.Vertical, true, 10, 2000 + 180 + 30 + 40)]
    [InlineData(Direction.Horizontal, false, 10, 2000 + 180 + 10 + 20)]
    [InlineData(Direction.Vertical, false, 3, 1000)] // shorter than the view: the view's length
    [InlineData(Direction.Vertical, false, 0, 1000)]
    [InlineData(Direction.Horizontal, true, 2, 600)]
    public void Content_length_is_the_cells_and_gaps_plus_the_padding_but_never_shorter_than_the_view(
        Direction direction, bool reverse, int count, float length)
    {
        var list = Build(direction, reverse, padding: new ContentPadding(10, 20, 30, 40));
        list.Items = Numbers(count);

        var size = list.Content!.Rect.Size;
        Assert.Equal(length, direction == Direction.Vertical ? size.Y : size.X, 3);
        // Across the scroll direction the content keeps the size of the 600 × 1000 view: 600 wide
        // for a vertical list, 1000 high for a horizontal one.
        Assert.Equal(direction == Direction.Vertical ? 600 : 1000, direction == Direction.Vertical ? size.X : size.Y, 3);
    }

    [Fact]
    public void A_vertical_list_stacks_cells_from_the_top_inside_the_padding_and_covers_only_the_view()
    {
        var list = Build(padding: new ContentPadding(10, 20, 30, 40));
        list.Items = Numbers(100);

        // 30 + 5 × 220 = 1130 ≥ 1000: the fifth cell is the first to reach past the view.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        var i = 0;
        foreach (NumberCell cell in list.CurrentCells)
        {
            Assert.Equal(i, cell.shown);
            Assert.True(cell.GameObject.ActiveSelf);
            Assert.Same(list.Content, cell.Transform.Parent);
            // The view measures upwards from its bottom-left corner while the cells stack
            // downwards. Cell 1 therefore has its top at 1000 - 30 - 220 = 750 and its bottom at
            // 550, and runs from 10 to 580 across.
            Near(new Vector4(10, 1000 - 30 - 220 * i - 200, 600 - 20, 1000 - 30 - 220 * i), InView(cell, list));
            i++;
        }
    }

    [Fact]
    public void With_fewer_items_than_fill_the_view_the_cells_after_the_last_item_are_created_hidden()
    {
        var list = Build();
        list.Items = Numbers(3);

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        // Five cells are needed to fill the 1000 units, but items 3 and 4 do not exist, so their
        // cells keep an index and are inactive.
        Assert.Equal(new[] { true, true, true, false, false }, list.CurrentCells.Select(c => c.GameObject.ActiveSelf));

        // Under ReuseType.MoveingOut the cells past the last item must be active as well.
        var moving = Build(configure: l => l._reuseType = ReuseType.MoveingOut);
        moving.Items = Numbers(3);
        Assert.All(moving.CurrentCells, c => Assert.True(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Scrolling_down_past_cells_moves_them_to_the_end_one_by_one_and_scrolling_back_returns_them()
    {
        var list = Build();
        list.Items = Numbers(100);
        var original = list.CurrentCells.ToArray();

        list.Content!.AnchoredPosition = new Vector2(0, 500); // two cells (0–200, 220–420) wholly above
        Frames(1);

        // The view now spans 500 to 1500. Cell 2 (440–640) is the first still in it, and cell 6
        // (1320–1520) is the first to reach past its end.
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, Indexes(list));
        // Cells 0 and 1 are moved in that order, so the same objects now sit fourth and fifth and
        // show items 5 and 6, with one OnReuse call for the first of them.
        Assert.Same(original[0], list.CurrentCells.ElementAt(3));
        Assert.Same(original[1], list.CurrentCells.ElementAt(4));
        Assert.Equal(5, ((NumberCell)original[0]).shown);
        Assert.Equal(6, ((NumberCell)original[1]).shown);
        Assert.Equal(1, ((NumberCell)original[0]).reused);
        Assert.Equal(-(6 * 220 + 200f), original[1].Bottom, 3);

        list.Content.AnchoredPosition = Vector2.Zero;
        Frames(1);

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        // The way back must undo the moves in reverse order, or the objects would not line up with
        // their first positions again.
        Assert.Equal(original, list.CurrentCells.ToArray());
        Assert.Equal(0, ((NumberCell)original[0]).shown);
        Assert.Equal(0f, original[0].Top, 3);
    }

    [Fact]
    public void Dragging_through_hundreds_of_items_keeps_the_live_cells_to_the_window_and_always_covers_it()
    {
        // An activePadding of 50 widens the covered window by 50 units at both ends, to 1100.
        var list = Build(configure: l => l.activePadding = 50);
        list.Items = Numbers(500);
        var scroll = list.Scroll!;

        var seen = new HashSet<int>();
        for (var step = 0; step < 120; step++)
        {
            // A step of 930 is shorter than the 1000-unit view, so successive windows overlap. The
            // content is 500 × 220 - 20 = 109980 long and scrolls at most 108980, so the steps
            // from 118 on (109740) are clamped to the end.
            list.Content!.AnchoredPosition = new Vector2(0, step * 930f);
            Frames(1);
            AssertCoversWindow(list);
            foreach (var cell in list.CurrentCells) seen.Add(cell.dataIndex);
        }
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3); // clamped at the end
        Assert.Contains(499, seen);
        // Seven steps back are 6510 units in one frame, about 30 cells and far more than are live,
        // so here the cells have to catch up with a jump that leaves no overlap.
        for (var step = 120; step >= 0; step -= 7)
        {
            list.Content!.AnchoredPosition = new Vector2(0, step * 930f);
            Frames(1);
            AssertCoversWindow(list);
        }
        // Counting inactive children too shows that no cell was left behind under the content
        // while recycling.
        Assert.Equal(list.CurrentCells.Count, list.Content!.GetComponentsInChildren<NumberCell>(includeInactive: true).Length);
    }

    [Fact]
    public void A_pointer_drag_scrolls_the_list_and_recycles_its_cells()
    {
        var list = Build();
        list.Items = Numbers(50);
        var view = (RectTransform)list.Transform;
        // Pointer positions are window pixels; this is the middle of the 450 × 800 window, which
        // lies inside the centred list.
        var centre = new Vector2(225f, 400f);

        Host.PointerDown(centre);
        Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            Host.PointerMove(centre + new Vector2(0, 100f * i)); // 500 px = 800 canvas units up
            Frames(1);
        }
        Host.PointerUp(centre + new Vector2(0, 500f));
        Frames(1);

        Assert.Equal(800f, list.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(3, list.CurrentCells.First!.Value.dataIndex); // 660–860 is the first still in view
        AssertCoversWindow(list);
        Assert.Equal(1000f, view.Rect.Height);
    }

    [Theory]
    [InlineData(Direction.Vertical, true)]
    [InlineData(Direction.Horizontal, false)]
    [InlineData(Direction.Horizontal, true)]
    public void Horizontal_and_reversed_lists_start_at_their_own_edge_and_recycle_towards_the_far_one(Direction direction, bool reverse)
    {
        var list = Build(direction, reverse, view: new Vector2(1000, 1000), padding: new ContentPadding(10, 20, 30, 40));
        list.Items = Numbers(100);

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        var first = InView(list.CurrentCells.First!.Value, list);
        var second = InView(list.CurrentCells.ElementAt(1), list);
        // With padding 10, 20, 30, 40 in a 1000 × 1000 view, a reversed vertical list starts 40
        // above the bottom, a horizontal one 10 from the left, and a reversed horizontal one 20
        // from the right, at 980. The default arm is the reversed horizontal case.
        Vector4 expected = (direction, reverse) switch
        {
            (Direction.Vertical, true) => new Vector4(10, 40, 980, 240),
            (Direction.Horizontal, false) => new Vector4(10, 40, 210, 970),
            _ => new Vector4(780, 40, 980, 970),
        };
        Near(expected, first);
        // The next cell lies 220 further towards the far edge. Reversed horizontally that is
        // leftwards, from 780–980 to 560–760.
        var step = (direction, reverse) switch
        {
            (Direction.Vertical, true) => new Vector4(0, 220, 0, 220),
            (Direction.Horizontal, false) => new Vector4(220, 0, 220, 0),
            _ => new Vector4(-220, 0, -220, 0),
        };
        Near(expected + step, second);

        // Scroll 500 units towards the far end: the two cells that left the view go to the end.
        var content = list.Content!;
        // The shift is added to the recorded start position, so the test does not depend on where
        // the content's anchor puts it. Its sign is opposite to the direction in which the cells
        // grow. Even with the largest leading padding, 40, the second cell ends at 40 + 420 = 460,
        // before the 500 units scrolled.
        var start = content.AnchoredPosition;
        content.AnchoredPosition = start + (direction, reverse) switch
        {
            (Direction.Vertical, true) => new Vector2(0, -500),
            (Direction.Horizontal, false) => new Vector2(-500, 0),
            _ => new Vector2(500, 0),
        };
        Frames(1);
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, Indexes(list));
        AssertCoversWindow(list);

        content.AnchoredPosition = start;
        Frames(1);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        Near(expected, InView(list.CurrentCells.First!.Value, list));
    }

    [Theory]
    [InlineData(Direction.Vertical, false)]
    [InlineData(Direction.Vertical, true)]
    [InlineData(Direction.Horizontal, false)]
    [InlineData(Direction.Horizontal, true)]
    public void Reduction_scrolls_any_list_back_to_its_start(Direction direction, bool reverse)
    {
        var list = Build(direction, reverse, view: new Vector2(1000, 1000));
        list.Items = Numbers(100);
        Assert.Equal(0f, list.ActiveHeadEdge, 0.01f);

        // Setting both axes to the middle lets the same line scroll a vertical or a horizontal
        // list, whichever axis is enabled.
        list.Scroll!.NormalizedPosition = new Vector2(0.5f, 0.5f);
        Frames(1);
        Assert.NotEqual(0f, list.ActiveHeadEdge);

        list.ReductionContentRectTransform();
        Frames(1);
        Assert.Equal(0f, list.ActiveHeadEdge, 0.01f);
        // A spare cell may wait hidden before item 0; the first item's cell is back at the start.
        var firstShown = list.CurrentCells.First(c => c.dataIndex >= 0);
        Assert.Equal(0, firstShown.dataIndex);
        Assert.True(firstShown.GameObject.ActiveSelf);
    }

    [Fact]
    public void Refilling_keeps_the_cells_in_place_while_a_reset_rebuilds_them_from_the_start()
    {
        var list = Build();
        list.Items = Numbers(100);
        list.Content!.AnchoredPosition = new Vector2(0, 500);
        Frames(1);
        var cells = list.CurrentCells.ToArray();

        // SetCellDataNotCreate puts new values into the cells already live: the cell at index 2
        // goes from 2 to 1002, while the cell objects and the scroll offset of 500 stay.
        list.SetCellDataNotCreate(Numbers(100).Select(n => n + 1000).ToList());
        Assert.Equal(cells, list.CurrentCells.ToArray());
        Assert.Equal(new[] { 1002, 1003, 1004, 1005, 1006 }, cells.Select(c => ((NumberCell)c).shown));
        Assert.Equal(500f, list.Content.AnchoredPosition.Y, 3);

        // Assigning Items takes the other route: it returns the content to the start, destroys the
        // old cells and creates new ones.
        list.Items = Numbers(40);
        Frames(1);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        Assert.DoesNotContain(list.CurrentCells.First!.Value, cells);
        Assert.All(cells, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void A_list_scaled_to_nothing_or_hidden_ignores_scrolling_and_new_items()
    {
        var list = Build();
        list.Items = Numbers(100);
        // One zero axis is enough to make the list ignore the scroll; at full scale these 500
        // units would bring up indexes 2 to 6.
        list.Transform.LocalScale = new Vector3(0, 1, 1);
        list.Content!.AnchoredPosition = new Vector2(0, 500);
        Frames(1);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));

        var items = list.Items;
        // The scale is still zero when the object is hidden too. The refused refill shows in Items
        // remaining the very same list object.
        list.GameObject.SetActive(false);
        list.SetCellDataNotCreate(Numbers(3));
        Assert.Same(items, list.Items);
    }

    [Fact]
    public void Zero_length_cells_without_spacing_do_not_hang_the_fill()
    {
        // With no gap and no cell length, another cell moves the tail edge by 0. A fill that
        // waited for that edge to pass the end of the view would loop forever, so it has to stop
        // after one or two cells.
        var list = Build(configure: l =>
        {
            l.spacing = 0;
            ((RectTransform)l.cellObject!.Transform).SizeDelta = Vector2.Zero;
        });
        list.Items = new List<int>(); // every cell hidden, keeping its template's zero length

        Assert.InRange(list.CurrentCells.Count, 1, 2);
    }

    /// <summary>
    /// Compares the four edges at once by the distance between the vectors, which leaves room for
    /// float rounding.
    /// </summary>
    static void Near(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Requires the live cells to carry consecutive indexes and to reach both ends of the window,
    /// give or take one gap. With the window's head at 210, cell 0 (0–200) has left and cell 1
    /// starts at 220, which passes because 220 is not above 210 + 20.
    /// </summary>
    static void AssertCoversWindow(NumberList list)
    {
        var cells = list.CurrentCells;
        Assert.InRange(cells.Count, 1, 7); // 1000 + 2 × 50 of window over 220 a cell, plus one at each end
        var indexes = Indexes(list);
        for (var i = 1; i < indexes.Length; i++) Assert.Equal(indexes[i - 1] + 1, indexes[i]);
        // Only the gap after a cell that left may show at either end.
        Assert.True(list.CellsHeadEdge <= Math.Max(list.ActiveHeadEdge, 0) + list.spacing + 0.01f, $"head {list.CellsHeadEdge} vs {list.ActiveHeadEdge}");
        // The window may reach past the content, where no cell is due, so its tail is limited to
        // the content's end. Index 499, the last of the 500-item drag test, is accepted as an end
        // of its own.
        var end = list.Content!.Rect.Height;
        Assert.True(list.CellsTailEdge >= Math.Min(list.ActiveTailEdge, end) - list.spacing - 0.01f || cells.Last!.Value.dataIndex >= 499,
            $"tail {list.CellsTailEdge} vs {list.ActiveTailEdge}");
    }
}
