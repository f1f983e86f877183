/// <summary>Sizes a 2D box collider to its interface element, once, on the first frame.</summary>
public class SelfAdaption : Component
{
    public RectTransform? _TagetRect;
    public BoxCollider2D? _BoxCollider;

    protected override void Start()
    {
        _TagetRect ??= Transform as RectTransform;
        _BoxCollider ??= GetComponent<BoxCollider2D>();
        if (_TagetRect is null || _BoxCollider is null) return;
        var rect = _TagetRect.Rect;
        _BoxCollider.Size = new Vector2(rect.Width, rect.Height);
    }
}
