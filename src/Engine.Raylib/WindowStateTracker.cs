using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>
/// Turns the window's minimised and focused flags, read once a frame, into the runtime's notifications:
/// minimised → paused, restored → resumed, focus gained or lost. A lost focus lets go of every held key and button,
/// whose releases would otherwise go to another window.
/// </summary>
public sealed class WindowStateTracker
{
    readonly EngineRuntime runtime;
    bool minimised;
    bool focused = true;

    public WindowStateTracker(EngineRuntime runtime) { this.runtime = runtime; }

    public bool Minimised => minimised;

    /// <summary>Reports the flags of this frame; returns true when the window was just restored (the frame clock should restart).</summary>
    public bool Observe(bool isMinimised, bool isFocused)
    {
        var restored = false;
        if (isFocused != focused)
        {
            focused = isFocused;
            if (!isFocused) runtime.Input.ReleaseAll();
            runtime.NotifyFocus(isFocused);
        }
        if (isMinimised != minimised)
        {
            minimised = isMinimised;
            runtime.NotifyPause(isMinimised);
            restored = !isMinimised;
        }
        return restored;
    }
}
