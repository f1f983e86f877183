using System.Globalization;
using Bench;
using Bench.All;

// Every figure of the game in one table: each row against a baseline measured in the same run (or a named
// budget), with its aim. Each row runs in a fresh child process of this program; the start-up and memory rows
// launch a published build of the game itself. The windowed rows need a display:
//   xvfb-run -a dotnet run -c Release --project bench/All
//   ... -- --only money,memory   (some rows)
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args is ["--row", var name]) return Rows.RunHere(name);

var only = args is ["--only", var list] ? list.Split(',', StringSplitOptions.RemoveEmptyEntries) : null;
var figures = new List<Figure>();
var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
foreach (var row in Rows.All.Where(r => only is null || only.Contains(r.Name)))
{
    Console.Error.WriteLine($"[{DateTime.Now:HH:mm:ss}] {row.Name}: {row.What}");
    if (row.NeedsDisplay && !hasDisplay)
    {
        figures.AddRange(row.Skipped("skipped: no display (run under xvfb-run -a)"));
        continue;
    }
    figures.AddRange(row.Measure());
}
Console.WriteLine($"WashAndSell figures, {DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores, load {MachineLoad.Text()}");
FigureTable.Print(figures, Console.Out);
GameBuild.CleanUp();
return figures.Any(f => f.Met == false) ? 1 : 0;
