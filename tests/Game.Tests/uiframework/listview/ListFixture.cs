/*
 * Supplies the number cell, the number list and the scene that the list view tests share. The
 * constructor sets up the canvas, and Build then assembles root, viewport, content, scroll view
 * and cell template before it activates the root. Tests change the list's items or move its
 * content, run frames, and read the outcome through Indexes and InView.
 */
using CommonWorkFlow;
using Game.Tests.flow;

namespace Game.Tests.uiframework.listview;

public class NumberCell : BaseCell<int>
{
    /// <summary>
    /// Items start at 0, so -1 marks a cell that has not been filled yet.
    /// </summary>
    public int shown = -1;
    public int reused;

    public override void UpdateContent(int item) => shown = item;

    public override void OnReuse() => reused++;
}

public class NumberList : BaseController<int>
{
    /// <summary>
    /// Assignment goes through CellData and so rebuilds the cells from the start; a refill in place
    /// goes through SetCellDataNotCreate.
    /// </summary>
    public List<int> Items { get => CellData; set => CellData = value; }
}

/// <summary>
/// A running game controller and a canvas (720 x 1280 units on a 450 x 800 window) holding list views built
/// on an inactive object, so their settings are in place before the list wakes, as a scene would have them.
/// </summary>
public class ListFixture : ControllerFixture
{
    public readonly RectTransform Canvas;

    public ListFixture()
    {
        Host.Runtime.RethrowExceptions = true;
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        Canvas = (RectTransform)canvas.Transform;
        // One frame runs before a list is built, so that the scaler can size the canvas first; 450
        // / 720 gives 0.625 pixels a unit.
        Frames(1);
    }

    /// <summary>A list of <paramref name="view"/> size centred on the canvas, its cell template 200 long.</summary>
    public NumberList Build(Direction direction = Direction.Vertical, bool reverse = false, Vector2? view = null,
        ContentPadding padding = default, Action<NumberList>? configure = null)
    {
        var root = Rect("List", Canvas);
        root.SizeDelta = view ?? new Vector2(600, 1000);
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<Image>();
        var viewport = Stretched("Viewport", root);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Stretched("Content", viewport);
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = direction == Direction.Horizontal;
        scroll.Vertical = direction == Direction.Vertical;
        // Without inertia, and clamped to its bounds, the content rests exactly where a test puts
        // it, which the exact edge and index checks rely on.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var template = new GameObject("Cell", typeof(RectTransform));
        // The template stays inactive and hangs under the root, not under the content, so a count
        // of the content's children does not include it.
        template.SetActive(false);
        template.Transform.SetParent(root, worldPositionStays: false);
        ((RectTransform)template.Transform).SizeDelta = new Vector2(200, 200);
        template.AddComponent<Image>();
        template.AddComponent<NumberCell>();

        var list = root.GameObject.AddComponent<NumberList>();
        list.scrollDirection = direction;
        list.scrollReverse = reverse;
        list.cellObject = template;
        list.contentPadding = padding;
        // Runs after the other settings and before activation, so a caller can override any of
        // them, the template's size included, before the list wakes.
        configure?.Invoke(list);
        root.GameObject.SetActive(true);
        return list;
    }

    /// <summary>
    /// Each value equals its index, so the number a cell shows tells which item it was filled from.
    /// </summary>
    public static List<int> Numbers(int count) => Enumerable.Range(0, count).ToList();

    public static int[] Indexes<T>(BaseController<T> list) => list.CurrentCells.Select(c => c.dataIndex).ToArray();

    /// <summary>A cell's rectangle in its list view's local units: (left, bottom, right, top) from the view's bottom-left.</summary>
    public static Vector4 InView(BaseCell<int> cell, NumberList list)
    {
        // Corner 0 is the bottom-left and corner 2 the top-right, which is enough for an unrotated
        // rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        cell.RectTrans.GetWorldCorners(corners);
        var view = (RectTransform)list.Transform;
        var min = view.InverseTransformPoint(corners[0]);
        var max = view.InverseTransformPoint(corners[2]);
        // Local points are measured from the view's pivot. For a 600 × 1000 view with a centred
        // pivot Rect.Min is (-300, -500), and subtracting it moves the zero point to the
        // bottom-left corner.
        var origin = view.Rect.Min;
        return new Vector4(min.X - origin.X, min.Y - origin.Y, max.X - origin.X, max.Y - origin.Y);
    }

    static RectTransform Rect(string name, Transform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    static RectTransform Stretched(string name, Transform parent)
    {
        var rect = Rect(name, parent);
        // Anchors at the parent's opposite corners with a zero SizeDelta make the rectangle match
        // its parent's size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
