namespace CommonWorkFlow;

/// <summary>
/// Drives the example list: fills it, and takes an item out with the slide when its cell is tapped.
/// <see cref="CreateDemoList"/> builds a ready list object.
/// </summary>
public class ExampleController : Component
{
    public ExampleTableController? table;

    protected override void Awake()
    {
        table ??= GetComponent<ExampleTableController>();
        if (table is not null) table.onCellClick = RemoveItem;
    }

    public void Populate(int count)
    {
        if (table is null) return;
        var items = new List<ExampleItem>(Math.Max(0, count));
        for (var i = 0; i < count; i++) items.Add(new ExampleItem("Item " + (i + 1), (i + 1) * 100));
        table.ShowItems(items);
    }

    /// <summary>Slides item <paramref name="index"/> out, then refills the list without it.</summary>
    public void RemoveItem(int index)
    {
        if (table is null || table.IsAnimPlaying || index < 0 || index >= table.Items.Count) return;
        table.MoveCellWithAnim(index, () =>
        {
            var remaining = new List<ExampleItem>(table.Items);
            remaining.RemoveAt(index);
            table.SetCellDataNotCreate(remaining);
        });
    }

    /// <summary>
    /// Builds a vertical list of <paramref name="count"/> example items filling <paramref name="parent"/>:
    /// the scroll view, a clipping viewport, the content and a hidden cell template.
    /// </summary>
    public static ExampleController CreateDemoList(Transform parent, int count)
    {
        var root = Stretched("ExampleList", parent);
        root.GameObject.AddComponent<Image>().Color = new Color(0.12f, 0.13f, 0.16f);
        var viewport = Stretched("Viewport", root);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Stretched("Content", viewport);

        var template = new GameObject("CellTemplate", typeof(RectTransform));
        template.SetActive(false);
        var cellRect = (RectTransform)template.Transform;
        cellRect.SetParent(root, worldPositionStays: false);
        cellRect.SizeDelta = new Vector2(0f, 200f);
        template.AddComponent<Image>().Color = new Color(0.93f, 0.93f, 0.9f);
        template.AddComponent<Button>();
        var labelRect = Stretched("Label", cellRect);
        var label = labelRect.GameObject.AddComponent<Label>();
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(0.1f, 0.1f, 0.12f);
        label.FontSize = 48f;
        label.RaycastTarget = false;
        template.AddComponent<ExampleCell>();

        var scroll = root.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        var table = root.GameObject.AddComponent<ExampleTableController>();
        table.cellObject = template;
        table.contentPadding = new ContentPadding(24, 24, 24, 24);
        var example = root.GameObject.AddComponent<ExampleController>();
        example.table = table;
        table.onCellClick = example.RemoveItem;
        example.Populate(count);
        return example;
    }

    static RectTransform Stretched(string name, Transform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
