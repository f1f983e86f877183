namespace CommonWorkFlow;

/// <summary>
/// One recycled row (or column) of a <see cref="BaseController{T}"/>. Edges are in the content's local units,
/// measured from the cell's anchor; writing an edge zeroes the other axis of the anchored position, which the
/// controller then fixes through <see cref="SetOffsetVertical"/> or <see cref="SetOffsetHorizontal"/>.
/// </summary>
public abstract class BaseCell<T> : Component
{
    public int dataIndex = -1;
    public BaseController<T>? _mController;
    protected RectTransform? rectTransform;

    public RectTransform RectTrans => rectTransform ??= (RectTransform)Transform;

    protected override void Awake() => rectTransform = (RectTransform)Transform;

    public float Width
    {
        get => RectTrans.Rect.Width;
        set => RectTrans.SetSizeWithCurrentAnchors(RectAxis.Horizontal, value);
    }

    public float Height
    {
        get => RectTrans.Rect.Height;
        set => RectTrans.SetSizeWithCurrentAnchors(RectAxis.Vertical, value);
    }

    public float Left
    {
        get => RectTrans.AnchoredPosition.X + RectTrans.Rect.XMin;
        set => RectTrans.AnchoredPosition = new Vector2(value - RectTrans.Rect.XMin, 0f);
    }

    public float Right
    {
        get => RectTrans.AnchoredPosition.X + RectTrans.Rect.XMax;
        set => RectTrans.AnchoredPosition = new Vector2(value - RectTrans.Rect.XMax, 0f);
    }

    public float Top
    {
        get => RectTrans.AnchoredPosition.Y + RectTrans.Rect.YMax;
        set => RectTrans.AnchoredPosition = new Vector2(0f, value - RectTrans.Rect.YMax);
    }

    public float Bottom
    {
        get => RectTrans.AnchoredPosition.Y + RectTrans.Rect.YMin;
        set => RectTrans.AnchoredPosition = new Vector2(0f, value - RectTrans.Rect.YMin);
    }

    /// <summary>Called just before the cell is moved to the other end of the list.</summary>
    public virtual void OnReuse() { }

    /// <summary>Draws one item.</summary>
    public abstract void UpdateContent(T item);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        RectTrans.AnchorMin = min;
        RectTrans.AnchorMax = max;
    }

    public void SetOffsetVertical(float top, float bottom)
    {
        var rect = RectTrans;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -top);
    }

    public void SetOffsetHorizontal(float left, float right)
    {
        var rect = RectTrans;
        rect.OffsetMin = new Vector2(left, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(-right, rect.OffsetMax.Y);
    }

    /// <summary>Slides the cell so its top ends at <paramref name="_value"/> over <paramref name="_detal"/> seconds.</summary>
    public void SetTopWithAnim(float _value, float _detal) => CellSelfAnim(_value, _detal);

    public void CellSelfAnim(float _value, float _detal)
    {
        var rect = RectTrans;
        // The cross axis keeps its padding offset; sliding x to 0 would shift cells with uneven side padding.
        rect.TweenAnchorPos(new Vector2(rect.AnchoredPosition.X, _value - rect.Rect.YMax), _detal);
    }
}
