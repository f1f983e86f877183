/*
 * Passes panel calls on to the WindowSwitch on the same canvas object, which does the stack work.
 * Reading instance with no live manager builds the canvas from the registered template, or a bare
 * one if that cannot be loaded, and Awake records the manager for later reads. Panels hang under
 * UITransform, which is found by name or made on demand.
 */
namespace CommonWorkFlow.UIBase;

/// <summary>The one entry point for opening and closing panels; owns the interface canvas.</summary>
public class PanelManager : Component
{
    public const string CanvasPath = "Prefabs/UI/Common/UI_Canvas";
    public const string CanvasName = "UI_Canvas";
    public const string PanelRootName = "UI";

    static PanelManager? mInstance;

    WindowSwitch? windowswitch;
    Transform? mUITransform;

    /// <summary>The manager; the first read makes the canvas from its template.</summary>
    public static PanelManager instance => mInstance.IsAlive() ? mInstance! : CreateCanvas();

    public WindowSwitch Windows => windowswitch ??= GetComponent<WindowSwitch>() ?? GameObject.AddComponent<WindowSwitch>();

    /// <summary>The panel root: the canvas's child "UI".</summary>
    public Transform UITransform => mUITransform ??= Transform.Find(PanelRootName) ?? CreatePanelRoot();

    protected override void Awake()
    {
        mInstance = this;
        windowswitch = GetComponent<WindowSwitch>() ?? GameObject.AddComponent<WindowSwitch>();
    }

    protected override void OnDestroy()
    {
        // Only the recorded manager clears the field, so destroying another one leaves the current
        // instance in place.
        if (mInstance == this) mInstance = null;
    }

    public T? OpenPanel<T>(string name, string path, OpenPanelType openType, bool isNeedOcclusion, Transform? parent, bool isdestory) where T : BaseView =>
        Windows.OpenWindow<T>(name, path, openType, isNeedOcclusion, parent, isdestory);

    public void CloseCurrentPanel() => Windows.CloseCurrentWindow(false);

    public void CloseCurrentPanelWithAnim() => Windows.CloseWindowAnim();

    public void CloseAllPanel() => Windows.CloseAllWindow();

    /// <summary>
    /// Closes at most two panels: the current one, then the one that its closing brought back.
    /// </summary>
    public void CloseSomePanel() => Windows.CloseSomePanel(2);

    static PanelManager CreateCanvas()
    {
        GameObject canvas;
        if (Resources.Load<GameObject>(CanvasPath) is { } template)
        {
            canvas = Instantiate(template);
        }
        else
        {
            Log.Error($"Canvas template \"{CanvasPath}\" is missing; panels go on a bare canvas.");
            canvas = new GameObject(CanvasName, typeof(RectTransform));
        }
        canvas.Transform.SetAsLastSibling();
        canvas.Name = CanvasName;
        // The registered template already carries a PanelManager, while the bare canvas does not
        // and gets one here; its panel root is made later by UITransform.
        return canvas.GetComponent<PanelManager>() ?? canvas.AddComponent<PanelManager>();
    }

    RectTransform CreatePanelRoot()
    {
        var root = new GameObject(PanelRootName, typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SetParent(Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return rect;
    }
}
