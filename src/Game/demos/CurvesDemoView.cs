/*
 * Draws the editor's path as lines and dots on a UI graphic, and passes pointer events on that
 * graphic back to the editor. Each draw reads the path, the selection and the hover state afresh
 * from Editor, so nothing of the curve is kept here but the sprite for its dots. A point goes from
 * path space to the screen through the editor's PathToScreen, then into this rectangle's local
 * space. Shapes added later cover earlier ones, so handles come first, then the curve, then the
 * points with their numbers.
 */
using CommonWorkFlow;

/// <summary>
/// Draws the curve over the 3D view in the path creator's display settings (segments, the hovered one highlighted,
/// control handles, anchors, point numbers) and hands presses and drags to the editor.
/// </summary>
public sealed class CurvesDemoView : Graphic, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    const int StepsPerSegment = 24;
    /// <summary>Reference pixels per unit of the display diameters.</summary>
    const float DiameterScale = 10f;
    static readonly Color Outline = new(0.1f, 0.12f, 0.2f);
    static readonly Color Picked = new(1f, 0.86f, 0.2f);

    Sprite? dot;

    public CurvesDemoEditor? Editor { get; set; }

    /// <summary>
    /// Passes every button on, so the editor decides what each one does; drags and releases below
    /// go through for the left button only.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => Editor?.Press(eventData.Position, eventData.Button);

    /// <summary>
    /// Without the threshold a drag starts with the first movement, so small adjustments of a point
    /// reach DragTo as well.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) Editor?.DragTo(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) Editor?.Release();
    }

    protected override void OnPopulateDraw(UIDrawBuilder builder)
    {
        // Every point below is projected through the editor, so nothing is drawn until a path, a
        // rectangle and a usable projection are all there.
        if (Editor is not { Creator: { path: { } path } creator } editor || RectTransform is not { } rect || !editor.CanProject) return;
        dot ??= Ui.Sprite("circle_white");
        Vector2 Local(Vector2 p)
        {
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, editor.PathToScreen(p), out var local);
            return local;
        }

        // Indices divisible by 3 are anchors and the rest are controls: control 1 is tied to
        // anchor 0, control 2 to anchor 3.
        if (creator.displayControlPoints)
            for (int i = 0; i < path.NumPoints; i++)
                if (i % 3 != 0)
                    Line(builder, Local(path[i]), Local(path[AnchorOf(path, i)]), 3f, creator.controlCol with { A = 0.8f });
        // Every outline first, so no piece of one segment's outline covers a neighbour's colour.
        for (int pass = 0; pass < 2; pass++)
            for (int s = 0; s < path.NumSegments; s++)
            {
                var p = path.GetPointsInSegment(s);
                var color = pass == 0 ? Outline : s == editor.HoverSegment ? creator.selectedSegmentCol : creator.segmentCol;
                var previous = Local(p[0]);
                for (int k = 1; k <= StepsPerSegment; k++)
                {
                    // The cast keeps k / 24 from being an integer division; the last step gives
                    // exactly 1, so the polyline ends on p[3], where the next segment starts.
                    var next = Local(Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], k / (float)StepsPerSegment));
                    Line(builder, previous, next, pass == 0 ? 8f : 4f, color);
                    previous = next;
                }
            }
        for (int i = 0; i < path.NumPoints; i++)
        {
            bool anchor = i % 3 == 0;
            if (!anchor && !creator.displayControlPoints) continue;
            var at = Local(path[i]);
            float diameter = (anchor ? creator.anchorDiameter : creator.controlDiameter) * DiameterScale;
            // The halo goes under the outline and shows as a ring 7 wide, (22 - 8) / 2. A point
            // both selected and hovered gets the selected colour.
            if (i == editor.Selected || i == editor.HoverPoint) Dot(builder, at, diameter + 22f, i == editor.Selected ? Picked : Color.White with { A = 0.6f });
            Dot(builder, at, diameter + 8f, Outline);
            var fill = anchor ? creator.anchorCol : creator.controlCol;
            // Controls are faded while the path places them automatically.
            Dot(builder, at, diameter, path.AutoSetControlPoints && !anchor ? fill with { A = 0.55f } : fill);
            if (creator.isShowPointNum) Number(builder, i, at + new Vector2(diameter * 0.5f + 4f, diameter * 0.5f + 26f));
        }
    }

    /// <summary>The anchor a control belongs to.</summary>
    static int AnchorOf(CurvesPath path, int control) => path.LoopIndex(control % 3 == 1 ? control - 1 : control + 1);

    static void Line(UIDrawBuilder builder, Vector2 a, Vector2 b, float width, Color color) => DrawShapes.Line(builder, a, b, width, color);

    void Dot(UIDrawBuilder builder, Vector2 centre, float diameter, Color color) => DrawShapes.Dot(builder, dot, centre, diameter, color);

    static void Number(UIDrawBuilder builder, int index, Vector2 topLeft)
    {
        var text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float width = 16f * text.Length;
        // The dark copy, 2 right and 2 down, goes first so the white digits lie on top of it.
        builder.AddText(text, topLeft + new Vector2(2f, -2f), 26f, width, Outline);
        builder.AddText(text, topLeft, 26f, width, Color.White);
    }
}
