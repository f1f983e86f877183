namespace CommonWorkFlow;

/// <summary>Shows an <see cref="ExampleItem"/>'s title and number on the cell's background; a tap reports the item.</summary>
public class ExampleCell : BaseCell<ExampleItem>
{
    public Image? background;
    public Label? label;

    protected override void Awake()
    {
        base.Awake();
        background ??= GetComponent<Image>();
        label ??= Transform.Find("Label")?.GetComponent<Label>();
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClicked);
    }

    public override void UpdateContent(ExampleItem item)
    {
        if (label is not null) label.Text = item.title + "   " + item.number;
    }

    void OnClicked()
    {
        if (_mController is ExampleTableController table) table.onCellClick?.Invoke(dataIndex);
    }
}
