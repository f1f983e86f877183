using System.Diagnostics;
using System.Globalization;
using Art;
using Bench.Art;

// What painting every sprite costs from cold: one core by folder, then all cores, with the speed-up as
// the ratio. With --sheet PATH it also writes every sprite to one PNG, and two rough screens beside it,
// to judge the art together.
//   dotnet run -c Release --project bench/Art [-- --sheet art.png]
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

string? sheet = args.Length == 2 && args[0] == "--sheet" ? args[1] : null;
if (args.Length > 0 && sheet == null)
{
    Console.Error.WriteLine("usage: Bench.Art [--sheet PATH]");
    return 2;
}

var byFolder = new SortedDictionary<string, double>(StringComparer.Ordinal);
var total = Stopwatch.StartNew();
foreach (var (path, make) in ArtCatalog.Build())
{
    var one = Stopwatch.StartNew();
    make();
    string folder = path[..path.LastIndexOf('/')];
    byFolder[folder] = byFolder.GetValueOrDefault(folder) + one.Elapsed.TotalMilliseconds;
}
double sequential = total.Elapsed.TotalMilliseconds;
ArtLibrary.ClearCache();
total.Restart();
ArtLibrary.PrepareAll();
double parallel = total.Elapsed.TotalMilliseconds;

Console.WriteLine($"art: {ArtLibrary.Paths.Count} assets");
foreach (var (folder, ms) in byFolder) Console.WriteLine($"  {folder,-28} {ms,8:F0} ms");
Console.WriteLine($"one core {sequential:F0} ms, all {Environment.ProcessorCount} cores {parallel:F0} ms: {sequential / parallel:F2}x");

if (sheet != null)
{
    PngEncoder.Write(ContactSheet.OfLibrary(), sheet);
    string stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(sheet))!, Path.GetFileNameWithoutExtension(sheet));
    PngEncoder.Write(MockScreens.Garage(), stem + "-garage.png");
    PngEncoder.Write(MockScreens.Order(), stem + "-order.png");
    Console.WriteLine("contact sheet: " + Path.GetFullPath(sheet) + " (and -garage, -order)");
}
return 0;
