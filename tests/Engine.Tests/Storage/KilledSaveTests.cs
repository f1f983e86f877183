/*
 * Checks that saves survive the sudden death of the process writing them. Each round starts
 * StoreWriter on the same folder, lets it report a number of finished saves, kills it at a
 * slightly shifted moment, then opens the database and compares the stored numbers with the last
 * one printed. RunAndKill owns the child and a reader thread; that thread passes the last number
 * and the "enough" signal to the test thread.
 */
using System.Globalization;
using System.Diagnostics;
using StoreWriter;

namespace Engine.Tests;

/// <summary>Kills a child process in the middle of saving and checks what the store kept.</summary>
public class KilledSaveTests
{
    const int DocumentSize = 60_000;
    const int Rounds = 12;

    [Fact]
    public void A_killed_save_loses_nothing_the_last_finished_save_held()
    {
        using var dir = new TempFolder();
        // A fixed seed repeats the same kill delays, 0 to 7 ms, on every run. The required writes
        // grow from 10 in the first round to 43 in the last.
        var random = new Random(20250301);
        long lastPrinted = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var printed = RunAndKill(dir.Path, minWrites: 10 + round * 3, killJitterMs: random.Next(0, 8));
            // The folder is kept between rounds, so the child's numbers have to go on rising over
            // them.
            Assert.True(printed > lastPrinted, $"round {round} printed nothing new");
            lastPrinted = printed;

            using var store = new SqliteSettingsStore(dir["settings.db"]);
            var userData = SaveDocument.Check("UserData", store.GetString("UserData", ""), DocumentSize);
            var washData = SaveDocument.Check("UserWashCarData", store.GetString("UserWashCarData", ""), DocumentSize);
            var single = SaveDocument.Check("Single", store.GetString("Single", ""), DocumentSize);

            Assert.NotNull(userData);
            // Stored may be ahead of printed, because the kill can fall after a commit but before
            // its number was printed. It must never be behind.
            Assert.True(userData >= printed, $"round {round}: stored {userData}, printed {printed}");
            Assert.Equal(userData, washData); // written in one batch: never one without the other
            Assert.NotNull(single);
            // "Single" is saved apart from the batch, so a kill between the two may leave it
            // behind the batch, but not behind a printed number.
            Assert.True(single >= printed && single <= userData);
            Assert.True(store.GetInt("Counter", 0) >= printed);
        }
    }

    /// <summary>Starts the child, lets it finish at least <paramref name="minWrites"/> saves, kills it; returns the last number it printed.</summary>
    static long RunAndKill(string dataDir, int minWrites, int killJitterMs)
    {
        var info = new ProcessStartInfo(TestSupport.DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"));
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add(DocumentSize.ToString(CultureInfo.InvariantCulture));

        using var child = Process.Start(info)!;
        long last = 0, seen = 0;
        using var enough = new ManualResetEventSlim();
        // Reads on its own thread so that the wait below can time out, and so that the child never
        // blocks on a full output pipe.
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (!long.TryParse(line, out var n)) continue;
                Interlocked.Exchange(ref last, n);
                if (++seen >= minWrites) enough.Set();
            }
            // The output has ended, so no more numbers will come. Waking the waiter now lets it
            // report an early exit at once instead of after 60 seconds.
            enough.Set();
        });
        reader.Start();
        try
        {
            Assert.True(enough.Wait(TimeSpan.FromSeconds(60)), "the child did not start saving");
            if (child.HasExited) Assert.Fail("the child stopped by itself: " + child.StandardError.ReadToEnd());
            Thread.Sleep(killJitterMs);
        }
        finally
        {
            child.Kill(); // SIGKILL: no finally blocks, no flushing, no close of the database
            child.WaitForExit();
            // Joined after the kill, so lines still in the pipe are read and the result is the
            // last number the child got out.
            reader.Join();
        }
        return Interlocked.Read(ref last);
    }
}
