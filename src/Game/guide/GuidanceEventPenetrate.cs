/// <summary>
/// A touch filter for a guide's cover: a touch on the target's rectangle passes through to what lies below, every
/// other touch is taken by the cover. Without a target the cover takes them all.
/// </summary>
public class GuidanceEventPenetrate : Component, ICanvasRaycastFilter
{
    Image? _targetImage;

    /// <summary>The element whose rectangle lets touches through.</summary>
    public Image? targetImage
    {
        get => _targetImage;
        set => _targetImage = value;
    }

    public void SetTargetImage(Image? target) => targetImage = target;

    public bool IsRaycastLocationValid(Vector2 screenPoint) => !Covers(_targetImage, screenPoint);

    /// <summary>Whether <paramref name="screenPoint"/> lies on <paramref name="target"/>'s rectangle, edges included.</summary>
    internal static bool Covers(Image? target, Vector2 screenPoint) =>
        target.IsAlive() && target!.RectTransform is { } rect && RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint);
}
