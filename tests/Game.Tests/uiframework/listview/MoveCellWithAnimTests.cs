/*
 * Tests taking one cell out of a list: the later cells close the gap, the chosen cell is recycled
 * behind the last one, and the list stays locked until the move ends. MoveCellWithAnim reorders
 * the live cells at once, while the unlocking and the callback come EndFrames frames later. The
 * tests therefore check the order straight after the call and the release after running frames.
 */
using CommonWorkFlow;

namespace Game.Tests.uiframework.listview;

public sealed class MoveCellWithAnimTests : ListFixture
{
    // 0.15 s × 1.5 on the logic scheduler is ceil(60 × 0.225) = 14 logic frames after the current one.
    const int EndFrames = 15;

    [Fact]
    public void The_cells_after_the_chosen_one_slide_up_and_it_is_recycled_at_the_end_with_dragging_off_meanwhile()
    {
        var list = Build();
        list.Items = Numbers(100);
        var cells = list.CurrentCells.ToArray();
        var ended = 0;

        list.MoveCellWithAnim(2, () => ended++);

        Assert.True(list.IsAnimPlaying);
        Assert.False(list.Scroll!.DragEnabled);
        // The chosen cell goes behind index 4 and takes index 5, so its top is at 5 × 220 = 1100
        // below the start.
        Assert.Equal(new[] { cells[0], cells[1], cells[3], cells[4], cells[2] }, list.CurrentCells.ToArray());
        Assert.Equal(5, cells[2].dataIndex);
        Assert.Equal(5, ((NumberCell)cells[2]).shown);
        Assert.Equal(-(4 * 220 + 200 + 20f), cells[2].Top, 2);

        // After ten frames cells 3 and 4 have each moved up one place, cell 3 from -660 to -440,
        // yet the list is still locked.
        Frames(10);
        Assert.Equal(-440f, cells[3].Top, 2);
        Assert.Equal(-660f, cells[4].Top, 2);
        Assert.Equal(0f, cells[3].RectTrans.OffsetMin.X, 2);
        Assert.True(list.IsAnimPlaying);

        // 10 + 4 = 14 frames leave it locked and the fifteenth frees it, which pins the end to one
        // exact frame.
        Frames(EndFrames - 11);
        Assert.True(list.IsAnimPlaying);
        Frames(1);
        Assert.False(list.IsAnimPlaying);
        Assert.True(list.Scroll.DragEnabled);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void New_items_handed_over_during_the_slide_are_ignored_but_the_callback_can_hand_them_over()
    {
        var list = Build();
        var items = Numbers(100);
        list.Items = items;
        var without = items.Where(n => n != 2).ToList();

        list.MoveCellWithAnim(2, () => list.SetCellDataNotCreate(without));
        // Refused because the slide is running. The callback's own call is accepted, so by then
        // the list must already be unlocked.
        list.SetCellDataNotCreate(Numbers(5));
        Assert.Same(items, list.Items);

        Frames(EndFrames);
        Assert.Same(without, list.Items);
        // The refill gives the five live cells the items without 2, at regular places from 0 to
        // -880, and the content shrinks to 99 cells and 98 gaps, 21760.
        Assert.Equal(new[] { 0, 1, 3, 4, 5 }, list.CurrentCells.Select(c => ((NumberCell)c).shown));
        Assert.Equal(new[] { 0f, -220f, -440f, -660f, -880f }, list.CurrentCells.Select(c => MathF.Round(c.Top, 2)));
        Assert.Equal(99 * 200 + 98 * 20f, list.Content!.Rect.Height, 2);
    }

    [Fact]
    public void An_index_without_a_live_cell_is_logged_and_the_list_is_still_released()
    {
        var list = Build();
        list.Items = Numbers(100);
        using var log = new MemoryLogSink();

        // Live cells cover indexes 0 to 4, so 50 finds none. The order must stay as it was, and
        // the lock must still end on time.
        list.MoveCellWithAnim(50, null);
        Frames(EndFrames);

        Assert.Equal(1, log.Count(LogLevel.Error, "Error ---- MoveCellIndexToLast (ChooseCell); NULL"));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Indexes(list));
        Assert.False(list.IsAnimPlaying);
        Assert.True(list.Scroll!.DragEnabled);
    }

    [Fact]
    public void A_horizontal_list_closes_the_gap_at_once_and_the_first_item_stays_in_place()
    {
        var list = Build(Direction.Horizontal, view: new Vector2(1000, 600));
        list.Items = Numbers(100);
        var cells = list.CurrentCells.ToArray();

        list.MoveCellWithAnim(1, null);
        // Checked without running a frame: cell 2 is already at 220 instead of 440.
        Assert.Equal(220f, cells[2].Left, 2);
        Assert.Equal(440f, cells[3].Left, 2);
        Assert.Same(cells[1], list.CurrentCells.Last!.Value);
        // Lets the first move end, so the second does not start on a locked list.
        Frames(EndFrames);

        list.MoveCellWithAnim(0, null);
        Assert.Same(cells[0], list.CurrentCells.First!.Value);
        Assert.Equal(0, cells[0].dataIndex);
        Assert.Equal(0f, cells[0].Left, 2);
        Frames(EndFrames);
    }
}
