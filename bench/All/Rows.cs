/*
 * Defines the benchmark rows, pairing a command-line name with the figure names it should yield
 * and the code that measures them. A row with a Here function runs in a child process, which
 * enters through RunHere and prints each figure as a line for the parent to parse. The memory and
 * start rows give a Launch function instead and run in the parent. The figure names are constants
 * because the parent compares them with the names a child sent back to find the missing ones.
 */
using System.Globalization;
using Bench.Autoplay;
using Bench.Economy;
using Bench.Ui;
using Bench.Wash;
using Engine;
using Engine.Hosting;

namespace Bench.All;

/// <summary>Every row of the table, in the order printed.</summary>
static class Rows
{
    const string Money = "money text vs BigInteger.ToString";
    const string Coverage = "coverage query vs full recount, 512² mask";
    const string Stamps = "brush stamp vs every-texel stamp";
    const string Casts = "particle cast vs every-triangle scan";
    const string Interface = "interface demo frame, 720×1280";
    const string Garage = "garage frame, 720×1280";
    const string RealWash = "real wash frame, 720×1280, autoplayed";

    public static readonly Row[] All =
    [
        new("money", "money label text", false, [Money], MoneyFigures),
        new("wash-cpu", "coverage, brush stamps and particle casts on a 512² car mask", false, [Coverage, Stamps, Casts], WashFigures),
        new("headless-frame", "the whole game's logic frame during an autoplayed wash", false, [HeadlessFrameRow], HeadlessFrame),
        new("ui-frames", "interface demo and garage frame times in a window", true, [Interface, Garage], InterfaceFigures),
        new("wash-frames", "the window's frame time during an autoplayed wash", true, [RealWash], WashWindowFigures),
        new("memory", "peak working set of the game during a 3-cycle autoplay, headless and in a window", false,
            [GameMemory.HeadlessRow, GameMemory.WindowRow], Launch: GameMemory.Measure),
        new("start", "launch of the published game to the first frame its garage takes a click", true, [GameStart.Row], Launch: GameStart.Measure),
    ];

    /// <summary>
    /// All can use this although it is declared further down, because a constant is fixed at
    /// compile time; a static readonly field here would still be null while All is initialised.
    /// </summary>
    const string HeadlessFrameRow = "headless logic frame, autoplayed wash";

    /// <summary>The child process's side: measures the row and prints its figures, one line each.</summary>
    public static int RunHere(string name)
    {
        // Single throws unless exactly one row has the name, so row names must stay unique. The
        // row must also have a Here function, which the Launch rows lack.
        var row = All.Single(r => r.Name == name);
        foreach (var figure in row.Here!()) Console.WriteLine(figure.ToLine());
        return 0;
    }

    static IEnumerable<Figure> MoneyFigures()
    {
        using var runtime = new EngineRuntime();
        if (!MoneyText.LoadUnits()) throw new InvalidOperationException("unit table missing: run from the build output");
        var (format, plain, _) = MoneyText.Measure();
        yield return new Figure(Money, $"{format:0} ns an amount", $"ToString {plain:0} ns", "ratio " + (format / plain).ToString("0.00", CultureInfo.InvariantCulture), "≤ 2", format / plain <= 2);
    }

    /// <summary>
    /// Times arrive in nanoseconds and are divided by 1000 for display in µs. The ratios are slow
    /// over fast, so higher is better, the reverse of the money row: a recount of 50,000 ns against
    /// a query of 400 ns gives 125 and meets the aim of 100.
    /// </summary>
    static IEnumerable<Figure> WashFigures()
    {
        using var host = new HeadlessHost(720, 1280);
        var bench = new WashCarBench();
        var (query, recount) = bench.Coverage();
        var (stamp, everyTexel, _, _) = bench.Stamps();
        var particles = bench.Particles();
        return
        [
            new Figure(Coverage, $"query {query:0.0} ns", $"recount {recount / 1000:0.0} µs", "recount / query " + Figure.Times(recount / query), "≥ 100×", recount / query >= 100),
            new Figure(Stamps, $"{stamp / 1000:0.0} µs a stamp", $"every texel {everyTexel / 1000:0} µs", "ratio " + Figure.Times(everyTexel / stamp), "≥ 10×", everyTexel / stamp >= 10),
            new Figure(Casts, $"{particles.PerTest:0} ns a cast", $"every triangle {particles.Scan / 1000:0.0} µs", "ratio " + Figure.Times(particles.Scan / particles.PerTest), "≥ 10×", particles.Scan / particles.PerTest >= 10),
        ];
    }

    static IEnumerable<Figure> HeadlessFrame()
    {
        LogSetup.Start(null);
        var samples = HeadlessFrames.Measure();
        LogSetup.Stop();
        // Puts this table's own name on the figure, so it matches the one listed in All however
        // HeadlessFrames words its label.
        yield return HeadlessFrames.Figure(samples) with { Row = HeadlessFrameRow };
    }

    static IEnumerable<Figure> InterfaceFigures()
    {
        var result = InterfaceFrames.Measure();
        // Frames are picked by position, 1 for the interface demo and 2 for the garage, so
        // reordering them in InterfaceFrames would swap the labels.
        return [FrameFigure.Of(Interface, result.Frames[1], result.Empty), FrameFigure.Of(Garage, result.Frames[2], result.Empty)];
    }

    static IEnumerable<Figure> WashWindowFigures()
    {
        var (empty, washing) = WindowFrames.Measure();
        // Measure returns the empty frames first, while FrameFigure.Of takes the measured frames
        // first and the baseline second.
        yield return FrameFigure.Of(RealWash, washing, empty);
    }
}
