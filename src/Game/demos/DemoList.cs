/*
 * Builds the example table list inside a frame, restyles its cell template and spacing, then fills
 * it and attaches the scroller.
 */
using CommonWorkFlow;

/// <summary>The demo's recycling list: 200 items in cells on the game's list art, scrolled by a short script.</summary>
static class DemoList
{
    public static void Create(RectTransform frame)
    {
        var area = Ui.Fill("ListArea", frame, 14f);
        var list = CommonWorkFlow.ExampleController.CreateDemoList(area, 200);
        list.GetComponent<Image>()!.Color = Color.Clear;
        var template = list.Transform.Find("CellTemplate")!;
        var cell = template.GetComponent<Image>()!;
        cell.Sprite = Ui.Sprite("list_item");
        cell.Type = ImageType.Sliced;
        cell.Color = Color.White;
        var label = template.Find("Label")!.GetComponent<Label>()!;
        label.FontSize = 36f;
        label.Color = new Color(0.16f, 0.2f, 0.32f);
        var table = list.GetComponent<ExampleTableController>()!;
        table.defaultCellSize = 96f;
        table.spacing = 12f;
        table.contentPadding = new ContentPadding(10, 10, 10, 10);
        // Runs after the template and table settings, so the cells are filled with the new look
        // and sizes.
        list.Populate(200);
        // The scroller looks for the ScrollRect on its own object, so it has to sit on the list
        // itself.
        list.GameObject.AddComponent<DemoScroller>();
    }
}
