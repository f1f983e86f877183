using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// The interface's share of one runtime: its live canvases, its event system and the draw list it fills.
/// Kept beside the runtime rather than in statics so tests and nested runtimes never see each other's canvases.
/// </summary>
internal sealed class UIState
{
    static readonly ConditionalWeakTable<EngineRuntime, UIState> states = new();

    readonly List<Canvas> canvases = new();

    UIState(EngineRuntime runtime)
    {
        Runtime = runtime;
        Events = new EventSystem(this);
    }

    public EngineRuntime Runtime { get; }
    public EventSystem Events { get; }
    public DrawList DrawList { get; } = new();

    /// <summary>Canvas roots (root canvases and nested ones that sort on their own) in drawing order.</summary>
    public List<Canvas> SortedRoots { get; } = new();

    /// <summary>Frame in which the event system last ran, so several canvases share one pass.</summary>
    public int EventsFrame = -1;

    public static UIState Of(EngineRuntime runtime) => states.GetValue(runtime, r => new UIState(r));

    public static UIState Current => Of(EngineRuntime.Current);

    public static UIState? CurrentOrNull => EngineRuntime.CurrentOrNull is { } r ? Of(r) : null;

    public static UIState For(Component component) => Of(component.GameObject.Scene?.Runtime ?? EngineRuntime.Current);

    public IReadOnlyList<Canvas> Canvases => canvases;

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Refreshes root canvases for the current screen and sorts the drawing roots. Cheap when nothing changed.</summary>
    public List<Canvas> PrepareRoots()
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsDestroyed) canvases.RemoveAt(i);
        for (var i = 0; i < canvases.Count; i++) canvases[i].RefreshRoot();

        // Sorting order and sibling order can change without telling us; re-sort each time, the list is short.
        SortedRoots.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsSortingRoot) SortedRoots.Add(c);
        }
        InsertionSort(SortedRoots);
        return SortedRoots;
    }

    static void InsertionSort(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && CanvasOrder.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
