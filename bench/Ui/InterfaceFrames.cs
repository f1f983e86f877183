using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace Bench.Ui;

/// <summary>
/// Frame time of the interface at the 720 × 1280 reference against an empty frame, same window, same run.
/// "interface" is the "--demo ui" scene: every widget on the game's art, a scrolled list and tweens.
/// "garage" is the game itself, from its loading bar to the garage screen over the wash bay, measured once the
/// slots have popped in.
/// </summary>
public static class InterfaceFrames
{
    const int Warmup = 60;
    const int Measured = 600;
    const int DemoScene = 900;

    public static readonly string[] Phases = ["empty frame", "interface", "garage"];

    public sealed record Result(Samples[] Frames, long[] AllocatedBytes, int GarageCommands, int Width, int Height)
    {
        public Samples Empty => Frames[0];
    }

    /// <summary>A save whose player has finished the guide: a first start would wash a car before the garage shows.</summary>
    static void PastTheGuide()
    {
        var loader = new GameObject("SaveWriter").AddComponent<DBManager>();
        loader.StartLoading();
        GameDataUtils.isInNewPlayerGuide = false;
        loader.SaveData();
        EngineObject.DestroyImmediate(loader.GameObject);
    }

    public static Result Measure()
    {
        var empty = new DrawList();
        PlayerPrefs.Store = new MemorySettingsStore();
        DrawList? last = null;
        var samples = Phases.Select(_ => new Samples(Measured)).ToArray();
        var allocated = new long[Phases.Length];
        int phase = 0, inPhase = 0;
        long previous = 0;
        bool waiting = false;
        int width = 0, height = 0;

        LogSetup.Start(null);
        using (var host = new RaylibHost(new RaylibHostOptions
        {
            WindowSize = (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight),
            RememberWindowSize = false,
            Uncapped = true,
            TableFolder = Path.Combine(Resources.RootFolder, "Configs"),
        }))
        {
            GameEntry.Register();
            DemoRegistry.TryGet(UiDemo.Name, out var buildDemo);
            SceneManager.Register(DemoScene, "Demo ui", _ => buildDemo!());
            host.DrawScene = host.DrawScene3D;
            host.DrawListSource = () => phase == 0 ? empty : last = UIRenderer.Render();
            host.AfterFrame = () =>
            {
                // The gap between two frames' ends is one whole frame: input, engine step, drawing, swap.
                var now = Stopwatch.GetTimestamp();
                if (waiting)
                {
                    // The game measures from the garage on, after its slots have popped in.
                    waiting = !(GameController._instance?.uiMain is { } garage && garage.GameObject.ActiveInHierarchy);
                    previous = now;
                    return;
                }
                if (previous != 0 && inPhase >= Warmup) samples[phase].Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                if (inPhase == Warmup) allocated[phase] = -GC.GetAllocatedBytesForCurrentThread();
                previous = now;
                if (++inPhase < Warmup + Measured) return;
                allocated[phase] += GC.GetAllocatedBytesForCurrentThread();
                inPhase = 0;
                if (++phase == Phases.Length) host.Quit();
                else if (phase == 1) SceneManager.LoadScene(DemoScene);
                else
                {
                    PastTheGuide();
                    SceneManager.LoadScene(GameEntry.LoadingScene);
                    waiting = true;
                }
            };
            host.Run();
            (width, height) = (Screen.Width, Screen.Height);
        }
        LogSetup.Stop();
        return new Result(samples, allocated.Select(a => a / (Measured - 1)).ToArray(), last?.Count ?? 0, width, height);
    }
}
