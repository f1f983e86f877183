/*
 * Checks what SettingsStoreOpener does with the file it finds: open it, move a damaged one aside
 * and start afresh, read it without writing, or fall back to memory. Small methods taking a path
 * put a certain kind of file in place; the theories name them by string and call them by
 * reflection before the log sink is created, so the log holds only what the opener says. The tests
 * then compare the store's type, the reported state, the log and the bytes on disk. A fixed clock
 * makes the names of moved files predictable.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests;

public class SettingsStoreOpenerTests
{
    static readonly DateTime Stamp = new(2025, 3, 1, 14, 5, 9, DateTimeKind.Local);
    /// <summary>
    /// The name carries Stamp as date and time of day, so the two must change together.
    /// </summary>
    const string Aside = "settings-damaged-20250301-140509.db";

    static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the opener tries to move it.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// A fixed pattern, cut to a byte: 7, 38, 69 and so on, with i = 9 giving 286, stored as 30. It
    /// does not begin with SQLite's file header.
    /// </summary>
    static void Garbage(string path) => File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
    /// <summary>
    /// A sound database, but of another program: it has no application id of ours and must not be
    /// written into.
    /// </summary>
    static void ForeignSchema(string path) => Sql(path, "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
    /// <summary>
    /// The id and version fit, so only a look at the tables can tell that this file is unusable.
    /// </summary>
    static void OursWithoutTable(string path) => Sql(path, $"PRAGMA application_id = {SettingsSchema.ApplicationId}; PRAGMA user_version = 1; CREATE TABLE other (x)");
    /// <summary>
    /// A version above the one known here counts as damaged too: the file is kept aside rather than
    /// read by guesswork.
    /// </summary>
    static void NewerVersion(string path) => Sql(path, $"PRAGMA application_id = {SettingsSchema.ApplicationId}; PRAGMA user_version = 7; CREATE TABLE prefs (x)");

    static void Truncated(string path)
    {
        // About 400,000 characters spread over many pages, so that half the file still has a valid
        // header but lacks pages. The braces close the store before the file is cut.
        using (var store = new SqliteSettingsStore(path))
            for (int i = 0; i < 20; i++) store.SetString("k" + i, new string((char)('a' + i), 20_000));
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(f.Length / 2);
    }

    public static TheoryData<string> Damages => new() { nameof(Garbage), nameof(ForeignSchema), nameof(OursWithoutTable), nameof(NewerVersion), nameof(Truncated) };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_with_one_error_and_the_game_gets_an_empty_store(string damage)
    {
        using var dir = new TempFolder();
        using var runtime = new Engine.Hosting.EngineRuntime();
        using var clock = Clock.Use(new ManualClock(Stamp));
        var path = dir[SettingsStoreOpener.FileName];
        // Finds the method by the name in the test row. It has to stay private, static and with a
        // single path parameter, or the lookup gives null or the call fails.
        typeof(SettingsStoreOpenerTests).GetMethod(damage, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, [path]);
        // Taken before opening, to prove further down that the moved file is the damaged one, byte
        // for byte.
        var original = File.ReadAllBytes(path);
        using var log = new MemoryLogSink();

        using (var store = SettingsStoreOpener.Open(dir.Path, out var state))
        {
            var sqlite = Assert.IsType<SqliteSettingsStore>(store);
            Assert.Equal(0, sqlite.Count);
            Assert.Equal(SettingsStoreState.ReplacedDamaged, state); // the game may bring its save back from elsewhere
            store.SetString("UserData", "{}");
        }

        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"moved it to \"{dir[Aside]}\"", error.Message);
        Assert.Equal(original, File.ReadAllBytes(dir[Aside]));
        // The replacement must count as a normal store: the second open finds the saved value,
        // reports Opened and adds no log line.
        using var reopened = SettingsStoreOpener.Open(dir.Path, out var stateAgain);
        Assert.Equal(SettingsStoreState.Opened, stateAgain);
        Assert.Equal("{}", reopened.GetString("UserData", ""));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        using var dir = new TempFolder();
        using var runtime = new Engine.Hosting.EngineRuntime();
        using var clock = Clock.Use(new ManualClock(Stamp));
        var path = dir[SettingsStoreOpener.FileName];
        // Takes the name the opener would choose first, so it has to find another one and leave
        // this file as it is.
        File.WriteAllText(dir[Aside], "an earlier casualty");
        Garbage(path);
        // Stale journal files must not be applied to the fresh store.
        File.WriteAllText(path + "-wal", "wal");
        File.WriteAllText(path + "-shm", "shm");
        using var log = new MemoryLogSink();

        using (var store = SettingsStoreOpener.Open(dir.Path)) Assert.IsType<SqliteSettingsStore>(store);

        var second = dir["settings-damaged-20250301-140509-2.db"];
        Assert.Equal(1, log.Count(LogLevel.Error, $"moved it to \"{second}\""));
        Assert.True(File.Exists(second));
        Assert.Equal("an earlier casualty", File.ReadAllText(dir[Aside]));
        // The new store may have journal files of its own under these names, so what is checked is
        // their content and not that they are missing.
        foreach (var stale in new[] { path + "-wal", path + "-shm" })
            Assert.False(File.Exists(stale) && File.ReadAllText(stale) is "wal" or "shm");
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        using var dir = new TempFolder();
        // Two levels are missing, so the opener has to create the parent folder as well.
        using (var store = SettingsStoreOpener.Open(dir["new/deeper"])) store.SetInt("GlobalBGM", 1);
        Assert.True(File.Exists(dir["new/deeper/settings.db"]));
    }

    static void Intact(string path)
    {
        using var store = new SqliteSettingsStore(path);
        store.SetString("UserData", "{\"CurrentMoney\":\"250000\"}");
        store.SetInt("GlobalBGM", 1);
        store.SetFloat("Volume", 0.5f);
    }

    // Copied while the writer still runs, as a crash leaves it: the last writes are only in the log.
    static void CrashedWithLog(string path)
    {
        // The live store sits in a subfolder, which the test's listing of the main folder does not
        // include.
        var live = Path.Combine(Path.GetDirectoryName(path)!, "live", SettingsStoreOpener.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(live)!);
        using var store = new SqliteSettingsStore(live);
        store.SetString("UserData", "{\"CurrentMoney\":\"250000\"}");
        store.SetInt("GlobalBGM", 1);
        store.SetFloat("Volume", 0.5f);
        // Both copies must be made before the store is disposed, because closing it would move the
        // log into the database and leave no crash to imitate. The "-shm" index is not copied;
        // SQLite can rebuild it from the log.
        File.Copy(live, path, overwrite: true);
        File.Copy(live + "-wal", path + "-wal");
    }

    /// <summary>
    /// Leaves the folder empty: the case of a first start where nothing can be saved.
    /// </summary>
    static void Nothing(string path) { }

    /// <summary>
    /// The columns are the method that prepares the file, the expected state, and a part of the
    /// single error message. Readable content gives ReadOnly; unreadable or absent content gives
    /// InMemory.
    /// </summary>
    public static TheoryData<string, SettingsStoreState, string> Unwritable => new()
    {
        { nameof(Intact), SettingsStoreState.ReadOnly, "its save is loaded, but progress will not be kept this session" },
        { nameof(CrashedWithLog), SettingsStoreState.ReadOnly, "its save is loaded" },
        { nameof(Garbage), SettingsStoreState.InMemory, "cannot be written, nor read" },
        { nameof(Nothing), SettingsStoreState.InMemory, "(it cannot be written); using in-memory settings" },
    };

    // Root ignores permissions, so the probe's answer stands in for a read-only folder.
    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_store_that_cannot_be_written_is_only_read_and_left_exactly_as_it_was(string content, SettingsStoreState expected, string said)
    {
        using var dir = new TempFolder();
        var path = dir[SettingsStoreOpener.FileName];
        typeof(SettingsStoreOpenerTests).GetMethod(content, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, [path]);
        var before = Directory.GetFiles(dir.Path).ToDictionary(f => f, File.ReadAllBytes);
        using var log = new MemoryLogSink();

        using (var store = SettingsStoreOpener.Open(dir.Path, out var state, canWrite: _ => false))
        {
            Assert.Equal(expected, state);
            var memory = Assert.IsType<MemorySettingsStore>(store);
            // For CrashedWithLog these values prove that the log was read as well, not just the
            // database file.
            if (expected == SettingsStoreState.ReadOnly)
            {
                Assert.Equal("{\"CurrentMoney\":\"250000\"}", memory.GetString("UserData", ""));
                Assert.Equal(1, memory.GetInt("GlobalBGM", 0));
                Assert.Equal(0.5f, memory.GetFloat("Volume", 0f));
            }
            // These writes must stay in memory: the byte comparison at the end would show any that
            // reached the file.
            memory.SetString("UserData", "{}"); // the session goes on in memory
            memory.Save();
        }

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(said, line.Message);
        // Only SQLite's shared-memory index may appear, where the folder lets it (a log is read through one).
        Assert.DoesNotContain(Directory.GetFiles(dir.Path).Except(before.Keys), f => !f.EndsWith("-shm", StringComparison.Ordinal));
        // Covers the log file too, so reading a crashed store must not merge its log into the
        // database.
        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_falls_back_to_memory_with_an_error()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir["file"], "not a folder");
        using var log = new MemoryLogSink();

        // The parent is a plain file, so the folder can't be created, whatever rights the user
        // has.
        using var store = SettingsStoreOpener.Open(dir["file/WashAndSell"]);

        Assert.IsType<MemorySettingsStore>(store);
        Assert.Equal(1, log.Count(LogLevel.Error, "using in-memory settings"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_store_path_that_cannot_be_moved_aside_falls_back_to_memory_and_is_left_alone()
    {
        using var dir = new TempFolder();
        // A folder with the store's name can be neither opened as a database nor moved aside as a
        // file, which leaves memory as the last resort.
        Directory.CreateDirectory(dir["settings.db"]);
        File.WriteAllText(dir["settings.db-wal"], "wal");
        using var log = new MemoryLogSink();

        using var store = SettingsStoreOpener.Open(dir.Path);

        Assert.IsType<MemorySettingsStore>(store);
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("nor moved aside", error.Message);
        Assert.Contains("using in-memory settings", error.Message);
        Assert.True(Directory.Exists(dir["settings.db"]));
        // The journal must stay as long as the thing it belongs to could not be moved; clearing it
        // first would lose data for nothing.
        Assert.Equal("wal", File.ReadAllText(dir["settings.db-wal"]));
    }
}
