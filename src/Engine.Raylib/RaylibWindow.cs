using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The open window and what lives on its GPU context: font, shaders, textures and the renderer. Each frame it
/// handles the window's own keys (F11 / Alt+Enter fullscreen, F12 screenshot), size changes, minimise and focus,
/// and the frame pacing the game asked for.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    readonly RaylibHostOptions options;
    readonly EngineRuntime runtime;
    readonly ShaderLibrary shaders;
    readonly TextureCache textures;
    readonly string raylibScreenshotFolder;
    (int Width, int Height) windowedSize;
    int appliedFps = -1;
    int appliedVSync = -1;
    bool screenshotRequested;
    readonly FullscreenRequest fullscreen = new();
    int raylibScreenshotCounter;

    RaylibWindow(RaylibHostOptions options, EngineRuntime runtime)
    {
        this.options = options;
        this.runtime = runtime;
        raylibScreenshotFolder = Directory.GetCurrentDirectory();
        shaders = ShaderLibrary.Load();
        textures = new TextureCache(new RaylibTextureDevice());
        var glyphs = GlyphSet.Build(options.TableFolder, FontGlyphs.Snapshot());
        Font = RaylibFont.Load(new FontFileLocator(), AppContext.BaseDirectory, glyphs);
        Log.Info($"Font: {Font.Description}.");
        Renderer = new DrawListRenderer(textures, new RaylibRenderDevice(shaders), Font.Atlas);
        windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        UpdateViewport();
    }

    public RaylibFont Font { get; }
    public DrawListRenderer Renderer { get; }
    public TextureCache Textures => textures;

    /// <summary>The letterboxed game area in framebuffer pixels (top-left origin).</summary>
    public PixelRect Viewport { get; private set; }
    public int FramebufferWidth { get; private set; }
    public int FramebufferHeight { get; private set; }

    /// <summary>Framebuffer pixels per unit of raylib's window coordinates (the mouse's units).</summary>
    public Vector2 PixelsPerUnit { get; private set; } = Vector2.One;

    public static RaylibWindow Open(RaylibHostOptions options, EngineRuntime runtime)
    {
        var size = options.WindowSize
            ?? (options.RememberWindowSize ? WindowSizeMemory.Load(PlayerPrefs.Store) : null)
            ?? (RaylibHostOptions.DefaultWidth, RaylibHostOptions.DefaultHeight);
        if (DisplayCheck.Problem() is { } problem) throw new WindowUnavailableException(problem);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (runtime.VSyncCount > 0 && !options.Uncapped) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(size.Width, size.Height, options.Title);
        if (!RL.IsWindowReady()) throw new WindowUnavailableException("The window could not be opened.");
        RL.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        RL.SetWindowMinSize(WindowSizeMemory.MinWidth, WindowSizeMemory.MinHeight);
        if (options.WindowSize is null) FitToMonitor(); // a size asked for explicitly is taken as given
        return new RaylibWindow(options, runtime);
    }

    // A size remembered on a bigger monitor must not open a window larger than this one.
    static void FitToMonitor()
    {
        var monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        if (mw <= 0 || mh <= 0 || (w <= mw && h <= mh)) return;
        var fit = Letterbox.Fit(mw, mh * 9 / 10, w, h);
        if (!fit.IsEmpty) RL.SetWindowSize(fit.Width, fit.Height);
    }

    /// <summary>Handles the window's events of the last poll; true when the window was just restored from minimised.</summary>
    public bool PumpEvents(WindowStateTracker state)
    {
        var toggleKey = RL.IsKeyPressed(KeyboardKey.F11) || (RL.IsKeyPressed(KeyboardKey.Enter) && RaylibInputPump.AltHeld);
        if (fullscreen.Update(runtime, toggleKey)) ToggleFullscreen();
        if (RL.IsKeyPressed(KeyboardKey.F12) && !RaylibInputPump.ControlHeld) screenshotRequested = true;
        var restored = state.Observe(RL.IsWindowMinimized(), RL.IsWindowFocused());
        if (!IsFullscreen && !RL.IsWindowMinimized()) windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        UpdateViewport();
        ApplyPacing(state.Paused);
        return restored;
    }

    /// <summary>True once per F12 press.</summary>
    public bool TakeScreenshotRequest()
    {
        var r = screenshotRequested;
        screenshotRequested = false;
        return r;
    }

    /// <summary>After the frame's poll: raylib saves its own F12 capture into the working folder; ours goes to the
    /// data folder, so that stray copy is removed.</summary>
    public void AfterPoll()
    {
        if (!RL.IsKeyPressed(KeyboardKey.F12) || RaylibInputPump.ControlHeld) return;
        var stray = Path.Combine(raylibScreenshotFolder, $"screenshot{raylibScreenshotCounter:000}.png");
        raylibScreenshotCounter++;
        try
        {
            if (File.Exists(stray) && DateTime.UtcNow - File.GetLastWriteTimeUtc(stray) < TimeSpan.FromSeconds(5)) File.Delete(stray);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen();

    void ToggleFullscreen()
    {
        if (!IsFullscreen) windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ToggleBorderlessWindowed();
    }

    void UpdateViewport()
    {
        FramebufferWidth = RL.GetRenderWidth();
        FramebufferHeight = RL.GetRenderHeight();
        int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
        PixelsPerUnit = sw > 0 && sh > 0 ? new Vector2((float)FramebufferWidth / sw, (float)FramebufferHeight / sh) : Vector2.One;
        var fit = Letterbox.Fit(FramebufferWidth, FramebufferHeight);
        if (fit.IsEmpty) return; // minimised: keep the last size, the game must never see 0 × 0
        Viewport = fit;
        runtime.SetScreenSize(fit.Width, fit.Height);
    }

    void ApplyPacing(bool paused)
    {
        var vsync = options.Uncapped ? 0 : runtime.VSyncCount;
        if (vsync != appliedVSync)
        {
            if (vsync > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vsync;
        }
        // Nothing moves while paused: a slow poll is enough to notice the restore.
        var fps = paused ? 10 : FramePacing.TargetFps(runtime.TargetFrameRate, vsync, RL.GetMonitorRefreshRate(RL.GetCurrentMonitor()), options.Uncapped);
        if (fps != appliedFps)
        {
            RL.SetTargetFPS(fps);
            appliedFps = fps;
        }
    }

    /// <summary>Stores the windowed size for the next run.</summary>
    public void RememberSize() => WindowSizeMemory.Save(PlayerPrefs.Store, windowedSize.Width, windowedSize.Height);

    public void Dispose()
    {
        textures.Dispose();
        shaders.Dispose();
        Font.Dispose();
        RL.CloseWindow();
    }
}
