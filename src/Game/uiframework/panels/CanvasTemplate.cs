/*
 * Registers a builder under the path PanelManager loads its canvas from, so Register has to run
 * before the first read of PanelManager.instance for that read to find this template.
 */
namespace CommonWorkFlow.UIBase;

/// <summary>The interface canvas template: a 720 × 1280 reference canvas with the panel root "UI" stretched over it.</summary>
public static class CanvasTemplate
{
    public static void Register() => Resources.Register(PanelManager.CanvasPath, Build);

    static GameObject Build()
    {
        var canvas = new GameObject(PanelManager.CanvasName, typeof(RectTransform));
        canvas.AddComponent<Canvas>().SortingLayerName = "UI";
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720f, 1280f);
        // A match of 0.5 weighs the width and height ratios equally against 720 × 1280.
        scaler.MatchWidthOrHeight = 0.5f;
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
