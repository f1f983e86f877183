using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: runs the same frame step as <see cref="HeadlessHost"/>, feeding input from raylib and then
/// drawing the frame (clear, the 3D pass, the interface's <see cref="DrawList"/>). The game sees a portrait viewport
/// letterboxed into a resizable window. The window opens in <see cref="Run"/>, so glyphs registered before that are loaded.
/// </summary>
public sealed class RaylibHost : IGameHost
{
    readonly RaylibHostOptions options;
    readonly RaylibInputPump input = new();
    readonly WindowStateTracker windowState;
    readonly QuitSignals signals = new();
    RaylibWindow? window;
    SceneRenderer? scene;
    IFontMetrics? previousMetrics;
    int framesRun;
    bool screenshotWritten;
    bool screenshotSaved;
    readonly List<string> captures = new();
    bool disposed;

    /// <summary>A window host; it drives <paramref name="runtime"/> when given (the host disposes it), else a runtime of its own.</summary>
    public RaylibHost(RaylibHostOptions? options = null, EngineRuntime? runtime = null)
    {
        this.options = options ?? new RaylibHostOptions();
        input.MouseIgnored = this.options.IgnoreMouse;
        Runtime = runtime ?? new EngineRuntime();
        var size = this.options.WindowSize ?? (RaylibHostOptions.DefaultWidth, RaylibHostOptions.DefaultHeight);
        var first = Letterbox.Fit(size.Width, size.Height);
        Runtime.SetScreenSize(first.Width, first.Height);
        windowState = new WindowStateTracker(Runtime);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The interface's commands for the frame just stepped; null draws none.</summary>
    public Func<DrawList?>? DrawListSource { get; set; }

    /// <summary>Draws the 3D scene after the clear and before the interface.</summary>
    public Action? DrawScene { get; set; }

    /// <summary>Window pixels to move the drawn frame by (a shake of the view); input keeps the still viewport.</summary>
    public Func<Vector2>? ViewShake { get; set; }

    /// <summary>Called once a frame after the interface is drawn and before the frame is shown (benchmarks time it).</summary>
    public Action? AfterFrame { get; set; }

    public int FramesRun => framesRun;

    /// <summary>A screenshot was asked for on the command line and is not on disk; the reason was logged.</summary>
    public bool ScreenshotFailed => options.ScreenshotPath != null && HasQuit && !screenshotSaved;

    /// <summary>The 3D pass through the main camera; hook it into <see cref="DrawScene"/> to draw the scene.</summary>
    public void DrawScene3D()
    {
        if (window is null) return;
        scene ??= new SceneRenderer(window.Textures);
        scene.Draw();
    }

    public bool HasQuit { get; private set; }

    /// <summary>The real font's measurements once the window is open.</summary>
    public FontAtlas? Font => window?.Font.Atlas;

    public void Run()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (HasQuit) return;
        window = RaylibWindow.Open(options, Runtime);
        // The game asks for a picture during its frame; it is taken once that frame is drawn.
        var previousWriter = ScreenCapture.Writer;
        ScreenCapture.Writer = captures.Add;
        previousMetrics = Runtime.FontMetrics;
        Runtime.FontMetrics = window.Font.Atlas;
        try
        {
            var clock = Stopwatch.StartNew();
            var last = 1.0 / 60.0;
            while (!HasQuit)
            {
                if (signals.Requested || RL.WindowShouldClose()) break;
                if (window.PumpEvents(windowState))
                {
                    // Back from minimised: the time away is no frame time.
                    clock.Restart();
                    last = 0.0;
                }
                input.Feed(Runtime.Input, window.Viewport, window.PixelsPerUnit);

                var now = clock.Elapsed.TotalSeconds;
                var dt = framesRun == 0 ? 1.0 / 60.0 : now - last;
                last = now;
                Runtime.Tick((float)dt);
                framesRun++;

                var final = Runtime.QuitRequested || (options.MaxFrames > 0 && framesRun >= options.MaxFrames);
                DrawFrame(final);
                if (final) break;
            }
            if (options.ScreenshotPath != null && !screenshotWritten) DrawFrame(final: true);
            if (options.ScreenshotPath != null && !screenshotWritten)
                Log.Error($"Screenshot \"{options.ScreenshotPath}\" was not taken: the window was minimised to the end.");
        }
        finally
        {
            ScreenCapture.Writer = previousWriter;
            Quit();
            if (options.RememberWindowSize && options.WindowSize is null) window.RememberSize();
            scene?.Dispose();
            scene = null;
            window.Dispose();
            window = null;
            Runtime.FontMetrics = previousMetrics ?? FontMetrics.Default;
        }
    }

    void DrawFrame(bool final)
    {
        var w = window!;
        RL.BeginDrawing();
        if (!windowState.Minimised)
        {
            w.Renderer.BeginFrame(Shaken(w.Viewport), w.FramebufferHeight, options.BarColor, options.BackgroundColor);
            DrawScene?.Invoke();
            if (DrawListSource?.Invoke() is { } list) w.Renderer.Render(list);
            AfterFrame?.Invoke();
            foreach (var path in captures) Screenshots.Capture(path, w.Viewport, w.FramebufferWidth, w.FramebufferHeight);
            captures.Clear();
            if (w.TakeScreenshotRequest() && options.DataFolder != null)
                Screenshots.Capture(Screenshots.StampedPath(options.DataFolder, Clock.Now), w.Viewport, w.FramebufferWidth, w.FramebufferHeight);
            if (final && options.ScreenshotPath != null && !screenshotWritten)
            {
                screenshotSaved = Screenshots.Capture(options.ScreenshotPath, w.Viewport, w.FramebufferWidth, w.FramebufferHeight);
                screenshotWritten = true; // tried once; a failure is logged, not retried
            }
        }
        RL.EndDrawing();
        w.AfterPoll();
    }

    PixelRect Shaken(PixelRect viewport)
    {
        if (ViewShake?.Invoke() is not { } by || by == Vector2.Zero) return viewport;
        return viewport with { X = viewport.X + (int)MathF.Round(by.X), Y = viewport.Y + (int)MathF.Round(by.Y) };
    }

    /// <summary>Closes the game as the window's close button would: OnApplicationQuit, once; the loop stops.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Runtime.NotifyQuit();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        signals.Dispose();
        Runtime.Dispose();
    }
}
