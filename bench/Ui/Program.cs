using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

// Frame time of the interface at the 720 × 1280 reference against an empty frame, same window, same run.
// Run under a virtual screen:
//   xvfb-run -a dotnet run -c Release --project bench/Ui
// The interface is the "--demo ui" scene: every widget on the game's art, a scrolled list and tweens.
const int Warmup = 60;
const int Measured = 600;

var empty = new DrawList();
ArtLibrary.RegisterAll();
UiDemo.Register();
DemoRegistry.TryGet(UiDemo.Name, out var buildDemo);
DrawList? last = null;

var phases = new[] { "empty frame", "interface" };
var samples = phases.Select(_ => new List<double>(Measured)).ToArray();
var perPhase = Warmup + Measured;
long previous = 0;
int frame = 0;
var allocated = new long[phases.Length];

LogSetup.Start(null);
using (var host = new RaylibHost(new RaylibHostOptions
{
    WindowSize = (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight),
    RememberWindowSize = false,
    MaxFrames = perPhase * phases.Length,
    Uncapped = true,
    TableFolder = Path.Combine(Resources.RootFolder, "Configs"),
}))
{
    SceneManager.Register(1, "Demo ui", _ => buildDemo());
    host.DrawListSource = () => frame / perPhase == 0 ? empty : last = UIRenderer.Render();
    host.AfterFrame = () =>
    {
        // The gap between two frames' ends is one whole frame: input, engine step, drawing, swap.
        var now = Stopwatch.GetTimestamp();
        var phase = frame / perPhase;
        if (previous != 0 && frame % perPhase >= Warmup && phase < phases.Length)
            samples[phase].Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
        if (phase < phases.Length && frame % perPhase == Warmup) allocated[phase] = -GC.GetAllocatedBytesForCurrentThread();
        if (phase < phases.Length && frame % perPhase == perPhase - 1) allocated[phase] += GC.GetAllocatedBytesForCurrentThread();
        previous = now;
        frame++;
        // The demo is built between the phases, so the empty frames run an empty scene.
        if (frame == perPhase - 1) SceneManager.LoadScene(1);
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
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Interface: {last?.Count ?? 0} draw commands a frame."));
LogSetup.Stop();
return 0;

static double Percentile(List<double> values, double percent)
{
    if (values.Count == 0) return double.NaN;
    var sorted = values.Order().ToArray();
    var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
    return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
}
