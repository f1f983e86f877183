using System.Diagnostics;
using Bench.Autoplay;
using Engine;

// The real wash, played by the autoplay (the third car, once the code has warmed up): the cost of one logic frame of the whole game while it sprays,
// headless, against the 16.7 ms frame budget; and under a virtual screen the window's frame time while it
// sprays at 720 × 1280 against an empty frame of the same window. The window runs in a child process, so each
// measurement starts from a fresh game.
//   dotnet run -c Release --project bench/Autoplay
//   xvfb-run -a dotnet run -c Release --project bench/Autoplay
if (args.Contains(WindowFrames.ChildFlag)) return WindowFrames.Run();

LogSetup.Start(null);
var headless = HeadlessFrames.Report(HeadlessFrames.Measure());
LogSetup.Stop();
Console.WriteLine(headless);
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("window frame time during the wash: skipped, no display (run under xvfb-run -a)");
    return 0;
}
using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, WindowFrames.ChildFlag) { RedirectStandardOutput = true })!;
var report = child.StandardOutput.ReadToEnd();
child.WaitForExit();
Console.Write(report);
return child.ExitCode;
