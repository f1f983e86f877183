using Engine.Hosting;

namespace Engine;

/// <summary>
/// Produces the frame's <see cref="DrawList"/>: every active canvas in drawing order, each walked depth first in
/// sibling order (parents under children), with clip push/pop around masked subtrees. The window backend calls
/// <see cref="Render()"/> once a frame after the runtime's tick (so after LateUpdate and the frame's destroys)
/// and draws the list it returns.
/// </summary>
public static class UIRenderer
{
    // One builder a thread: runtimes on other threads draw at the same time.
    [ThreadStatic] static UIDrawBuilder? threadBuilder;

    static UIDrawBuilder Builder => threadBuilder ??= new UIDrawBuilder();

    public static DrawList Render() => Render(EngineRuntime.Current);

    public static DrawList Render(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var state = UIState.Of(runtime);
        var list = state.DrawList;
        list.Clear();
        var roots = state.PrepareRoots();
        Builder.Begin(list, runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        for (var i = 0; i < roots.Count; i++) DrawNode(roots[i].Transform, roots[i]);
        return list;
    }

    static void DrawNode(Transform t, Canvas root)
    {
        var go = t.GameObject;
        if (!go.activeInHierarchy) return;
        var components = go.components;
        var savedAlpha = Builder.Alpha;
        var alpha = savedAlpha;
        var clips = false;
        var hideOwnGraphic = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != root:
                    // A disabled canvas hides its subtree; one that sorts on its own draws in its own turn.
                    if (!canvas.enabled || canvas.OverrideSorting) return;
                    break;
                case CanvasGroup group when group.enableHooked:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask mask when mask.enableHooked:
                    clips = true;
                    hideOwnGraphic = !mask.ShowMaskGraphic;
                    break;
                case RectMask2D rectMask when rectMask.enableHooked:
                    clips = true;
                    break;
            }
        }
        Builder.Alpha = alpha;

        if (!hideOwnGraphic && alpha > 0f)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic graphic || !graphic.enableHooked) continue;
                Builder.SetGraphic(graphic);
                try
                {
                    graphic.OnPopulateDraw(Builder);
                }
                catch (Exception e)
                {
                    EngineRuntime.ReportException($"{graphic.GetType().Name}.OnPopulateDraw on \"{go.Name}\"", e);
                }
            }
        }

        var previousClip = Builder.ClipRect;
        var hadClip = Builder.HasClip;
        var pushed = false;
        if (clips && t is RectTransform rect)
        {
            Builder.PushClip(Builder.DrawBounds(rect));
            pushed = true;
        }

        var children = t.children;
        if (children is not null)
            for (var i = 0; i < children.Count; i++) DrawNode(children[i], root);

        if (pushed) Builder.PopClip(previousClip, hadClip);
        Builder.Alpha = savedAlpha;
    }
}
