/*
 * Runs the demo list as a user would meet it: created on the canvas, scrolled to its end and
 * tapped. Labels reads the visible texts in live-cell order and leaves out inactive cells, so
 * spare ones do not disturb the comparisons.
 */
using CommonWorkFlow;

namespace Game.Tests.uiframework.listview;

public sealed class ExampleControllerTests : ListFixture
{
    static string[] Labels(ExampleTableController table) =>
        table.CurrentCells.Where(c => c.GameObject.ActiveSelf).Select(c => ((ExampleCell)c).label!.Text).ToArray();

    [Fact]
    public void The_demo_list_fills_its_parent_and_shows_titles_and_numbers_in_recycled_cells()
    {
        var example = ExampleController.CreateDemoList(Canvas, 200);
        Frames(1);
        var table = example.table!;

        Assert.Equal(200, table.Items.Count);
        // Item n is paired with the number n × 100, so item 200 ends the list with 20000.
        Assert.Equal("Item 1   100", Labels(table)[0]);
        Assert.InRange(table.CurrentCells.Count, 6, 7); // 1280 of view over 220 a cell
        var cell = table.CurrentCells.First!.Value;
        Assert.Equal(720 - 48f, cell.Width, 2);
        Assert.NotNull(cell.GetComponent<Image>());
        Assert.NotNull(table.GetComponentInChildren<RectMask2D>());

        table.Scroll!.VerticalNormalizedPosition = 0f;
        Frames(1);
        Assert.Equal("Item 200   20000", Labels(table)[^1]);
    }

    [Fact]
    public void Tapping_a_cell_slides_its_item_out_of_the_list()
    {
        var example = ExampleController.CreateDemoList(Canvas, 20);
        Frames(1);
        var table = example.table!;

        // The second cell spans 244–444 units below the top of the 1280-unit canvas; 0.625 pixels a unit.
        var point = new Vector2(225f, (1280f - 344f) * 0.625f);
        Host.PointerDown(point);
        Frames(1);
        Host.PointerUp(point);
        Frames(1);
        Assert.True(table.IsAnimPlaying);

        // Twenty frames outlast the slide; by then item 2 has left the data and item 3 follows
        // item 1.
        Frames(20);
        Assert.Equal(19, table.Items.Count);
        Assert.Equal(new[] { "Item 1   100", "Item 3   300", "Item 4   400" }, Labels(table)[..3]);
    }
}
