namespace CommonWorkFlow;

/// <summary>The example list of <see cref="ExampleItem"/> rows.</summary>
public class ExampleTableController : BaseController<ExampleItem>
{
    /// <summary>Told the item index of a tapped cell.</summary>
    public Callback<int>? onCellClick;

    public List<ExampleItem> Items => CellData;

    /// <summary>Shows <paramref name="items"/> from the start, with the cells built anew.</summary>
    public void ShowItems(List<ExampleItem> items) => CellData = items;
}
