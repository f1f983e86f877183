using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// Opens the settings store of a data folder. A damaged file never stops the game: it is moved aside
/// under a time-stamped name and a new empty store is started. A file that cannot be written is only read,
/// and the session keeps what it writes in memory; when nothing can be read or written there at all, the
/// session runs on an empty <see cref="MemorySettingsStore"/>.
/// </summary>
public static class SettingsStoreOpener
{
    public const string FileName = "settings.db";

    static readonly string[] Companions = ["", "-wal", "-shm"];

    public static ISettingsStore Open(string dataDir, string fileName = FileName) => Open(dataDir, out _, fileName: fileName);

    /// <param name="state">How it opened: whether what the game keeps there is kept, and whether it was lost.</param>
    /// <param name="canWrite">Whether the store at a path can be written (<see cref="StoreWriteProbe.CanWrite"/>;
    /// tests stand in for the file system, which ignores permissions for root).</param>
    public static ISettingsStore Open(string dataDir, out SettingsStoreState state, Func<string, bool>? canWrite = null, string fileName = FileName)
    {
        state = SettingsStoreState.InMemory;
        string path;
        try
        {
            Directory.CreateDirectory(dataDir);
            path = Path.GetFullPath(Path.Combine(dataDir, fileName));
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            return Fallback($"Settings cannot be stored in \"{dataDir}\" ({e.Message})");
        }
        if (!(canWrite ?? StoreWriteProbe.CanWrite)(path)) return OpenReadOnly(dataDir, path, out state);

        try
        {
            var store = new SqliteSettingsStore(path);
            state = SettingsStoreState.Opened;
            return store;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            if (!Companions.Any(c => File.Exists(path + c)) || !IsFileFault(e))
                return Fallback(Directory.Exists(path) ? $"Settings cannot be stored in \"{path}\": it is a folder" : $"Settings cannot be stored in \"{path}\" ({e.Message})");

            var damaged = $"Settings database \"{path}\" could not be read ({e.Message})";
            string aside;
            try
            {
                aside = MoveAside(path);
            }
            catch (Exception moveFailure) when (IsStorageFailure(moveFailure))
            {
                return Fallback($"{damaged} nor moved aside ({moveFailure.Message})");
            }

            try
            {
                var fresh = new SqliteSettingsStore(path);
                Log.Error($"{damaged}; moved it to \"{aside}\" and started with empty settings.");
                state = SettingsStoreState.ReplacedDamaged;
                return fresh;
            }
            catch (Exception retry) when (IsStorageFailure(retry))
            {
                return Fallback($"{damaged}; moved it to \"{aside}\", but a new one could not be made ({retry.Message})");
            }
        }
    }

    // Nothing of the folder is touched: a good file there is the player's save, and stays as it is.
    static MemorySettingsStore OpenReadOnly(string dataDir, string path, out SettingsStoreState state)
    {
        state = SettingsStoreState.InMemory;
        if (!File.Exists(path)) return Fallback($"Settings cannot be stored in \"{dataDir}\" (it cannot be written)");
        try
        {
            var entries = SqliteSettingsStore.ReadEntries(path, out int skipped);
            var unreadable = skipped > 0 ? $" ({skipped} unreadable entries skipped)" : "";
            Log.Error($"Settings database \"{path}\" cannot be written: its save is loaded{unreadable}, but progress will not be kept this session.");
            state = SettingsStoreState.ReadOnly;
            return new MemorySettingsStore(entries);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            return Fallback($"Settings database \"{path}\" cannot be written, nor read ({e.Message}); it is left as it is");
        }
    }

    /// <summary>Renames the file and its -wal/-shm to "settings-damaged-yyyyMMdd-HHmmss.db…" beside it; returns the new main name.</summary>
    static string MoveAside(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder");
        var dir = Path.GetDirectoryName(path)!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var ext = Path.GetExtension(path);
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

        string target;
        for (int n = 1; ; n++)
        {
            var suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            target = Path.Combine(dir, $"{stem}-damaged-{stamp}{suffix}{ext}");
            if (!Companions.Any(c => File.Exists(target + c))) break;
        }
        // The main file first: once it is gone a stray -wal can no longer be applied to it.
        foreach (var c in Companions)
        {
            if (File.Exists(path + c)) File.Move(path + c, target + c);
        }
        return target;
    }

    static MemorySettingsStore Fallback(string what)
    {
        Log.Error($"{what}; using in-memory settings, progress will not be kept this session.");
        return new MemorySettingsStore();
    }

    // Busy, locked, full or out of memory says nothing about the file itself: another running copy of the
    // game or a full disk must not cost the player the save, so those keep the file where it is.
    static bool IsFileFault(Exception e) =>
        e is not SqliteException s || (s.SqliteErrorCode & 0xFF) is not (SqliteBusy or SqliteLocked or SqliteNoMem or SqliteFull);

    const int SqliteBusy = 5, SqliteLocked = 6, SqliteNoMem = 7, SqliteFull = 13;

    static bool IsStorageFailure(Exception e) =>
        e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
