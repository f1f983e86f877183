using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

// Frame time of the interface at the 720 × 1280 reference against an empty frame, same window, same run.
// Run under a virtual screen:
//   xvfb-run -a dotnet run -c Release --project bench/Ui
// "interface" is the "--demo ui" scene: every widget on the game's art, a scrolled list and tweens.
// "garage" is the game itself, from its loading bar to the garage screen over the wash bay, measured once the
// slots have popped in.
const int Warmup = 60;
const int Measured = 600;
const int DemoScene = 900;

var empty = new DrawList();
PlayerPrefs.Store = new MemorySettingsStore();
DrawList? last = null;

var phases = new[] { "empty frame", "interface", "garage" };
var samples = phases.Select(_ => new List<double>(Measured)).ToArray();
var allocated = new long[phases.Length];
int phase = 0, inPhase = 0;
long previous = 0;
bool waiting = false;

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
        if (++phase == phases.Length) host.Quit();
        else if (phase == 1) SceneManager.LoadScene(DemoScene);
        else
        {
            SceneManager.LoadScene(GameEntry.LoadingScene);
            waiting = true;
        }
    };
    host.Run();
    Console.WriteLine($"Viewport {Screen.Width} x {Screen.Height}, {Measured} frames per phase after {Warmup} warm-up frames.");
    if (Screen.Width != Letterbox.ReferenceWidth || Screen.Height != Letterbox.ReferenceHeight)
        Console.WriteLine("Note: the window manager resized the window, so this is not the reference size.");
}

var baseline = Percentile(samples[0], 50);
Console.WriteLine($"{"scene",-12} {"p50 ms",8} {"p99 ms",8} {"p50 / empty",12} {"bytes/frame",12}");
for (var i = 0; i < phases.Length; i++)
{
    var p50 = Percentile(samples[i], 50);
    var p99 = Percentile(samples[i], 99);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{phases[i],-12} {p50,8:0.00} {p99,8:0.00} {p50 / baseline,12:0.00} {allocated[i] / (double)(Measured - 1),12:0}"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Garage: {last?.Count ?? 0} draw commands a frame."));
LogSetup.Stop();
return 0;

static double Percentile(List<double> values, double percent)
{
    if (values.Count == 0) return double.NaN;
    var sorted = values.Order().ToArray();
    var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
    return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
}
