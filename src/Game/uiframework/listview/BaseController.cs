namespace CommonWorkFlow;

/// <summary>
/// A scroll list that shows many items with only as many cell objects as fit the visible window: cells that
/// leave one end are moved to the other and refilled. Put it on the scroll view's object (with a
/// <see cref="ScrollRect"/> whose content is set) and give it a cell template carrying a <see cref="BaseCell{T}"/>.
/// Distances along the axis are measured from the content's start edge (top, or bottom when reversed; left,
/// or right when reversed), growing into the content.
/// </summary>
public abstract partial class BaseController<T> : Component
{
    public Direction scrollDirection = Direction.Vertical;
    public bool scrollReverse;
    public GameObject? cellObject;
    public float defaultCellSize = 200f;
    public float spacing = 20f;
    public ContentPadding contentPadding;
    public float activePadding;
    public ReuseType _reuseType = ReuseType.SetActive;
    public float untilAnimSpeed = 0.15f;
    protected bool isAnimPlaying;
    protected LinkedList<BaseCell<T>> Cells = new();
    protected List<T> cellData = new();
    protected Vector2 scrollPosition;

    protected ScrollRect? scrollRect;
    protected RectTransform? content;
    Action<Vector2>? scrollListener;

    public bool IsAnimPlaying => isAnimPlaying;

    public LinkedList<BaseCell<T>> CurrentCells => Cells;

    public ScrollRect? Scroll => scrollRect;

    public RectTransform? Content => content;

    protected List<T> CellData
    {
        get => cellData;
        set
        {
            cellData = value ?? new List<T>();
            ReloadData(true);
        }
    }

    bool Vertical => scrollDirection == Direction.Vertical;

    RectTransform ViewRect => (RectTransform)Transform;

    float ViewLength => Vertical ? ViewRect.Rect.Height : ViewRect.Rect.Width;

    protected override void Awake() => SetUp();

    protected override void OnDestroy()
    {
        if (scrollRect is not null && scrollListener is not null) scrollRect.OnValueChanged.RemoveListener(scrollListener);
    }

    /// <summary>Finds the scroll view and anchors its content to the start edge; runs once.</summary>
    protected virtual void SetUp()
    {
        if (scrollRect is not null) return;
        scrollRect = GetComponent<ScrollRect>();
        content = scrollRect?.Content;
        if (scrollRect is null || content is null)
        {
            Log.Error($"{GetType().Name} on \"{Name}\" needs a scroll view with its content set.");
            scrollRect = null;
            return;
        }
        (content.AnchorMin, content.AnchorMax) = (scrollDirection, scrollReverse) switch
        {
            (Direction.Vertical, false) => (new Vector2(0f, 1f), new Vector2(1f, 1f)),
            (Direction.Vertical, true) => (new Vector2(0f, 0f), new Vector2(1f, 0f)),
            (Direction.Horizontal, false) => (new Vector2(0f, 0f), new Vector2(0f, 1f)),
            _ => (new Vector2(1f, 0f), new Vector2(1f, 1f)),
        };
        // Every scroll-offset formula below takes the content's pivot at its top-left corner.
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        scrollListener = OnScrollChanged;
        scrollRect.OnValueChanged.AddListener(scrollListener);
    }

    /// <summary>Replaces the items and refills the existing cells, unless hidden or mid-animation.</summary>
    public virtual void SetCellDataNotCreate(List<T> newCelllist)
    {
        if (!GameObject.ActiveInHierarchy || isAnimPlaying) return;
        cellData = newCelllist ?? new List<T>();
        ReloadData(false);
    }

    /// <summary>Size of item <paramref name="index"/> along the axis. Hidden cells past either end of the items
    /// are asked about too, so an override must accept any index.</summary>
    public virtual float GetCellSize(int index) => defaultCellSize;

    /// <summary>Stops any glide and scrolls back to the start.</summary>
    public virtual void ReductionContentRectTransform()
    {
        if (scrollRect is null || content is null) return;
        scrollRect.StopMovement();
        var position = content.AnchoredPosition;
        var size = content.Rect.Size;
        // With the pivot at the top-left, a reversed list starts with its far corner on the view's edge.
        if (Vertical) position.Y = scrollReverse ? size.Y : 0f;
        else position.X = scrollReverse ? -size.X : 0f;
        content.AnchoredPosition = position;
    }

    /// <summary>Sizes the content for the items; a reset rebuilds every cell from the start, otherwise the
    /// existing cells are refilled where they stand.</summary>
    public void ReloadData(bool isReset)
    {
        SetUp();
        if (scrollRect is null || content is null) return;
        var length = 0f;
        for (var i = 0; i < cellData.Count; i++) length += GetCellSize(i) + (i > 0 ? spacing : 0f);
        length += Vertical ? contentPadding.top + contentPadding.bottom : contentPadding.left + contentPadding.right;
        var view = ViewLength;
        if (length <= view) length = view;
        content.SetSizeWithCurrentAnchors(Vertical ? RectAxis.Vertical : RectAxis.Horizontal, length);

        if (!isReset)
        {
            UpdateCells();
            Fill();
            return;
        }
        foreach (var cell in Cells)
            if (!cell.IsDestroyed) Destroy(cell.GameObject);
        Cells.Clear();
        var start = content.AnchorMin;
        scrollRect.NormalizedPosition = start;
        OnScrollChanged(start);
    }

    void OnScrollChanged(Vector2 position)
    {
        var scale = Transform.LossyScale;
        if (scale.X <= 0f || scale.Y <= 0f) return;
        ReuseCells(position - scrollPosition);
        Fill();
        scrollPosition = position;
    }

    /// <summary>Creates cells at the tail until the visible window is covered.</summary>
    void Fill()
    {
        if (content is null || cellObject is null) return;
        if (Cells.Count == 0 && CreateCell(0) is null) return;
        if (Cells.Last!.Value.dataIndex == cellData.Count - 1) return;
        while (ActiveTailEdge >= CellsTailEdge + spacing)
        {
            var before = CellsTailEdge;
            if (CreateCell(Cells.Last!.Value.dataIndex + 1) is null) return;
            // A zero-length cell with no spacing would never cover the window.
            if (CellsTailEdge <= before) return;
        }
    }

    BaseCell<T>? CreateCell(int index)
    {
        var go = Instantiate(cellObject!);
        var cell = go.GetComponent<BaseCell<T>>();
        if (cell is null)
        {
            Log.Error($"{GetType().Name} on \"{Name}\": the cell template \"{cellObject!.Name}\" has no cell component.");
            Destroy(go);
            return null;
        }
        cell._mController = this;
        cell.SetAnchors(content!.AnchorMin, content.AnchorMax);
        cell.RectTrans.SetParent(content, worldPositionStays: false);
        // An inactive template keeps the copies asleep; a cell is shown unless its slot has no item.
        if (!go.ActiveSelf) go.SetActive(true);
        UpdateCell(cell, index);
        PlaceAfter(cell, Cells.Last?.Value);
        Cells.AddLast(cell);
        return cell;
    }

    /// <summary>Points <paramref name="cell"/> at item <paramref name="index"/> and draws it, or hides it
    /// (with <see cref="ReuseType.SetActive"/>) when there is no such item.</summary>
    public void UpdateCell(BaseCell<T> cell, int index)
    {
        cell.dataIndex = index;
        if (index < 0 || index >= cellData.Count)
        {
            if (_reuseType == ReuseType.SetActive) cell.GameObject.SetActive(false);
            return;
        }
        if (Vertical) cell.Height = GetCellSize(index);
        else cell.Width = GetCellSize(index);
        cell.UpdateContent(cellData[index]);
        if (_reuseType == ReuseType.SetActive) cell.GameObject.SetActive(true);
    }

    /// <summary>Refills every cell: the first keeps its index and place, each next one follows its predecessor.</summary>
    public void UpdateCells()
    {
        var node = Cells.First;
        if (node is null) return;
        var first = node.Value;
        var lead = LeadingDistance(first);
        UpdateCell(first, first.dataIndex);
        SetLeading(first, lead);
        SetCrossOffsets(first);
        for (node = node.Next; node is not null; node = node.Next)
        {
            var previous = node.Previous!.Value;
            UpdateCell(node.Value, previous.dataIndex + 1);
            PlaceAfter(node.Value, previous);
        }
    }
}
