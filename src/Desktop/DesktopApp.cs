using Engine.Raylib;

namespace Desktop;

/// <summary>Start-up and shutdown of the executable, in the order the engine's services need.</summary>
public static class DesktopApp
{
    /// <summary>Build index of the scene a demo is built in; far from the game's own scenes.</summary>
    public const int DemoScene = 900;

    /// <summary>Frames a headless run lasts when --frames is not given.</summary>
    public const int HeadlessDefaultFrames = 600;

    public static int Run(string[] args)
    {
        LogSetup.Start(null);
        // Made first: the demos' registrations, the save commands and the first language all run in it; the host takes it over.
        using var runtime = new EngineRuntime();
        GameEntry.RegisterDemos();
        BackendDemo.Register();
        var exit = CommandLineOptions.Parse(args, Console.Out, Console.Error, out var options, DemoRegistry.Names);
        if (exit is { } code)
        {
            LogSetup.Stop();
            return code;
        }

        if ((FolderProblem("--data-dir", options.DataDir) ?? ShotsProblem(options.Shots)) is { } problem)
        {
            Console.Error.WriteLine(problem);
            LogSetup.Stop();
            return CommandLineOptions.UsageError;
        }
        var dataDir = DataFolder.Resolve(options.DataDir);
        // A folder asked for by name that cannot be made would lose the session's progress; Resolve said why.
        if (options.DataDir is not null && !Directory.Exists(dataDir))
        {
            LogSetup.Stop();
            return 1;
        }
        LogSetup.Start(dataDir);
        runtime.DataFolder = dataDir;
        CommonWorkFlow.SDKManager.ServicesSettings.Load(dataDir);
        PlayerPrefs.Store = SettingsStoreOpener.Open(dataDir, out var storeState);
        SaveBackups.Folder = Path.Combine(dataDir, SaveBackups.FolderName);
        SaveBackups.UseStore(storeState);
        try
        {
            if (SaveCommand(options) is { } done) return done;
            DesktopFeatures.ChooseFirstLanguage();
            return options.Headless ? RunHeadless(options, runtime) : RunWindow(options, runtime);
        }
        finally
        {
            SaveBackups.Flush();
            PlayerPrefs.Store.Dispose();
            LogSetup.Stop();
        }
    }

    // The save and log, or the autoplay's pictures, go into these folders: a file by that name cannot hold them.
    static string? FolderProblem(string option, string? asked)
    {
        if (string.IsNullOrWhiteSpace(asked)) return null;
        string full = Path.GetFullPath(asked);
        return File.Exists(full) ? $"{option} \"{full}\" is a file, not a folder." : null;
    }

    // Made before the game starts: a folder that cannot be made would stop the autoplay at its first picture.
    static string? ShotsProblem(string? shots)
    {
        if (shots is null) return null;
        if (FolderProblem("--shots", shots) is { } problem) return problem;
        try
        {
            Directory.CreateDirectory(shots);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--shots \"{Path.GetFullPath(shots)}\" could not be created: {e.Message}";
        }
    }

    /// <summary>--export-save and --import-save do their work and end the run: 0 done, 1 refused or failed.</summary>
    static int? SaveCommand(LaunchOptions options)
    {
        if (options.ExportSave is { } exportTo)
            return Report(SaveTransfer.Export(exportTo), $"Save exported to \"{Path.GetFullPath(exportTo)}\".", "The save was not exported");
        if (options.ImportSave is { } importFrom)
            return Report(SaveTransfer.Import(importFrom), $"Save imported from \"{Path.GetFullPath(importFrom)}\"; the replaced save is kept in \"{SaveBackups.Folder}\".", "The file was refused");
        return null;
    }

    static int Report(SaveFileError? error, string done, string failed)
    {
        if (error is null)
        {
            Console.Out.WriteLine(done);
            return 0;
        }
        Console.Error.WriteLine($"{failed}: {error.Detail}.");
        return 1;
    }

    static int RunWindow(LaunchOptions options, EngineRuntime runtime)
    {
        var dataDir = runtime.DataFolder;
        // Before the sound device and the game's start: a run with nowhere to show itself stops at once.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error(noDisplay);
            return 1;
        }
        using var host = new RaylibHost(new RaylibHostOptions
        {
            WindowSize = options.Window,
            MaxFrames = options.Frames ?? 0,
            ScreenshotPath = options.Screenshot,
            IgnoreMouse = options.Autoplay is not null,
            DataFolder = dataDir,
            TableFolder = Path.Combine(Resources.RootFolder, "Configs"),
        }, runtime);
        if (!StartScene(options)) return CommandLineOptions.UsageError;
        using var audio = AudioStartup.Start();
        host.DrawListSource = CurrentDrawList;
        host.DrawScene = host.DrawScene3D;
        host.ViewShake = () => CommonWorkFlow.SDKManager.DesktopVibration.Offset;
        try
        {
            host.Run();
        }
        catch (WindowUnavailableException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        Log.Info($"Ran {host.FramesRun} frames; data in \"{dataDir}\".");
        return AutoPlayer.Failed || host.ScreenshotFailed ? 1 : 0;
    }

    static int RunHeadless(LaunchOptions options, EngineRuntime runtime)
    {
        var dataDir = runtime.DataFolder;
        var size = Letterbox.Fit(options.Window?.Width ?? RaylibHostOptions.DefaultWidth, options.Window?.Height ?? RaylibHostOptions.DefaultHeight);
        using var host = new HeadlessHost(runtime, size.Width, size.Height);
        using var signals = new QuitSignals();
        if (!StartScene(options)) return CommandLineOptions.UsageError;
        // An autoplay ends itself: after its last sale, or when it gets stuck.
        var frames = options.Frames ?? (options.Autoplay is null ? HeadlessDefaultFrames : int.MaxValue);
        var ran = 0;
        while (ran < frames && !signals.Requested && host.RunFrame()) ran++;
        host.Quit();
        if (options.Screenshot != null)
            Log.Warning($"No screenshot written to \"{options.Screenshot}\": a headless run draws nothing.");
        Log.Info($"Ran {Time.FrameCount} frames headless; money {GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney)}, data in \"{dataDir}\".");
        return AutoPlayer.Failed ? 1 : 0;
    }

    /// <summary>Registers the game and the demos, then queues the first scene: the game's, or the demo asked for.</summary>
    static bool StartScene(LaunchOptions options)
    {
        GameEntry.Register();
        BackendDemo.Register();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        if (options.AutosaveSeconds is { } seconds) DBManager.AutosaveFrames = CommandLineOptions.AutosaveFrames(seconds);
        var demo = options.Demo;
        if (demo is null)
        {
            if (options.Autoplay is { } cycles)
            {
                AutoPlayer.ShotsFolder = options.Shots;
                AutoPlayer.Start(cycles);
            }
            SceneManager.LoadScene(GameEntry.LoadingScene);
            return true;
        }
        if (!DemoRegistry.TryGet(demo, out var build))
        {
            Console.Error.WriteLine($"Unknown demo \"{demo}\". Known demos: {string.Join(", ", DemoRegistry.Names)}.");
            return false;
        }
        SceneManager.Register(DemoScene, "Demo " + demo, _ => build());
        SceneManager.LoadScene(DemoScene);
        return true;
    }

    // The backend's own test pattern when that demo runs, else the interface's canvases.
    static DrawList? CurrentDrawList() => BackendDemo.Active?.Frame ?? UIRenderer.Render();
}
