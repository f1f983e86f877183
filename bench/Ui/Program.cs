using System.Globalization;
using Bench.Ui;
using Engine.Raylib;

// Frame time of the interface demo and of the garage at the 720 × 1280 reference against an empty frame, same
// window, same run. Run under a virtual screen:
//   xvfb-run -a dotnet run -c Release --project bench/Ui
var result = InterfaceFrames.Measure();
Console.WriteLine($"Viewport {result.Width} x {result.Height}, 600 frames per phase after 60 warm-up frames.");
if (result.Width != Letterbox.ReferenceWidth || result.Height != Letterbox.ReferenceHeight)
    Console.WriteLine("Note: the window manager resized the window, so this is not the reference size.");
var baseline = result.Empty.Percentile(50);
Console.WriteLine($"{"scene",-12} {"p50 ms",8} {"p99 ms",8} {"p50 / empty",12} {"bytes/frame",12}");
for (var i = 0; i < InterfaceFrames.Phases.Length; i++)
{
    var p50 = result.Frames[i].Percentile(50);
    var p99 = result.Frames[i].Percentile(99);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{InterfaceFrames.Phases[i],-12} {p50,8:0.00} {p99,8:0.00} {p50 / baseline,12:0.00} {result.AllocatedBytes[i],12:0}"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Garage: {result.GarageCommands} draw commands a frame."));
return 0;
