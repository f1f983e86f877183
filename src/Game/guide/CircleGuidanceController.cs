/// <summary>
/// The spotlight, on a full-screen mask image whose material darkens everything but a circle: the hole is cut
/// around a target element, as wide as the target's diagonal, and the touch filter lets a touch on the target's
/// rectangle through to it while the mask takes every other one. The mask's canvas is the parent of its parent.
/// </summary>
public class CircleGuidanceController : Component, ICanvasRaycastFilter
{
    Material? _material;
    Image? _targetImage;
    Canvas? canvas;
    readonly Vector3[] _corners = new Vector3[4];
    float _radius;
    Vector2 center;
    bool _isOutOfTargetImage;
    Vector2 maskSize = new(-1f);
    bool reportedNoCanvas;

    /// <summary>The element the hole is cut around; changing it moves the touch filter, not the drawn hole.</summary>
    public Image? targetImage
    {
        get => _targetImage;
        set => _targetImage = value;
    }

    /// <summary>The mask image's material, where the hole goes.</summary>
    public Material? MaskMaterial => _material;

    /// <summary>The hole's radius in canvas units, as last cut.</summary>
    public float Radius => _radius;

    /// <summary>The hole's centre in canvas units from the canvas's centre, as last cut.</summary>
    public Vector2 Center => center;

    /// <summary>The canvas the hole is measured on, once the hole has been cut.</summary>
    public Canvas? HoleCanvas => canvas;

    /// <summary>Whether the last touch asked about fell outside the target.</summary>
    public bool IsOutOfTargetImage => _isOutOfTargetImage;

    protected override void Awake()
    {
        // An image carries no material unless one is given: the mask then gets the spotlight's own.
        if (GetComponent<Image>() is { } image) _material = image.Material ??= new Material(Shader.GuideMask);
    }

    public void SetTargetImage(Image? target) => targetImage = target;

    /// <summary>Cuts the hole around <paramref name="_Image"/>: centred on it, half its diagonal wide.</summary>
    public void InitTargetSize(Image? _Image)
    {
        if (canvas is null)
            canvas = Transform.Parent?.Parent?.GetComponent<Canvas>();
        targetImage = _Image;
        if (_Image?.RectTransform is not { } target) return;
        if (canvas?.RectTransform is not { } canvasRect)
        {
            if (!reportedNoCanvas) Log.Error("CircleGuidanceController on \"" + Name + "\" finds no canvas two levels up; the spotlight cuts no hole");
            reportedNoCanvas = true;
            return;
        }
        target.GetWorldCorners(_corners);
        var bottomLeft = ToCanvas(canvasRect, _corners[0]);
        var topRight = ToCanvas(canvasRect, _corners[2]);
        _radius = Vector2.Distance(bottomLeft, topRight) / 2f;
        var world = new Vector3(_corners[0].X + (_corners[3].X - _corners[0].X) / 2f, _corners[0].Y + (_corners[1].Y - _corners[0].Y) / 2f, 0f);
        center = ToCanvas(canvasRect, world);
        _material?.SetVector(Material.HoleCenterProperty, new Vector4(center.X, center.Y, 0f, 0f));
        _material?.SetFloat(Material.HoleRadiusProperty, _radius);
        KeepMaskSize();
    }

    // The shader places the hole from the mask's size, which follows the window.
    protected override void LateUpdate() => KeepMaskSize();

    void KeepMaskSize()
    {
        if (_material is null || RectTransform is not { } own) return;
        var size = own.Rect.Size;
        if (size == maskSize) return;
        maskSize = size;
        _material.SetVector(Material.MaskSizeProperty, new Vector4(size.X, size.Y, 0f, 0f));
    }

    RectTransform? RectTransform => Transform as RectTransform;

    // On an overlay canvas a world point's x and y are its screen point.
    static Vector2 ToCanvas(RectTransform canvasRect, Vector3 world) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(world.X, world.Y), out var local) ? local : Vector2.Zero;

    /// <summary>True takes the touch: always without a target, else only outside the target's rectangle.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!_targetImage.IsAlive()) return true;
        _isOutOfTargetImage = !GuidanceEventPenetrate.Covers(_targetImage, screenPoint);
        return _isOutOfTargetImage;
    }
}
