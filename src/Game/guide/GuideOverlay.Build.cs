// The overlay's tree: a canvas of its own, the spotlight's mask and clear cover, the pointer and its line.
public sealed partial class GuideOverlay
{
    /// <summary>The darkness around the hole: the navy of the game's outlines, nearly black.</summary>
    static readonly Color MaskInk = new(0.03f, 0.05f, 0.13f);

    void Build()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        area = Ui.Fill("Guide", Transform);
        // The mask's canvas is the parent of its parent.
        var lights = Ui.Fill("Spotlight", Transform);
        var maskRect = Ui.Fill("Mask", lights);
        var mask = Ui.Image(maskRect, null, MaskInk);
        mask.Material = new Material(Shader.GuideMask) { Name = "GuideMask" };
        var hole = maskRect.GameObject.AddComponent<CircleGuidanceController>();
        var coverRect = Ui.Fill("Cover", lights);
        Ui.Image(coverRect, null, Color.Clear);
        var cover = coverRect.GameObject.AddComponent<GuidanceEventPenetrate>();
        spotlight = new GuideSpotlight(lights.GameObject, hole, cover, mask);
        cue = new GuideCue(area);
        area.SetAsLastSibling();
    }
}
