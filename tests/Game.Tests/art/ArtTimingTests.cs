using System.Diagnostics;
using Art;

namespace Game.Tests.Art;

public class ArtTimingTests : IDisposable
{
    /// <summary>
    /// Prints how long painting everything takes from cold, on one core (by folder) and through
    /// <see cref="ArtLibrary.PrepareAll"/> on all cores. Nothing about time is asserted; run in Release for numbers that mean something.
    /// </summary>
    [Fact]
    public void Generation_time_is_printed()
    {
        var byFolder = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var total = Stopwatch.StartNew();
        foreach (var (path, make) in ArtCatalog.Build())
        {
            var one = Stopwatch.StartNew();
            Assert.NotNull(make());
            string folder = path[..path.LastIndexOf('/')];
            byFolder[folder] = byFolder.GetValueOrDefault(folder) + one.Elapsed.TotalMilliseconds;
        }
        var sequential = total.Elapsed;
        ArtLibrary.ClearCache();
        total.Restart();
        ArtLibrary.PrepareAll();
        var parallel = total.Elapsed;
        Console.WriteLine($"art: {ArtLibrary.Paths.Count} assets, one core {sequential.TotalMilliseconds:F0} ms ("
            + string.Join(", ", byFolder.Select(kv => $"{kv.Key} {kv.Value:F0} ms")) + $"), all cores {parallel.TotalMilliseconds:F0} ms");
    }

    public void Dispose() => GC.SuppressFinalize(this);
}
