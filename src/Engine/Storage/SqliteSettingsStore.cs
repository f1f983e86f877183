using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// Settings kept in one SQLite file. Reads come from a cache filled at open; every Set and Delete is
/// written through at once in its own transaction, and <see cref="Batch"/> groups several into one.
/// A write that fails is logged and keeps the new value in the cache, so the session carries on.
/// Main thread only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    readonly SqliteConnection db;
    readonly SqliteCommand upsert;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly Dictionary<string, SettingsEntry> cache;

    // Open batch: its transaction, the first failure inside it, and each touched key's value before it.
    bool inBatch;
    SqliteTransaction? batch;
    Exception? batchFailure;
    readonly Dictionary<string, SettingsEntry?> undo = new(StringComparer.Ordinal);
    bool disposed;

    /// <summary>Opens or creates the store at <paramref name="path"/>; throws when the file cannot be opened or is not a readable store.</summary>
    public SqliteSettingsStore(string path) : this(path, lockWaitSeconds: 30) { }

    /// <param name="lockWaitSeconds">How long a write waits for a lock held by another process before it fails.</param>
    internal SqliteSettingsStore(string path, int lockWaitSeconds)
    {
        Path = System.IO.Path.GetFullPath(path);
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = lockWaitSeconds,
        }.ToString();
        db = new SqliteConnection(cs);
        try
        {
            db.Open();
            SettingsSchema.Prepare(db);
            cache = SettingsSchema.Load(db, out var skipped);
            if (skipped > 0) Log.Error($"Settings database \"{Path}\": {skipped} unreadable entries skipped.");
            upsert = Command(SettingsSchema.Upsert, "$key", "$kind", "$value");
            delete = Command(SettingsSchema.Delete, "$key");
            deleteAll = Command(SettingsSchema.DeleteAll);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Every entry of the store at <paramref name="path"/>, read without writing anything, for a file that cannot be
    /// written; throws as opening does when it is not a readable store. A store closed cleanly (no write-ahead log left)
    /// is read as immutable, so SQLite needs no shared-memory file beside it, which a folder that cannot be written
    /// could not hold; a store with a log is read with it.
    /// </summary>
    internal static Dictionary<string, SettingsEntry> ReadEntries(string path, out int skipped)
    {
        var log = new FileInfo(path + "-wal");
        return ReadEntries(path, immutable: !(log.Exists && log.Length > 0), out skipped);
    }

    static Dictionary<string, SettingsEntry> ReadEntries(string path, bool immutable, out int skipped)
    {
        var full = System.IO.Path.GetFullPath(path);
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(full).AbsoluteUri + "?immutable=1" : full,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        using var db = new SqliteConnection(cs);
        db.Open();
        skipped = 0;
        return SettingsSchema.Check(db) ? SettingsSchema.Load(db, out skipped) : new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
    }

    public string Path { get; }

    public int Count => cache.Count;

    public bool HasKey(string key) => cache.ContainsKey(key);

    public string GetString(string key, string defaultValue) =>
        cache.TryGetValue(key, out var e) && e.Kind == SettingsKind.Text ? e.Text! : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        cache.TryGetValue(key, out var e) && e.Kind == SettingsKind.Integer ? e.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        cache.TryGetValue(key, out var e) && e.Kind == SettingsKind.Real ? e.Real : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingsEntry.Of(value));
    }

    public void SetInt(string key, int value) => Set(key, SettingsEntry.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingsEntry.Of(value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (!cache.ContainsKey(key)) return;
        Remember(key);
        cache.Remove(key);
        Write(delete, key, null, $"Settings key \"{key}\" could not be deleted");
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (inBatch) foreach (var key in cache.Keys) Remember(key);
        cache.Clear();
        Write(deleteAll, null, null, "Settings could not be cleared");
    }

    /// <summary>Runs <paramref name="writes"/> as one transaction: after a crash either all of its writes are stored or none.
    /// When it throws, nothing is stored, the cache is put back and the exception goes on. Nested batches join the outer one.
    /// Returns false when the writes could not be stored (they stay in the cache for this session).</summary>
    public bool Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ThrowIfDisposed();
        if (inBatch)
        {
            writes();
            return true;
        }

        inBatch = true;
        batch = Begin();
        try
        {
            writes();
        }
        catch
        {
            RollBack();
            foreach (var (key, before) in undo)
            {
                if (before is { } e) cache[key] = e;
                else cache.Remove(key);
            }
            EndBatch();
            throw;
        }

        if (batchFailure == null && batch != null)
        {
            try { batch.Commit(); }
            catch (SqliteException e) { batchFailure = e; }
        }
        bool stored = batchFailure == null;
        if (!stored)
        {
            RollBack();
            Log.Error($"Settings could not be saved to \"{Path}\": {batchFailure!.Message}");
        }
        EndBatch();
        return stored;
    }

    /// <summary>Everything is already on disk; this folds the write-ahead log back into the main file.</summary>
    public void Save()
    {
        ThrowIfDisposed();
        if (inBatch) return;
        try
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Warning($"Settings checkpoint of \"{Path}\" failed: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        db.Dispose();
    }

    void Set(string key, SettingsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        Remember(key);
        cache[key] = entry;
        Write(upsert, key, entry, $"Settings key \"{key}\" could not be saved");
    }

    void Write(SqliteCommand cmd, string? key, SettingsEntry? entry, string failure)
    {
        if (inBatch && batchFailure != null) return; // the batch is lost already; Batch reports it once
        if (key != null) cmd.Parameters[0].Value = key;
        if (entry is { } e)
        {
            cmd.Parameters[1].Value = (long)e.Kind;
            cmd.Parameters[2].Value = e.DbValue;
        }
        cmd.Transaction = batch;
        try
        {
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            if (inBatch) batchFailure = ex;
            else Log.Error($"{failure} to \"{Path}\": {ex.Message}");
        }
        finally
        {
            // Don't pin a 50 KB document in the parameter between saves.
            if (entry != null) cmd.Parameters[2].Value = DBNull.Value;
        }
    }

    void Remember(string key)
    {
        if (!inBatch || undo.ContainsKey(key)) return;
        undo[key] = cache.TryGetValue(key, out var e) ? e : null;
    }

    SqliteTransaction? Begin()
    {
        try
        {
            return db.BeginTransaction();
        }
        catch (SqliteException e)
        {
            // Keep collecting the writes in the cache; Batch reports the failure when it ends.
            batchFailure = e;
            return null;
        }
    }

    void RollBack()
    {
        try { batch?.Rollback(); }
        catch (SqliteException) { } // a failed commit may already have ended the transaction
    }

    void EndBatch()
    {
        batch?.Dispose();
        batch = null;
        inBatch = false;
        batchFailure = null;
        undo.Clear();
    }

    SqliteCommand Command(string sql, params string[] parameters)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        foreach (var p in parameters) cmd.Parameters.Add(new SqliteParameter(p, DBNull.Value));
        return cmd;
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
