/// <summary>
/// Until the player presses a button or a key: lifts the middle anchor of the curve, then adds an anchor at the end,
/// through the same calls the mouse makes, so the demo shows editing when nobody is at the window.
/// </summary>
public sealed class CurvesDemoScript : Component
{
    const int LiftFrom = 12, LiftTo = 80, AddAt = 92;

    int frame;
    bool stopped;
    Vector2 lifted;

    public CurvesDemoEditor? Editor { get; set; }

    protected override void Update()
    {
        if (Editor is null || stopped) return;
        if (Input.AnyKeyDown || Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1))
        {
            stopped = true;
            Editor.Release();
            return;
        }
        frame++;
        var path = Editor.Path;
        int middle = path.NumSegments / 2 * 3;
        if (frame == LiftFrom)
        {
            lifted = path[middle];
            Editor.Press(Editor.PathToScreen(lifted), MouseButton.Left);
        }
        else if (frame > LiftFrom && frame <= LiftTo)
        {
            float t = (frame - LiftFrom) / (float)(LiftTo - LiftFrom);
            float ease = t * t * (3f - 2f * t);
            Editor.DragTo(Editor.PathToScreen(lifted + new Vector2(2.5f * MathF.Sin(ease * MathF.PI), 8f * ease)));
            if (frame == LiftTo) Editor.Release();
        }
        else if (frame == AddAt)
        {
            var end = path[path.NumPoints - 1];
            Editor.Press(Editor.PathToScreen(new Vector2(MathF.Min(end.X + 3f, 17.5f), 6f)), MouseButton.Left);
            Editor.Release();
            stopped = true;
        }
    }
}
