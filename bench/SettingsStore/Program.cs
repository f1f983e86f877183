/*
 * Works in a fresh temporary folder that is deleted even when a step throws. It times a synced
 * plain file write as the baseline, then one store through single sets, a two-document batch, set
 * plus Save and repeated reads, and last a single reopen of the same database. Time returns a
 * median in milliseconds per step, and the printed ratios divide by the baseline.
 */
using System.Diagnostics;
using System.Text;
using Engine;

// Cost of saving a 50 KB progress document through the settings store, against the floor of
// writing the same bytes to a file and syncing it, measured in the same run.
const int Rounds = 200;
var dir = Path.Combine(Path.GetTempPath(), "wash-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(dir);
try
{
    var docs = new string[8];
    // Eight differing documents are rotated by step index, so consecutive writes of a key carry
    // different content.
    for (int i = 0; i < docs.Length; i++) docs[i] = Document(i, 50_000);
    var bytes = docs.Select(d => Encoding.UTF8.GetBytes(d)).ToArray();

    double baseline = Time(i =>
    {
        using var f = new FileStream(Path.Combine(dir, "plain.json"), FileMode.Create, FileAccess.Write);
        f.Write(bytes[i % bytes.Length]);
        f.Flush(flushToDisk: true);
    });

    using var store = new SqliteSettingsStore(Path.Combine(dir, "settings.db"));
    double set = Time(i => store.SetString("UserData", docs[i % docs.Length]));
    double pair = Time(i => store.Batch(() =>
    {
        store.SetString("UserData", docs[i % docs.Length]);
        store.SetString("UserWashCarData", docs[(i + 1) % docs.Length]);
    }));
    double save = Time(i => { store.SetString("UserData", docs[i % docs.Length]); store.Save(); });
    // One step is 1000 reads, too short to time singly, so the median is divided by 1000; the
    // report multiplies by 1000 to print microseconds.
    double get = Time(_ => { for (int k = 0; k < 1000; k++) store.GetString("UserData", ""); }) / 1000;
    // Closed early so that the reopen below starts from a closed database. The using declaration
    // calls Dispose again when the try block ends, so a second call must be harmless.
    store.Dispose();

    var sw = Stopwatch.StartNew();
    using (var reopened = new SqliteSettingsStore(Path.Combine(dir, "settings.db"))) { }
    double open = sw.Elapsed.TotalMilliseconds;

    Console.WriteLine($"baseline  write+fsync 50 KB file   {baseline,8:F3} ms   1.00x");
    Console.WriteLine($"SetString 50 KB                    {set,8:F3} ms   {set / baseline:F2}x");
    Console.WriteLine($"Batch of two 50 KB documents       {pair,8:F3} ms   {pair / baseline:F2}x");
    Console.WriteLine($"SetString 50 KB + Save             {save,8:F3} ms   {save / baseline:F2}x");
    Console.WriteLine($"GetString (cache)                  {get * 1000,8:F3} us   {get / baseline:F5}x");
    Console.WriteLine($"open with check and load           {open,8:F3} ms   {open / baseline:F2}x");
}
finally
{
    Directory.Delete(dir, recursive: true);
}

static double Time(Action<int> step)
{
    for (int i = 0; i < 10; i++) step(i); // warm up
    var samples = new double[Rounds];
    for (int i = 0; i < Rounds; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        step(i);
        samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    Array.Sort(samples);
    return samples[Rounds / 2]; // median: one slow fsync should not decide the figure
}

static string Document(int seed, int size)
{
    var sb = new StringBuilder(size + 64);
    sb.Append("{\"CurrentMoney\":\"").Append(seed).Append("\",\"carData\":[");
    for (int i = 0; sb.Length < size; i++)
        sb.Append("{\"ID\":").Append(i).Append(",\"carIcon\":\"car_").Append((i + seed) % 37).Append("\",\"carPrice\":\"").Append(1000L * (i + 1) * (seed + 1)).Append("\"},");
    // Drops the comma after the last entry. This needs a size above the header's length, so that
    // the loop has run at least once.
    sb.Length--;
    return sb.Append("]}").ToString();
}
