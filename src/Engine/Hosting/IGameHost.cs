namespace Engine.Hosting;

/// <summary>
/// Something that owns a runtime and drives its frames: the desktop window backend, or the headless host for
/// tests. A host reports input to <see cref="EngineRuntime.Input"/>, calls <see cref="EngineRuntime.Tick"/> once
/// per frame, forwards pause, focus and quit to the runtime, and stops when <see cref="Application.QuitRequested"/>.
/// </summary>
public interface IGameHost : IDisposable
{
    EngineRuntime Runtime { get; }

    /// <summary>Runs frames until the game asks to quit or the host closes; components hear OnApplicationQuit before it returns.</summary>
    void Run();
}
