using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace Bench;

/// <summary>
/// Whole-frame times of a demo in a 720 × 1280 window, in phases of equal length measured in one run: the first
/// phase draws an empty frame, the demo's scene is loaded for the second, and <c>atFrame</c> may change what the
/// later phases do. Needs a display.
/// </summary>
public static class DemoFrames
{
    public const int Warmup = 60;
    public const int Measured = 600;
    public const int PerPhase = Warmup + Measured;

    /// <summary>
    /// The samples of each phase. <paramref name="register"/> registers the demo and its assets once the window's
    /// runtime exists; <paramref name="atFrame"/> is told each frame's number after it ends.
    /// </summary>
    public static Samples[] Run(string demo, int phases, Action register, Action<int>? atFrame = null)
    {
        var empty = new DrawList();
        var samples = Enumerable.Range(0, phases).Select(_ => new Samples(Measured)).ToArray();
        long previous = 0;
        var frame = 0;
        using var host = new RaylibHost(new RaylibHostOptions
        {
            WindowSize = (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight),
            RememberWindowSize = false,
            MaxFrames = PerPhase * phases,
            Uncapped = true,
        });
        register();
        DemoRegistry.TryGet(demo, out var build);
        SceneManager.Register(1, "Demo " + demo, _ => build());
        host.DrawScene = host.DrawScene3D;
        host.DrawListSource = () => frame < PerPhase ? empty : UIRenderer.Render();
        host.AfterFrame = () =>
        {
            var now = Stopwatch.GetTimestamp();
            var phase = frame / PerPhase;
            if (previous != 0 && phase < phases && frame % PerPhase >= Warmup)
                samples[phase].Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
            previous = now;
            frame++;
            if (frame == PerPhase - 1) SceneManager.LoadScene(1);
            atFrame?.Invoke(frame);
        };
        host.Run();
        return samples;
    }
}
