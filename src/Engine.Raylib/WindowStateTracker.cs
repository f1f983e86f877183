using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>
/// Turns the window's minimised and focused flags, read once a frame, into the runtime's notifications:
/// minimised → paused, restored → resumed, focus gained or lost. A lost focus lets go of every held key and button,
/// whose releases would otherwise go to another window, and pauses the game too when it is not to run in the background.
/// </summary>
public sealed class WindowStateTracker
{
    readonly EngineRuntime runtime;
    bool minimised;
    bool focused = true;
    bool paused;

    public WindowStateTracker(EngineRuntime runtime) { this.runtime = runtime; }

    public bool Minimised => minimised;

    /// <summary>True while the window keeps the game paused (minimised, or unfocused without running in the background).</summary>
    public bool Paused => paused;

    /// <summary>Reports the flags of this frame; returns true when a pause just ended (the frame clock should restart).</summary>
    public bool Observe(bool isMinimised, bool isFocused)
    {
        if (isFocused != focused)
        {
            focused = isFocused;
            if (!isFocused) runtime.Input.ReleaseAll();
            runtime.NotifyFocus(isFocused);
        }
        minimised = isMinimised;
        var pause = isMinimised || (!isFocused && !runtime.RunInBackground);
        if (pause == paused) return false;
        paused = pause;
        runtime.NotifyPause(pause);
        return !pause;
    }
}
