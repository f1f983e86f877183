using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace Bench.Curves;

/// <summary>
/// Frame time of "--demo curves" in a 720 × 1280 window: an empty frame, the editor idle, the editor with its
/// highest anchor dragged up and down every frame. Needs a display (run under xvfb-run -a).
/// </summary>
static class DragFrames
{
    static readonly string[] Phases = ["empty frame", "editor idle", "dragging"];

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("curves demo frame time: skipped, no display (run under xvfb-run -a)");
            return;
        }
        var samples = DemoFrames.Run(CurvesDemo.Name, Phases.Length, Register, frame =>
        {
            // The scripted edit stays out of the measured frames.
            if (frame == DemoFrames.PerPhase) GameObject.Find("Curve")!.GetComponent<CurvesDemoScript>()!.Enabled = false;
            if (frame == 2 * DemoFrames.PerPhase) GameObject.Find("Curve")!.AddComponent<Dragger>();
        });
        Console.WriteLine($"dragged {Dragger.Moves} times");
        var baseline = samples[0].Percentile(50);
        for (var i = 0; i < Phases.Length; i++)
        {
            var p50 = samples[i].Percentile(50);
            Console.WriteLine($"{Phases[i],-12} p50 {p50:F2} ms, p99 {samples[i].Percentile(99):F2} ms, p50 / empty {p50 / baseline:F2}×");
        }
    }

    /// <summary>Holds the editor's highest anchor and moves it every frame, as a hand would.</summary>
    sealed class Dragger : Component
    {
        CurvesDemoEditor editor = null!;
        System.Numerics.Vector2 start;
        int frames;

        public static int Moves;

        protected override void Start()
        {
            editor = GetComponent<CurvesDemoEditor>()!;
            start = editor.Path[9];
            editor.Press(editor.PathToScreen(start), MouseButton.Left);
        }

        protected override void Update()
        {
            var before = editor.Path[9];
            editor.DragTo(editor.PathToScreen(start + new System.Numerics.Vector2(0f, 4f * MathF.Sin(++frames * 0.1f))));
            if (editor.Path[9] != before) Moves++;
        }
    }

    static void Register()
    {
        ArtLibrary.RegisterAll();
        CurvesDemo.Register();
    }
}
