namespace CommonWorkFlow.UIBase;

/// <summary>The interface canvas template: a full-screen root with the panel root "UI" stretched over it.</summary>
public static class CanvasTemplate
{
    public static void Register() => Resources.Register(PanelManager.CanvasPath, Build);

    static GameObject Build()
    {
        var canvas = new GameObject(PanelManager.CanvasName, typeof(RectTransform));
        var panels = new GameObject(PanelManager.PanelRootName, typeof(RectTransform));
        var rect = (RectTransform)panels.Transform;
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        canvas.AddComponent<PanelManager>();
        return canvas;
    }
}
