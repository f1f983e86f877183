using Engine.Hosting;

namespace Engine;

/// <summary>
/// Delivers an event to the handlers of one object, or of the nearest object up the hierarchy that has one.
/// Only enabled handlers on active objects hear it; a handler that throws is logged and the rest still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> ScrollHandler = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, BaseEventData> SelectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> DeselectHandler = static (h, d) => h.OnDeselect(d);

    /// <summary>True when <paramref name="go"/> has an enabled component implementing <typeparamref name="THandler"/>.</summary>
    public static bool CanHandle<THandler>(GameObject? go) where THandler : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed || !go.activeInHierarchy) return false;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is THandler && components[i].enableHooked) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="go"/> up that can handle <typeparamref name="THandler"/>.</summary>
    public static GameObject? GetEventHandler<THandler>(GameObject? go) where THandler : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t is not null; t = t.parent)
            if (CanHandle<THandler>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Runs <paramref name="functor"/> on every enabled <typeparamref name="THandler"/> of <paramref name="target"/>.</summary>
    public static bool Execute<THandler, TData>(GameObject? target, TData data, Action<THandler, TData> functor)
        where THandler : class, IEventSystemHandler
    {
        if (!CanHandle<THandler>(target)) return false;
        var snapshot = ListPool<Component>.Rent();
        snapshot.AddRange(target!.components);
        try
        {
            foreach (var c in snapshot)
            {
                if (c is not THandler handler || !c.enableHooked || c.GameObject != target) continue;
                try
                {
                    functor(handler, data);
                }
                catch (Exception e)
                {
                    EngineRuntime.ReportException($"{c.GetType().Name} handling {typeof(THandler).Name} on \"{target.Name}\"", e);
                }
            }
        }
        finally
        {
            ListPool<Component>.Return(snapshot);
        }
        return true;
    }

    /// <summary>Delivers to the nearest handler from <paramref name="root"/> up; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<THandler, TData>(GameObject? root, TData data, Action<THandler, TData> functor)
        where THandler : class, IEventSystemHandler
    {
        var target = GetEventHandler<THandler>(root);
        if (target is null) return null;
        Execute(target, data, functor);
        return target;
    }
}
