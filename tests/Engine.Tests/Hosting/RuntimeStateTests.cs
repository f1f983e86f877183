/*
 * Checks that state reached through static members belongs to the current runtime and not to the
 * process. The tests cover two runtimes living at once on separate threads, work handed to the
 * thread pool, and calls made with no runtime at all. The class does not derive from HostedTest,
 * because each test must control when, and on which thread, a host exists.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class RuntimeStateTests
{
    /// <summary>
    /// Both runtimes play this same clip, so the separate live counts show that the playing sounds
    /// are tracked per runtime.
    /// </summary>
    static readonly AudioClip Beep = new("beep", new short[1000], 1000);

    // Each thread makes its own world, sets everything that used to be process-wide, waits for the other
    // to do the same, and must still read its own.
    [Fact]
    public async Task Two_runtimes_on_two_threads_keep_their_own_assets_sounds_fonts_data_folder_and_clock()
    {
        // Used twice by each thread. The first meeting holds back the reads until both have
        // written; the second keeps both hosts alive until both have read.
        using var barrier = new Barrier(2);
        string Run(int n)
        {
            using var host = new HeadlessHost();
            var clock = new ManualClock(new DateTime(2030, 1, n, 0, 0, 0, DateTimeKind.Utc));
            var metrics = new ApproximateFontMetrics();
            Resources.Register("shared/name", () => new TextAsset("from " + n, ""));
            Resources.RootFolder = "/nowhere/" + n;
            Clock.Current = clock;
            DataFolder.Current = "/data/" + n;
            FontMetrics.Current = metrics;
            // Values depend on n so that a leak shows: volume 0.25 with 1 sound for the first
            // thread, 0.5 with 2 sounds for the second.
            SoundPool.GlobalVolume = 0.25f * n;
            for (var i = 0; i < n; i++) SoundPool.PlayEffect(Beep);

            barrier.SignalAndWait();
            var seen = $"{Resources.Load<TextAsset>("shared/name")?.Name} {Resources.RootFolder} {Clock.UtcNow.Day} "
                + $"{DataFolder.Current} {ReferenceEquals(FontMetrics.Current, metrics)} {SoundPool.GlobalVolume} {SoundPool.LiveCount}";
            barrier.SignalAndWait();
            return seen;
        }

        // LongRunning asks for a dedicated thread, as both bodies block on the barrier and must
        // run at the same time.
        var one = Task.Factory.StartNew(() => Run(1), TaskCreationOptions.LongRunning);
        var two = Task.Factory.StartNew(() => Run(2), TaskCreationOptions.LongRunning);
        // If one body fails before the barrier, the other would wait for it for ever; the time
        // limit turns that into a failed test.
        var seen = await Task.WhenAll(one, two).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("from 1 /nowhere/1 1 /data/1 True 0.25 1", seen[0]);
        Assert.Equal("from 2 /nowhere/2 2 /data/2 True 0.5 2", seen[1]);
        // The hosts were created inside the tasks, so neither may become current for the caller.
        Assert.Null(EngineRuntime.CurrentOrNull);
    }

    [Fact]
    public async Task Work_a_runtime_hands_to_the_thread_pool_still_sees_that_runtime()
    {
        using var host = new HeadlessHost();
        Resources.Register("pooled", () => new TextAsset("pooled", ""));
        // The work may run on another thread, so the current runtime has to follow the flow of the
        // call and not the thread.
        var seen = await Task.Run(() => (EngineRuntime.CurrentOrNull, Resources.Load<TextAsset>("pooled")?.Name));
        Assert.Same(host.Runtime, seen.Item1);
        Assert.Equal("pooled", seen.Item2);
    }

    [Fact]
    public void Without_a_runtime_reads_give_the_defaults_and_writes_say_what_is_missing()
    {
        Assert.Null(EngineRuntime.CurrentOrNull);
        Assert.Same(SystemClock.Instance, Clock.Current);
        Assert.Equal(DataFolder.Default, DataFolder.Current);
        Assert.Same(FontMetrics.Default, FontMetrics.Current);
        Assert.Equal(1f, SoundPool.GlobalVolume);
        // Both resets must pass quietly with no runtime; HostedTest.Dispose depends on this for
        // Resources, which it resets after the host is gone.
        SoundPool.Reset();
        Resources.Reset();
        // Playing a sound counts as a write, since it would add to a runtime's live sounds.
        foreach (var write in new Action[] { () => DataFolder.Current = "/x", () => Resources.Register("a", () => "a"), () => SoundPool.PlayEffect(Beep) })
            Assert.Contains("No engine runtime", Assert.Throws<InvalidOperationException>(write).Message, StringComparison.Ordinal);
    }
}
