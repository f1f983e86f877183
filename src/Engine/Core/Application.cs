using Engine.Hosting;

namespace Engine;

/// <summary>Application-wide settings and state of the running game. The window backend honours the settings.</summary>
public static class Application
{
    /// <summary>Frames per second the backend aims for; -1 leaves it to the backend (or vertical sync).</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>True between a pause notification and the matching resume; no frames advance meanwhile.</summary>
    public static bool IsPaused => State.IsPaused;

    public static bool IsFocused => State.IsFocused;

    /// <summary>Keep running while the window does not have the focus (the default); off, losing the focus pauses
    /// the game as minimising does.</summary>
    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set => State.RunInBackground = value;
    }

    /// <summary>True once <see cref="Quit"/> was called; the host ends the loop after the current frame.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>True from the quit notification on.</summary>
    public static bool IsQuitting => State.IsQuitting;

    /// <summary>Asks the host to stop after this frame; components then get OnApplicationQuit.</summary>
    public static void Quit() => State.QuitRequested = true;

    static ApplicationState State => EngineRuntime.Current.App;
}
