/*
 * Checks SqliteSettingsStore against real files: values keep their type, deletes and batches reach
 * the disk, and failures do not upset the running session. The store answers reads from a cache
 * and writes changes through, so the tests look at both sides, the cache through the same instance
 * and the disk by disposing it and opening the path again. The last test blocks the database from
 * a second connection to see what happens when writing fails.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests;

public class SqliteSettingsStoreTests
{
    /// <summary>
    /// 2,000 entries make a text far longer than a database page, with numbers too long for any
    /// integer type, so it must be kept as plain text.
    /// </summary>
    static readonly string BigJson = "{\"carData\":[" + string.Join(",", Enumerable.Range(0, 2000).Select(i => $"{{\"ID\":{i},\"carPrice\":\"{i}000000000000000000000\"}}")) + "]}";

    [Fact]
    public void Every_type_survives_a_reopen_and_reads_of_another_type_give_the_default()
    {
        using var dir = new TempFolder();
        var path = dir["settings.db"];
        using (var store = new SqliteSettingsStore(path))
        {
            store.SetString("UserData", BigJson);
            store.SetString("mLanguage", "中文");
            store.SetString("empty", "");
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetFloat("GlobalVolume", 0.3f);
            // The smallest positive float turns into 0 if it is rounded on its way to disk and
            // back.
            store.SetFloat("tiny", float.Epsilon);
            store.SetInt("was float", 1);
            store.SetFloat("was float", 1f); // a later write of another type replaces the value and its type
        }

        using var reopened = new SqliteSettingsStore(path);
        // Nine writes but eight keys, since "was float" was written twice.
        Assert.Equal(8, reopened.Count);
        Assert.Equal(BigJson, reopened.GetString("UserData", ""));
        Assert.Equal("中文", reopened.GetString("mLanguage", "EN"));
        // A stored empty string is a value and must not be mistaken for a missing key.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("min", 0));
        Assert.Equal(0.3f, reopened.GetFloat("GlobalVolume", 0f));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny", 0f));
        Assert.Equal(1f, reopened.GetFloat("was float", 0f));

        // Reads do not convert: a key holding another type acts as if it were missing and gives
        // the caller's default, even for "was float", whose 1 would fit an int.
        Assert.Equal(-1, reopened.GetInt("GlobalVolume", -1));
        Assert.Equal("d", reopened.GetString("max", "d"));
        Assert.Equal(-1f, reopened.GetFloat("max", -1f));
        Assert.Equal(-1, reopened.GetInt("mLanguage", -1));
        Assert.Equal(-1, reopened.GetInt("was float", -1));
        Assert.False(reopened.HasKey("UserWashCarData"));
        Assert.Equal("d", reopened.GetString("UserWashCarData", "d"));
    }

    [Fact]
    public void Deletes_are_written_through()
    {
        using var dir = new TempFolder();
        var path = dir["settings.db"];
        using (var store = new SqliteSettingsStore(path))
        {
            store.SetString("a", "1");
            store.SetString("b", "2");
            store.DeleteKey("a");
            // Deleting an unknown key is allowed and does nothing.
            store.DeleteKey("never there");
        }
        using (var store = new SqliteSettingsStore(path))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal("2", store.GetString("b", ""));
            // The order matters: the write after DeleteAll has to survive it, so the last reopen
            // finds exactly one key.
            store.DeleteAll();
            store.SetInt("after", 5);
        }
        using (var store = new SqliteSettingsStore(path))
        {
            Assert.Equal(1, store.Count);
            Assert.Equal(5, store.GetInt("after", 0));
        }
    }

    [Fact]
    public void A_batch_is_stored_whole_and_a_throwing_batch_leaves_disk_and_cache_as_before()
    {
        using var dir = new TempFolder();
        var path = dir["settings.db"];
        using (var store = new SqliteSettingsStore(path))
        {
            store.SetString("UserData", "old");
            store.SetInt("GatherImdex", 1);
            store.Batch(() =>
            {
                store.SetString("UserData", "{\"n\":1}");
                // Were the inner batch to open its own transaction, SQLite would refuse it, as
                // transactions do not nest.
                store.Batch(() => store.SetString("UserWashCarData", "[]")); // joins the outer batch
            });

            var boom = new InvalidOperationException("boom");
            ISettingsStore asInterface = store; // callers go through the interface; its default Batch has no rollback
            var thrown = Assert.Throws<InvalidOperationException>(() => asInterface.Batch(() =>
            {
                // The failing batch mixes an overwrite, a delete, a new key, a full wipe and a
                // write after the wipe, so the rollback has to restore both changed and removed
                // keys.
                store.SetString("UserData", "{\"n\":2}");
                store.DeleteKey("UserWashCarData");
                store.SetString("new", "x");
                store.DeleteAll();
                store.SetInt("GatherImdex", 2);
                throw boom;
            }));
            Assert.Same(boom, thrown);
            // The same instance answers from its cache, so this shows that the cache was rolled
            // back; the check after reopening shows the same for the disk.
            AssertBefore(store);
            store.SetString("later", "y"); // the store is usable again after a failed batch
        }
        using var reopened = new SqliteSettingsStore(path);
        AssertBefore(reopened);
        Assert.Equal("y", reopened.GetString("later", ""));

        // The state to return to is the one after the first batch, so "UserData" is {"n":1} and
        // not "old".
        static void AssertBefore(ISettingsStore s)
        {
            Assert.Equal("{\"n\":1}", s.GetString("UserData", ""));
            Assert.Equal("[]", s.GetString("UserWashCarData", ""));
            Assert.Equal(1, s.GetInt("GatherImdex", 0));
            Assert.False(s.HasKey("new"));
        }
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_session_keeps_its_value()
    {
        using var dir = new TempFolder();
        var path = dir["settings.db"];
        // A short wait keeps the test quick, since the writes below have to sit out the lock
        // before they fail.
        using var store = new SqliteSettingsStore(path, lockWaitSeconds: 1);
        using var log = new MemoryLogSink();
        // Another connection holding the write lock makes our writes fail the way a broken disk would.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        other.Open();
        using (var lockCmd = other.CreateCommand())
        {
            // Takes SQLite's write lock at once, before any write. Nothing commits it, so it holds
            // until the connection is disposed at the end of the test, ahead of the store.
            lockCmd.CommandText = "BEGIN IMMEDIATE";
            lockCmd.ExecuteNonQuery();
        }

        store.SetString("mLanguage", "EN");
        store.Batch(() => { store.SetString("UserData", "{}"); store.SetString("UserWashCarData", "[]"); });

        // Unlike a batch that throws, a failed write does not roll the cache back: the player
        // keeps the setting for this session.
        Assert.Equal("EN", store.GetString("mLanguage", ""));
        Assert.Equal("[]", store.GetString("UserWashCarData", ""));
        Assert.Equal(1, log.Count(LogLevel.Error, "\"mLanguage\" could not be saved"));
        // The batch fails as a whole, so its two keys give one general message, while a lone write
        // names its key.
        Assert.Equal(1, log.Count(LogLevel.Error, "Settings could not be saved"));
    }
}
