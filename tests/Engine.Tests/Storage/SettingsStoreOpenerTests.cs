using Microsoft.Data.Sqlite;

namespace Engine.Tests;

public class SettingsStoreOpenerTests
{
    static readonly DateTime Stamp = new(2025, 3, 1, 14, 5, 9, DateTimeKind.Local);
    const string Aside = "settings-damaged-20250301-140509.db";

    static void Sql(string path, string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    static void Garbage(string path) => File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
    static void ForeignSchema(string path) => Sql(path, "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
    static void OursWithoutTable(string path) => Sql(path, $"PRAGMA application_id = {SettingsSchema.ApplicationId}; PRAGMA user_version = 1; CREATE TABLE other (x)");
    static void NewerVersion(string path) => Sql(path, $"PRAGMA application_id = {SettingsSchema.ApplicationId}; PRAGMA user_version = 7; CREATE TABLE prefs (x)");

    static void Truncated(string path)
    {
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
        typeof(SettingsStoreOpenerTests).GetMethod(damage, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, [path]);
        var original = File.ReadAllBytes(path);
        using var log = new MemoryLogSink();

        using (var store = SettingsStoreOpener.Open(dir.Path, out var replaced))
        {
            var sqlite = Assert.IsType<SqliteSettingsStore>(store);
            Assert.Equal(0, sqlite.Count);
            Assert.True(replaced); // the game may bring its save back from elsewhere
            store.SetString("UserData", "{}");
        }

        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"moved it to \"{dir[Aside]}\"", error.Message);
        Assert.Equal(original, File.ReadAllBytes(dir[Aside]));
        using var reopened = SettingsStoreOpener.Open(dir.Path, out var replacedAgain);
        Assert.False(replacedAgain);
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
        foreach (var stale in new[] { path + "-wal", path + "-shm" })
            Assert.False(File.Exists(stale) && File.ReadAllText(stale) is "wal" or "shm");
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        using var dir = new TempFolder();
        using (var store = SettingsStoreOpener.Open(dir["new/deeper"])) store.SetInt("GlobalBGM", 1);
        Assert.True(File.Exists(dir["new/deeper/settings.db"]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_falls_back_to_memory_with_an_error()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir["file"], "not a folder");
        using var log = new MemoryLogSink();

        using var store = SettingsStoreOpener.Open(dir["file/WashAndSell"]);

        Assert.IsType<MemorySettingsStore>(store);
        Assert.Equal(1, log.Count(LogLevel.Error, "using in-memory settings"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_store_path_that_cannot_be_moved_aside_falls_back_to_memory_and_is_left_alone()
    {
        using var dir = new TempFolder();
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
        Assert.Equal("wal", File.ReadAllText(dir["settings.db-wal"]));
    }
}
