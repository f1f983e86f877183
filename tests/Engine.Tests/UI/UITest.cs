using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host (450 x 800 window pixels) with a canvas scaling the 720 x 1280 reference to it: one canvas
/// unit is 0.625 pixels. Pointer helpers take screen points (bottom-left origin) and run a frame each, so the
/// interface sees input through the same path a mouse uses.
/// </summary>
public abstract class UITest : HostedTest
{
    protected UITest()
    {
        Root = NewCanvas("Canvas");
        Frames(1);
    }

    protected Canvas Root { get; }

    protected RectTransform RootRect => (RectTransform)Root.Transform;

    protected static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element centred at <paramref name="position"/> (canvas units from the parent's centre).</summary>
    protected static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    protected static T Add<T>(RectTransform rect) where T : Component, new() => rect.GameObject.AddComponent<T>();

    protected static Image ImageAt(string name, Transform parent, Vector2 position, Vector2 size) =>
        Add<Image>(Element(name, parent, position, size));

    /// <summary>Canvas units from the canvas centre to screen pixels (bottom-left origin).</summary>
    protected static Vector2 Screen(Vector2 canvasPoint) => new Vector2(225f, 400f) + canvasPoint * 0.625f;

    protected void Click(Vector2 screenPoint)
    {
        Host.PointerDown(screenPoint);
        Frames(1);
        Host.PointerUp(screenPoint);
        Frames(1);
    }

    protected void Press(Vector2 screenPoint)
    {
        Host.PointerDown(screenPoint);
        Frames(1);
    }

    protected void MoveTo(Vector2 screenPoint)
    {
        Host.PointerMove(screenPoint);
        Frames(1);
    }

    protected void Release(Vector2 screenPoint)
    {
        Host.PointerUp(screenPoint);
        Frames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release(to);
    }

    protected DrawList Draw() => UIRenderer.Render(Runtime);

    protected static List<DrawCommand> Quads(DrawList list) => list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();

    protected static List<DrawCommand> Texts(DrawList list) => list.Commands.Where(c => c.Kind == DrawCommandKind.Text).ToList();
}
