using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// A host without a window: each frame lasts <see cref="FrameTime"/> seconds and nothing is drawn. Input is
/// injected through the same <see cref="InputState"/> a window backend fills, and takes effect at the next frame.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public HeadlessHost(int width = 450, int height = 800, float frameTime = 1f / 60f)
        : this(new EngineRuntime(), width, height, frameTime)
    {
    }

    /// <summary>Drives <paramref name="runtime"/>, made earlier so the program could set it up; the host disposes it.</summary>
    public HeadlessHost(EngineRuntime runtime, int width = 450, int height = 800, float frameTime = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Runtime = runtime;
        Runtime.SetScreenSize(width, height);
        FrameTime = frameTime;
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; set; }

    /// <summary>Upper bound of frames for <see cref="Run"/>, so a game that never quits cannot hang a test.</summary>
    public int MaxFrames { get; set; } = 100_000;

    /// <summary>True once the quit notification went out; no more frames run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Runs one frame; false once the game has quit.</summary>
    public bool RunFrame()
    {
        if (HasQuit) return false;
        Runtime.Tick(FrameTime);
        if (Runtime.QuitRequested) Quit();
        return !HasQuit;
    }

    /// <summary>Runs up to <paramref name="count"/> frames and returns how many ran.</summary>
    public int RunFrames(int count)
    {
        var ran = 0;
        while (ran < count && !HasQuit)
        {
            RunFrame();
            ran++;
        }
        return ran;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !HasQuit; i++)
        {
            RunFrame();
            if (condition()) return true;
        }
        return false;
    }

    public void Run()
    {
        for (var i = 0; i < MaxFrames && RunFrame(); i++) { }
    }

    public void PointerDown(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Runtime.Input.SetPointerPosition(position);
        Runtime.Input.SetMouseButton(button, true);
    }

    public void PointerMove(Vector2 position) => Runtime.Input.SetPointerPosition(position);

    public void PointerUp(MouseButton button = MouseButton.Left) => Runtime.Input.SetMouseButton(button, false);

    public void PointerUp(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Runtime.Input.SetPointerPosition(position);
        Runtime.Input.SetMouseButton(button, false);
    }

    public void KeyDown(KeyCode key) => Runtime.Input.SetKey(key, true);

    public void KeyUp(KeyCode key) => Runtime.Input.SetKey(key, false);

    public void TypeText(string text) => Runtime.Input.AddText(text);

    public void Resize(int width, int height) => Runtime.SetScreenSize(width, height);

    /// <summary>Sends the application to the background: components hear OnApplicationPause(true) and frames stop advancing.</summary>
    public void Pause() => Runtime.NotifyPause(true);

    public void Resume() => Runtime.NotifyPause(false);

    public void SetFocus(bool focused) => Runtime.NotifyFocus(focused);

    /// <summary>Closes the game as a window's close button would: OnApplicationQuit, then no more frames.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Runtime.NotifyQuit();
    }

    public void Dispose() => Runtime.Dispose();
}
