using System.Runtime.ExceptionServices;

namespace Engine.Hosting;

/// <summary>
/// One running engine: scenes, clock, input, routines, update lists, tweens, sounds, registered assets, font
/// measurements and data folder. Creating one makes it current, so the static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="SceneManager"/>, <see cref="Resources"/>, <see cref="SoundPool"/>, ...) reach
/// it; disposing it destroys its objects and makes the previous runtime current again. Current is per flow of
/// execution, not per process: two runtimes on two threads (tests in parallel) never see each other, and
/// work a runtime starts on the thread pool still sees it. A host drives it with <see cref="Tick"/>, one call
/// per frame.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    static readonly AsyncLocal<EngineRuntime?> current = new();

    readonly EngineRuntime? previous;
    bool disposed;

    public EngineRuntime()
    {
        Timing = new TimeState();
        Scenes = new SceneSystem(this);
        Routines = new RoutineScheduler(Timing);
        Destroys = new DestroyQueue(this);
        previous = current.Value;
        current.Value = this;
    }

    /// <summary>The runtime the static facades use.</summary>
    public static EngineRuntime Current =>
        current.Value ?? throw new InvalidOperationException("No engine runtime is running: start a host, or create an EngineRuntime in the test.");

    public static EngineRuntime? CurrentOrNull => current.Value;

    /// <summary>Where the window backend (or the headless host) reports input.</summary>
    public InputState Input { get; } = new();

    /// <summary>When set, an exception thrown by a component hook, routine or tween is logged and then rethrown
    /// out of <see cref="Tick"/>; otherwise it is logged and the frame goes on. Tests set it.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Frame rate the game asked for (<see cref="Application.TargetFrameRate"/>); -1 when it did not ask.</summary>
    public int TargetFrameRate => App.TargetFrameRate;

    /// <summary><see cref="QualitySettings.VSyncCount"/>: 0 means no vertical sync.</summary>
    public int VSyncCount => App.VSyncCount;

    /// <summary>The game called <see cref="Application.Quit"/>; the host should end the loop and call <see cref="NotifyQuit"/>.</summary>
    public bool QuitRequested => App.QuitRequested;

    public bool IsPaused => App.IsPaused;

    /// <summary><see cref="Application.RunInBackground"/>: false pauses the game while the window is not focused.</summary>
    public bool RunInBackground => App.RunInBackground;

    /// <summary><see cref="Screen.FullScreen"/>: the window backend follows it and writes its own toggles back.</summary>
    public bool FullScreen
    {
        get => App.FullScreen;
        set => App.FullScreen = value;
    }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    internal TimeState Timing { get; }
    internal SceneSystem Scenes { get; }
    internal RoutineScheduler Routines { get; }
    internal ComponentUpdater Updater { get; } = new();
    internal DestroyQueue Destroys { get; }
    internal TweenRunner Tweens { get; } = new();
    internal AnimationRunner Animations { get; } = new();
    internal ApplicationState App { get; } = new();
    internal AssetRegistry Assets { get; } = new();

    /// <summary>What this runtime plays; <see cref="SoundPool"/> reaches it.</summary>
    public SoundMixer Sounds { get; } = new();

    /// <summary>How text is measured: an estimate headless, the real font once a window is open.</summary>
    public IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set => fontMetrics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the player's settings, log and screenshots live (<see cref="Engine.DataFolder"/>).</summary>
    public string DataFolder
    {
        get => dataFolder;
        set => dataFolder = string.IsNullOrEmpty(value) ? throw new ArgumentException("A data folder needs a path.", nameof(value)) : value;
    }

    /// <summary>The wall clock the engine and game read; tests swap in a <see cref="ManualClock"/>.</summary>
    public IClock Clock
    {
        get => clock;
        set => clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    IFontMetrics fontMetrics = Engine.FontMetrics.Default;
    string dataFolder = Engine.DataFolder.Default;
    IClock clock = SystemClock.Instance;

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        App.ScreenWidth = width;
        App.ScreenHeight = height;
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDeltaSeconds"/> real time: the whole step every host takes.
    /// While paused the game stands still, but the sound device is still served so streams do not starve.
    /// </summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (InFrame) throw new InvalidOperationException("A frame is already running.");
        if (!App.IsPaused) RunFrame(unscaledDeltaSeconds);
        SoundPool.Update();
    }

    void RunFrame(float unscaledDeltaSeconds)
    {
        InFrame = true;
        try
        {
            Timing.BeginFrame(unscaledDeltaSeconds);
            Input.BeginFrame();
            while (Timing.TryBeginFixedStep())
            {
                Updater.RunFixedUpdate();
                Routines.RunFixedWaiters();
                Timing.EndFixedStep();
            }
            Updater.RunStarts();
            Updater.RunUpdate();
            Tweens.Run(Timing.DeltaTime, Timing.UnscaledDeltaTime);
            Routines.RunFrameWaiters();
            Animations.Run(Timing.DeltaTime, Timing.UnscaledDeltaTime);
            Updater.RunLateUpdate();
            Routines.RunEndOfFrame();
            Destroys.Commit();
            Scenes.Commit();
            Updater.CommitRemovals();
        }
        finally
        {
            Timing.EndFixedStep();
            InFrame = false;
        }
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused)
    {
        if (App.IsPaused == paused) return;
        App.IsPaused = paused;
        Broadcast(c => Hooks.Pause(c, paused));
    }

    public void NotifyFocus(bool focused)
    {
        if (App.IsFocused == focused) return;
        App.IsFocused = focused;
        Broadcast(c => Hooks.Focus(c, focused));
    }

    /// <summary>The application is closing; components hear it once.</summary>
    public void NotifyQuit()
    {
        if (App.IsQuitting) return;
        App.IsQuitting = true;
        Broadcast(Hooks.Quit);
    }

    void Broadcast(Action<Component> notify)
    {
        var targets = ListPool<Component>.Rent();
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.roots)
                CollectLive(root, targets);
        foreach (var c in targets)
            if (c.enableHooked) notify(c);
        ListPool<Component>.Return(targets);
    }

    static void CollectLive(GameObject go, List<Component> into)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c.enableHooked) into.Add(c);
        var kids = go.Transform.children;
        if (kids is null) return;
        for (var i = 0; i < kids.Count; i++) CollectLive(kids[i].GameObject, into);
    }

    /// <summary>Logs a failure of game code; rethrows it when there is no runtime or the runtime asks for it.</summary>
    internal static void ReportException(string where, Exception e)
    {
        Log.Error($"{where} failed: {e}");
        if (current.Value is not { RethrowExceptions: false }) ExceptionDispatchInfo.Throw(e);
    }

    public void Dispose()
    {
        if (disposed) return;
        try
        {
            Scenes.Shutdown();
        }
        finally
        {
            disposed = true;
            Updater.Clear();
            Routines.Clear();
            Destroys.Clear();
            Tweens.Clear();
            Animations.Clear();
            Assets.Cache.Clear();
            Sounds.Dispose();
            if (current.Value == this) current.Value = previous;
        }
    }
}
