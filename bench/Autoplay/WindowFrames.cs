/*
 * Times two phases in one window: first frames with nothing to draw, then the game while the
 * autoplay washes a car. The work happens in callbacks the host runs each frame. DrawListSource
 * chooses what is drawn, and AfterFrame records the time, counts frames, starts the game and
 * finally quits. The frame counter they share decides the phase. Measure returns both sets of
 * samples, and Run prints them as text.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;

namespace Bench.Autoplay;

/// <summary>The window's frame time at 720 × 1280 while the autoplay washes a car, against an empty frame.</summary>
public static class WindowFrames
{
    public const string ChildFlag = "--window-child";
    const int EmptyFrames = 300;
    const double Budget = 1000.0 / 60.0;

    /// <summary>Whole frames (input, engine step, drawing, swap) of an empty window, then while the autoplay sprays.</summary>
    public static (Samples Empty, Samples Washing) Measure()
    {
        LogSetup.Start(null);
        var empty = new Samples();
        var washing = new Samples();
        var blank = new DrawList();
        int frame = 0;
        long previous = 0;
        bool sprayed = false, spraying = false;
        using (var host = new RaylibHost(new RaylibHostOptions
        {
            WindowSize = (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight),
            RememberWindowSize = false,
            Uncapped = true,
            IgnoreMouse = true,
            TableFolder = Path.Combine(Resources.RootFolder, "Configs"),
        }))
        {
            GameUnderTest.Register();
            host.DrawScene = host.DrawScene3D;
            host.DrawListSource = () => frame < EmptyFrames ? blank : UIRenderer.Render();
            host.AfterFrame = () =>
            {
                // Empty samples come only from frames 31 to 299, at most 269 of them, which keeps
                // the window's first frames out of the baseline.
                var now = Stopwatch.GetTimestamp();
                // The gap between two frames' ends is one whole frame: input, engine step, drawing, swap.
                if (previous != 0 && frame > 30 && frame < EmptyFrames) empty.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                else if (previous != 0 && spraying) washing.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                // Stored before the game starts below, so the cost of GameUnderTest.Start falls
                // into the gap at frame 300, which enters neither set.
                previous = now;
                if (++frame == EmptyFrames) GameUnderTest.Start();
                // Describes the state as this frame ends and so labels the next gap, the one
                // measured on the following call.
                spraying = frame > EmptyFrames && GameUnderTest.Spraying;
                // Stays true once set, because Done takes an idle wash step as the end only after
                // spraying has been seen.
                sprayed |= spraying;
                if (frame > EmptyFrames && GameUnderTest.Done(sprayed)) host.Quit();
            };
            host.Run();
        }
        LogSetup.Stop();
        return (empty, washing);
    }

    public static int Run()
    {
        var (empty, washing) = Measure();
        // Medians are compared so that a few slow frames do not shift the ratio: 4 ms against 2 ms
        // prints 2.00×. The aims are only printed and do not affect the exit code.
        double e50 = empty.Percentile(50), w50 = washing.Percentile(50), w99 = washing.Percentile(99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"empty frame at 720 × 1280: p50 {e50:0.00} ms, p99 {empty.Percentile(99):0.00} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window frame while washing ({washing.Count} frames): p50 {w50:0.00} ms ({w50 / e50:0.00}× empty, aim ≤ 2×), p99 {w99:0.00} ms (aim ≤ {Budget:0.0} ms)"));
        return 0;
    }
}
